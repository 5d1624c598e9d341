using Corvani.UI;

namespace Corvani;

/// <summary>
/// What a settings check box does when it changes: the analytics event first (1 on, 0 off), then the switch
/// itself. The panel and the popup share these handlers.
/// </summary>
internal static class SettingsBinding
{
    public static void OnSoundChanged(bool on)
    {
        AnalyticsEvents.SoundChanged(on ? 1 : 0);
        Settings.SetSound(on);
    }

    public static void OnMusicChanged(bool on)
    {
        AnalyticsEvents.MusicChanged(on ? 1 : 0);
        Settings.SetMusic(on);
    }

    public static void OnVibrationChanged(bool on)
    {
        AnalyticsEvents.VibrationChanged(on ? 1 : 0);
        Settings.SetVibration(on);
    }

    /// <summary>Shows <paramref name="value"/> on the box, then follows its changes with <paramref name="handler"/>.</summary>
    public static void Bind(SettingsItemCheckBox? box, bool value, Action<bool> handler)
    {
        if (box is null)
            return;
        box.Value = value;
        box.Changed += handler;
    }

    public static void Unbind(SettingsItemCheckBox? box, Action<bool> handler)
    {
        if (box is not null)
            box.Changed -= handler;
    }
}
