using Corvani.UI;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>
/// Three switches for sound, music and vibration: they show the current settings when the panel first runs, and
/// each change reports its analytics event and then stores the setting.
/// </summary>
public class SettingsPanel : Component
{
    internal SettingsItemCheckBox? _sound;
    internal SettingsItemCheckBox? _music;
    internal SettingsItemCheckBox? _vibration;

    protected override void OnStart()
    {
        SettingsBinding.Bind(_sound, Settings.Sound, SettingsBinding.OnSoundChanged);
        SettingsBinding.Bind(_music, Settings.Music, SettingsBinding.OnMusicChanged);
        SettingsBinding.Bind(_vibration, Settings.Vibration, SettingsBinding.OnVibrationChanged);
    }

    protected override void OnDestroy()
    {
        SettingsBinding.Unbind(_sound, SettingsBinding.OnSoundChanged);
        SettingsBinding.Unbind(_music, SettingsBinding.OnMusicChanged);
        SettingsBinding.Unbind(_vibration, SettingsBinding.OnVibrationChanged);
    }
}
