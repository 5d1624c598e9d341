/*
 * Plays one ad format whose calls are recorded and whose events come only from the test. The
 * adapter must hand over its callback through setCallback before Raise can deliver anything.
 * Loading does not make an ad available: the test fills Available itself.
 */
using Platform.Ads.SuperAwesome;
using Platform.Threading;

namespace Kit.Testing.Ads;

/// <summary>One scripted SuperAwesome format.</summary>
public sealed class ScriptedSuperAwesomeFormat : ISuperAwesomeFormat
{
    private Action<int, SAEvent>? _callback;

    public List<string> Calls { get; } = [];

    /// <summary>Placement ids that have an ad.</summary>
    public HashSet<int> Available { get; } = [];

    /// <summary>
    /// Affects load and play only; the setup calls and hasAdAvailable keep working.
    /// </summary>
    public bool Throws { get; set; }

    /// <summary>Calls the callback the adapter set, on this thread or on a foreign one.</summary>
    public void Raise(int placementId, SAEvent code, bool fromForeignThread = false)
    {
        // Fails loudly when no callback was set, so a missed setup step cannot pass as an ignored
        // event.
        var callback = _callback ?? throw new InvalidOperationException("No callback was set.");
        if (fromForeignThread)
            ForeignThread.Run(() => callback(placementId, code));
        else
            callback(placementId, code);
    }

    public void setConfigurationProduction() => Calls.Add("setConfigurationProduction");

    public void disableTestMode() => Calls.Add("disableTestMode");

    public void setOrientationLandscape() => Calls.Add("setOrientationLandscape");

    public void setCallback(Action<int, SAEvent> callback)
    {
        Calls.Add("setCallback");
        // A later callback replaces the earlier one.
        _callback = callback;
    }

    public void enableCloseButtonWithWarning() => Calls.Add("enableCloseButtonWithWarning");

    public void disableCloseButton() => Calls.Add("disableCloseButton");

    public void load(int placementId)
    {
        // Checked before recording, so a load that throws leaves no entry in Calls.
        Fail();
        Calls.Add($"load({placementId})");
    }

    /// <summary>
    /// Neither recorded nor changed by play, so an id stays available until the test removes it.
    /// </summary>
    public bool hasAdAvailable(int placementId) => Available.Contains(placementId);

    public void play(int placementId)
    {
        Fail();
        Calls.Add($"play({placementId})");
    }

    private void Fail()
    {
        if (Throws)
            throw new InvalidOperationException("scripted SDK failure");
    }
}
