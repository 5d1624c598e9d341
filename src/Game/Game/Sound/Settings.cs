using Engine.Core;
using Engine.Services.Preferences;

namespace Corvani;

/// <summary>
/// The player's Music, Sound and Vibration switches, kept in the preference store under "Music", "Sound" and
/// "Vibration" (1 on, 0 off; on when missing). Music on means the music volume 0.5, sound on the effects
/// volume 1; a change fades to the new volume over one second.
/// </summary>
public static class Settings
{
    public const string MusicKey = "Music";
    public const string SoundKey = "Sound";
    public const string VibrationKey = "Vibration";

    public const float MusicOnVolume = 0.5f;
    public const float SoundOnVolume = 1f;
    public const float FadeSeconds = 1f;

    private static bool _music = true;
    private static bool _sound = true;
    private static bool _vibration = true;

    public static bool Music
    {
        get => _music;
        set => SetMusic(value);
    }

    public static bool Sound
    {
        get => _sound;
        set => SetSound(value);
    }

    public static bool Vibration
    {
        get => _vibration;
        set => SetVibration(value);
    }

    private static IPreferenceStore Preferences => Runtime.Current.Preferences;

    /// <summary>Reads the three switches (on when missing) and applies them; the loading page calls it once.</summary>
    public static void Init()
    {
        SetMusic(Preferences.GetInt(MusicKey, 1) == 1);
        SetSound(Preferences.GetInt(SoundKey, 1) == 1);
        SetVibration(Preferences.GetInt(VibrationKey, 1) == 1);
    }

    public static void SetMusic(bool on)
    {
        Preferences.SetInt(MusicKey, on ? 1 : 0);
        _music = on;
        SoundManager.SetMusicVolume(on ? MusicOnVolume : 0f, FadeSeconds);
    }

    public static void SetSound(bool on)
    {
        Preferences.SetInt(SoundKey, on ? 1 : 0);
        _sound = on;
        SoundManager.SetSoundVolume(on ? SoundOnVolume : 0f, FadeSeconds);
    }

    public static void SetVibration(bool on)
    {
        Preferences.SetInt(VibrationKey, on ? 1 : 0);
        _vibration = on;
    }

    internal static void ResetStatics()
    {
        _music = true;
        _sound = true;
        _vibration = true;
    }
}
