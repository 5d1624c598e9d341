/*
 * Shows the telemetry settings held by DovoRevurWrapper and writes back one of them, the sampling
 * value. Enabling the component fills the label, field and rows at once, then subscribes to the
 * wrapper's onInitialized, so a configuration that arrives later fills them by the same path.
 * DrawTab draws that stored state and handles clicks, while OnUpdate only puts the user id label
 * back after a copy.
 */
using System.Globalization;
using System.Text;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Gui;
using Engine.Mathematics;
using NuvoKIDS.NuvoPulse;
using NuvoKIDS.Utils.Debug.Console;
using LogEntry = NuvoKIDS.Utils.Debug.Console.LogEntry;

namespace NuvoKIDS.DovoRevurPackage;

/// <summary>
/// The telemetry package's console tab: the user id (a click copies it), the user's sampling value, and one
/// row per event rule of the telemetry configuration, built once the configuration has arrived.
/// </summary>
public sealed class DovoRevurTabController : Component, IConsoleTab
{
    public const double COPIED_SECONDS = 1.0;
    public const int PERCENTAGE_FIELD_LENGTH = 10;

    public string userIDText = "";
    public readonly GuiTextField percentageInputField = new(32);
    /// <summary>
    /// Rows are only appended, and DrawTab shows them in this order: default events first, then
    /// custom ones.
    /// </summary>
    public readonly List<LogEntry> eventContentsParent = [];
    public bool eventsAdded;

    /// <summary>
    /// Unscaled engine time at which the "copied" label gives way to the user id; null when no
    /// restore is pending.
    /// </summary>
    private double? _restoreUserIdAt;

    /// <summary>
    /// Can run many times: on enable, on the wrapper's event and after a rejected sampling value.
    /// Label and field are overwritten each time, but the rows are built once.
    /// </summary>
    public void OnInitialized()
    {
        userIDText = UserIdLine();
        var percentage = DovoRevurWrapper.UserPercentageString;
        // Cuts the shown text only: "0.123456789012" appears as "0.12345678".
        percentageInputField.Text = percentage.Length > PERCENTAGE_FIELD_LENGTH ? percentage[..PERCENTAGE_FIELD_LENGTH] : percentage;
        GenerateCurrentEventsText();
    }

    public void GenerateCurrentEventsText()
    {
        // Without a configuration the flag stays false, so the next OnInitialized tries again;
        // once set, it prevents duplicate rows when the tab is enabled again.
        if (eventsAdded || DovoRevurWrapper.config is not { } config)
            return;
        var builder = new StringBuilder();
        foreach (var rule in config.defaultEvents ?? [])
            CreateEventEntry(builder, rule);
        foreach (var rule in config.customEvents ?? [])
            CreateEventEntry(builder, rule);
        eventsAdded = true;
    }

    /// <summary>
    /// Turns one rule into a row, using the builder only as scratch space; a null rule adds
    /// nothing.
    /// </summary>
    public void CreateEventEntry(StringBuilder _builder, EventConfig? _event)
    {
        if (_event is null)
            return;
        _builder.Clear();
        // The event's name comes first because a collapsed row previews only the text's first
        // line.
        _builder.Append(_event.ev).Append('\n');
        _builder.Append("Enabled: ").Append(_event.en ? "True" : "False").Append('\n');
        // Zero and negative limits both read "infinite"; a limit of 5 reads "5".
        _builder.Append("Maximum times event can be tracked: ")
            .Append(_event.mts <= 0 ? "infinite" : _event.mts.ToString(CultureInfo.InvariantCulture)).Append('\n');
        _builder.Append("Maximum amount of additional parameters: ").Append(_event.mp.ToString(CultureInfo.InvariantCulture)).Append('\n');
        _builder.Append("Percentage of events tracked: ").Append(_event.p.ToString(CultureInfo.InvariantCulture)).Append('\n');
        if (_event.pr is { Count: > 0 } parameters)
        {
            _builder.Append("Custom Parameters: ").Append('\n');
            foreach (var pair in parameters)
                _builder.Append("  '").Append(pair.k).Append("': '").Append(pair.v).Append("'\n");
        }
        // The row's id is its 1-based position, which tells apart copy buttons that share one
        // label.
        var row = new LogEntry { has_counter = false, id = eventContentsParent.Count + 1 };
        row.Init(_builder.ToString(), Color.White);
        eventContentsParent.Add(row);
    }

    /// <summary>Copies the user id; the label says so for a second after the latest click.</summary>
    public void OnClickUserId()
    {
        Runtime.Application.Clipboard = DovoRevurWrapper.UserID.ToString(CultureInfo.InvariantCulture);
        userIDText = "User ID copied";
        // A further click moves the deadline: clicks at 10.0 and 10.6 restore the label at 11.6.
        _restoreUserIdAt = Runtime.Time.UnscaledTime + COPIED_SECONDS;
    }

    /// <summary>
    /// Applies the sampling field. A text that is not a number changes nothing (it would have turned the
    /// user's telemetry off): the field shows the current value again and one warning is logged.
    /// </summary>
    public void SetCurrentValue()
    {
        var text = percentageInputField.Text.Trim();
        // Parsing is culture-independent, so "0.5" passes and "0,5" does not. The finite check is
        // needed because TryParse accepts "NaN" and "Infinity".
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
        {
            Log.Warning("DovoRevurTabController: '" + text + "' is not a sampling value; it stays " + DovoRevurWrapper.UserPercentageString + ".");
            // Reloads the field from the wrapper, discarding the rejected text.
            OnInitialized();
            return;
        }
        DovoRevurWrapper.SetUserEventsPercentage(value);
    }

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (gui.ClickableText(userIDText, Color.White))
            OnClickUserId();
        gui.Text("Sampling:", Color.White);
        gui.SameLine();
        gui.InputLine("dovorevur_sampling", percentageInputField);
        gui.SameLine();
        if (gui.Button("Set"))
            SetCurrentValue();
        // Runs after the Set button is handled, so rows added through SetCurrentValue never change
        // the list during this loop.
        foreach (var row in eventContentsParent)
        {
            // Draw returns true only for the copy button; a click on the text expands the row
            // inside Draw. This component is passed as host to run the routine that resets the
            // button's label.
            if (row.Draw(gui))
                row.CopyToClipboard(this);
        }
    }

    protected override void OnEnable()
    {
        OnInitialized();
        DovoRevurWrapper.onInitialized += OnInitialized;
    }

    /// <summary>
    /// Pairs with OnEnable; without it, each new enable would add another handler to the static
    /// event.
    /// </summary>
    protected override void OnDisable() => DovoRevurWrapper.onInitialized -= OnInitialized;

    protected override void OnUpdate()
    {
        if (_restoreUserIdAt is { } at && Runtime.Time.UnscaledTime >= at)
        {
            _restoreUserIdAt = null;
            userIDText = UserIdLine();
        }
    }

    private static string UserIdLine() => "User ID: " + DovoRevurWrapper.UserID.ToString(CultureInfo.InvariantCulture);
}
