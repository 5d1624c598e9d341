using Engine.Core;
using Engine.Mathematics;
using Platform.Threading;

namespace Platform.Desktop.Ads;

/// <summary>
/// What the desktop stand-ins of the outside ad networks share: answers from a thread of the network's own (at
/// once or after a delay on the engine's clock), the fill-rate roll, and full-screen creatives that hold the game.
/// </summary>
public sealed class DesktopAdNetwork
{
    /// <summary>How long a full-screen stand-in ad runs; a rewarded one pays only after it.</summary>
    public const float AD_SECONDS = 5f;

    private readonly Runtime _runtime;
    private readonly IRandomSource _random;

    public DesktopAdNetwork(Runtime runtime, Color32 color, IRandomSource? random = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        _random = random ?? runtime.Random;
        Color = color;
    }

    /// <summary>The network's colour on its creatives and banners, so testers can tell the stand-ins apart.</summary>
    public Color32 Color { get; }

    /// <summary>The ad now playing, or null.</summary>
    public DesktopAdCreative? Showing { get; private set; }

    /// <summary>Whether a load of <paramref name="format"/> fills this time.</summary>
    public bool Fills(DesktopAdFormat format)
    {
        ArgumentNullException.ThrowIfNull(format);
        return format.FillRate >= 1f || (format.FillRate > 0f && _random.Value() < format.FillRate);
    }

    /// <summary>Runs <paramref name="answer"/> on a thread of the network's own, now.</summary>
    public void Answer(Action answer)
    {
        if (!_runtime.IsShutDown)
            ForeignThread.Run(answer);
    }

    /// <summary>Runs <paramref name="answer"/> on a thread of the network's own once <paramref name="seconds"/> of the engine's clock have run.</summary>
    public void AnswerAfter(float seconds, Action answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        _runtime.Time.Delay(TimeSpan.FromSeconds(seconds)).ContinueWith(
            _ => Answer(answer),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Answers a load of <paramref name="format"/> after its delay, from a worker: filled or not by its fill rate.</summary>
    public void Load(DesktopAdFormat format, Action filled, Action empty)
    {
        ArgumentNullException.ThrowIfNull(format);
        ArgumentNullException.ThrowIfNull(filled);
        ArgumentNullException.ThrowIfNull(empty);
        var fills = Fills(format);
        AnswerAfter(format.LoadSeconds, fills ? filled : empty);
    }

    /// <summary>
    /// Opens a full-screen creative over the game; <paramref name="closed"/> hears whether it ran to its end. One
    /// that <paramref name="mustWatch"/> closes only after its count-down. Null when another activity already holds
    /// the game.
    /// </summary>
    public DesktopAdCreative? Play(bool mustWatch, Action<bool> closed, Color32? color = null)
    {
        ArgumentNullException.ThrowIfNull(closed);
        if (Showing is { IsClosed: false } || _runtime.Foreground is not null)
            return null;
        var creative = new DesktopAdCreative(color ?? Color, AD_SECONDS, mustWatch);
        try
        {
            _runtime.OpenForeground(creative);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        creative.Closed += _ =>
        {
            Showing = null;
            closed(creative.Remaining <= 0f);
        };
        Showing = creative;
        return creative;
    }
}
