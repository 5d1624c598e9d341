using Corvani.UI.Controls;
using Corvani.UI.Input;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Corvani.UI;

/// <summary>
/// The game's button: a background that shows its active, pressed and inactive sprites, a label that greys out
/// while the button cannot be used, and content that jumps to its mirrored place while pressed (content set
/// off-centre in the template, such as a face lifted over its lip, looks pushed in). A button that cannot be
/// used has its collider off, so it gets no touches.
/// </summary>
public class Button : BaseButton, IPressable
{
    internal KitSprite? _background;
    internal Text? _text;
    internal Transform? _content;
    internal bool _interactable = true;
    internal string? _activeSpriteName;
    internal string? _selectedSpriteName;
    internal string? _inactiveSpriteName;
    internal Color _inactiveTextColor = new(1f, 1f, 1f, 0.5f);

    public KitSprite? Sprite => _background;

    public Text? Text => _text;

    public bool Interactable
    {
        get => _interactable;
        set => SetInteractivity(value);
    }

    public void SetInteractivity(bool interactable)
    {
        _interactable = interactable;
        if (Collider is { } collider)
            collider.Enabled = interactable;
        if (_background is not null && !string.IsNullOrEmpty(_activeSpriteName) && !string.IsNullOrEmpty(_inactiveSpriteName))
            _background.SetSprite(interactable ? _activeSpriteName : _inactiveSpriteName);
        if (_text is not null)
            _text.Color = interactable ? Color.White : _inactiveTextColor;
    }

    public virtual void OnDown(InputPoint point)
    {
        if (_background is not null && !string.IsNullOrEmpty(_selectedSpriteName))
            _background.SetSprite(_selectedSpriteName);
        if (_content is not null)
            _content.LocalPosition = -_content.LocalPosition;
    }

    public virtual void OnUp(InputPoint point)
    {
        if (_background is not null && !string.IsNullOrEmpty(_activeSpriteName))
            _background.SetSprite(_activeSpriteName);
        if (_content is not null)
            _content.LocalPosition = -_content.LocalPosition;
    }

    protected override void OnStart() => SetInteractivity(_interactable);
}
