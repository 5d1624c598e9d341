/*
 * Rebuilds a status text on each update from the telemetry wrapper, its outbox and the frame-rate
 * counters, and passes it to the Summary label only when it differs from the last one shown.
 * Result is meant as a callback: it stores the name of a send result, which the next update picks
 * up.
 */
using System.Globalization;
using System.Text;
using Engine.Core.Objects;
using NuvoKIDS;
using NuvoKIDS.NuvoPulse;
using Label = Corvani.UI.Text;
using Wrapper = NuvoKIDS.NuvoPulse.DovoRevurWrapper;

namespace Demos.Telemetry;

/// <summary>Shows the telemetry client's state, counts, last answer and the frame rates.</summary>
internal sealed class TelemetryDemoStatus : Component
{
    /// <summary>
    /// Cleared and reused on each update instead of building a new one.
    /// </summary>
    private readonly StringBuilder _text = new();
    /// <summary>
    /// The text last given to Summary. It stays unchanged while Summary is null, so a label
    /// assigned later is filled on the next update.
    /// </summary>
    private string _shown = "";
    private string _lastResult = "none yet";

    public Label? Summary { get; set; }

    /// <summary>The send result of the demo's custom event, by its number.</summary>
    public void Result(int result) => _lastResult = ((SendResult)result).ToString();

    /// <summary>"initialised", "retry in N s", "waiting for …" or "no server configured".</summary>
    public static string State() => Wrapper.state switch
    {
        Wrapper.STATE_INITIALIZED => "initialised",
        Wrapper.STATE_RETRY => "retry in " + Math.Ceiling(Math.Max(0, Wrapper.retry_in)).ToString(CultureInfo.InvariantCulture) + " s",
        Wrapper.STATE_ACCEPTING => "waiting for the A/B test and the install referrer",
        Wrapper.STATE_LOADING => "waiting for the configuration",
        _ => "no server configured (telemetry_base_url)",
    };

    protected override void OnUpdate()
    {
        var outbox = Wrapper.Outbox;
        _text.Clear();
        // State rounds the wait up and clamps it at zero: 2.3 reads "retry in 3 s" and a negative
        // value "retry in 0 s".
        _text.Append("State: <b>").Append(State()).Append("</b>\n");
        _text.Append("Cached: ").Append(Wrapper.cachedEvents.Count).Append(" (dropped ").Append(Wrapper.droppedCachedEvents).Append(")\n");
        _text.Append("Outbox: ").Append(outbox.Waiting).Append(" waiting, ").Append(outbox.InFlight).Append(" in flight");
        if (outbox.RetryIn > 0)
            _text.Append(", retry in ").Append(Math.Ceiling(outbox.RetryIn).ToString(CultureInfo.InvariantCulture)).Append(" s");
        // Ends the outbox line whether or not the retry part was added.
        _text.Append('\n');
        _text.Append("Posted: ").Append(outbox.Posted).Append(", dropped: ").Append(outbox.Dropped).Append('\n');
        _text.Append("Last response: ").Append(outbox.LastResponse.Length == 0 ? "none yet" : outbox.LastResponse).Append('\n');
        _text.Append("Custom event: ").Append(_lastResult).Append('\n');
        _text.Append("FPS: session ").Append(FPSTrackerController.session_fps).Append(", last minute ").Append(FPSTrackerController.minute_fps)
            .Append(" (minutes ").Append(FPSTrackerController.minutes_passed).Append(')');
        var text = _text.ToString();
        if (Summary is null || text == _shown)
            return;
        _shown = text;
        Summary.Value = text;
    }
}
