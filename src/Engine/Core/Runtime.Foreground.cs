namespace Engine.Core;

public sealed partial class Runtime
{
    private IForegroundActivity? _pendingForeground;
    private IForegroundActivity? _foreground;

    /// <summary>Raised with true when a foreground activity starts holding the game and with false when it lets go.</summary>
    public event Action<bool>? ForegroundHoldChanged;

    /// <summary>The activity holding the game, or null.</summary>
    public IForegroundActivity? Foreground => _foreground;

    /// <summary>
    /// Opens a full-screen activity over the game. From the next frame the game is paused (every component hears
    /// pause true) and a frame runs only the device input, the activity and the drawing: no component steps, no
    /// routines, no main-thread queue, no game time, and the mixer is silent. The frame the activity closes in
    /// sends pause false; the game goes on from the next frame.
    /// </summary>
    public void OpenForeground(IForegroundActivity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        if (_foreground is not null || _pendingForeground is not null)
            throw new InvalidOperationException($"{nameof(OpenForeground)}: another activity holds the game.");
        _pendingForeground = activity;
    }

    /// <summary>Runs the frame of a foreground activity when one holds the game; false for an ordinary frame.</summary>
    private bool BeginForegroundFrame(float unscaledDelta)
    {
        if (_pendingForeground is { } opening)
        {
            _pendingForeground = null;
            _foreground = opening;
            ForegroundHoldChanged?.Invoke(true);
            SetPaused(true);
        }
        if (_foreground is not { } activity)
            return false;

        Time.Advance(0f);
        RunSystems(FramePhase.Input, underForeground: true);
        try
        {
            activity.RunFrame(this, float.IsFinite(unscaledDelta) && unscaledDelta > 0f ? unscaledDelta : 0f);
        }
        catch (Exception e)
        {
            // An activity that fails lets the game go rather than holding it for ever.
            Log.Exception(e);
            _foreground = null;
        }
        if (_foreground is null || activity.IsClosed)
        {
            _foreground = null;
            SetPaused(false);
            ForegroundHoldChanged?.Invoke(false);
        }
        RunSystems(FramePhase.Render);
        return true;
    }
}
