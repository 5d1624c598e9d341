using Corvani.UI.Controls;
using Corvani.UI.Input;
using Engine.Core.Objects;
using Engine.Drawing.Kit;

namespace Corvani.UI;

/// <summary>
/// A settings switch: its icon shows "name_on" or "name_off" (the name taken from the icon's authored sprite),
/// a change plays the click sound, and the background shows its "_selected" sprite while pressed.
/// </summary>
public class SettingsItemCheckBox : CheckBox, IPressable
{
    public const string SelectedSuffix = "_selected";

    internal KitSprite? _background;
    internal KitSprite? _checkmarkIcon;
    internal Transform? _content;
    internal string? _bgSpriteName;
    internal string? _iconName;

    public virtual void OnDown(InputPoint point)
    {
        _background?.SetSprite(_bgSpriteName + SelectedSuffix);
        if (_content is not null)
            _content.LocalPosition = -_content.LocalPosition;
    }

    public virtual void OnUp(InputPoint point)
    {
        _background?.SetSprite(_bgSpriteName ?? "");
        if (_content is not null)
            _content.LocalPosition = -_content.LocalPosition;
    }

    protected override void OnStart()
    {
        _bgSpriteName = _background?.SpriteName;
        _iconName = _checkmarkIcon?.SpriteName.Split('_')[0];
        Changed += OnChanged;
        ShowIcon(Value);
    }

    private void OnChanged(bool isEnabled)
    {
        ShowIcon(isEnabled);
        SoundManager.PlaySound(Sounds.UI.pop_up_click);
    }

    private void ShowIcon(bool on) => _checkmarkIcon?.SetSprite(_iconName + (on ? "_on" : "_off"));
}
