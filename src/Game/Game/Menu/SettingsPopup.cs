using Corvani.UI;
using Corvani.UI.Views;
using Engine.Media.Input;

namespace Corvani;

/// <summary>
/// The sound and music switches as a popup. While it is open the back key does not leave the app; the switch is
/// put back as it was when the popup has closed. Nothing in the game opens it today.
/// </summary>
public class SettingsPopup : Popup
{
    internal SettingsItemCheckBox? _sound;
    internal SettingsItemCheckBox? _music;
    internal bool _backExit;

    public override void OnOpenStart(ViewParam? viewParam)
    {
        SettingsBinding.Bind(_sound, Settings.Sound, SettingsBinding.OnSoundChanged);
        SettingsBinding.Bind(_music, Settings.Music, SettingsBinding.OnMusicChanged);
        var input = InputSystem.Of(Runtime);
        _backExit = input.BackButtonLeavesApp;
        input.BackButtonLeavesApp = false;
    }

    public override void OnOpenComplete()
    {
    }

    public override void OnCloseStart()
    {
        SettingsBinding.Unbind(_sound, SettingsBinding.OnSoundChanged);
        SettingsBinding.Unbind(_music, SettingsBinding.OnMusicChanged);
    }

    public override void OnCloseComplete() => InputSystem.Of(Runtime).BackButtonLeavesApp = _backExit;
}
