using System.Numerics;
using Corvani.UI;
using Corvani.UI.Controls;
using Corvani.UI.Input;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Corvani;

/// <summary>
/// A menu card's button: an icon, a label and a star whose colour comes from the star's authored sprite name
/// (star_colour_state). Locked, it shows a padlock and dims icon and label; unlocked, the star shows whether
/// the place is completed. Pressed, its content shrinks a little.
/// </summary>
public class MainMenuButton : BaseButton, IPressable
{
    public const string LockSpriteName = "icon_lock";
    public const float PressedScale = 0.95f;

    public static readonly Color InactiveColor = new(1f, 1f, 1f, 0.22f);

    internal KitSprite? _background;
    internal Transform? _content;
    internal KitSprite? _icon;
    internal Text? _text;
    internal KitSprite? _lockSprite;
    internal bool _interactable = true;
    internal string? _color;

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
        _lockSprite?.SetSprite(interactable ? StarSprite("disable") : LockSpriteName);
        var tint = interactable ? Color.White : InactiveColor;
        if (_icon is not null)
            _icon.Color = tint;
        if (_text is not null)
            _text.Color = tint;
    }

    /// <summary>Only while the button can be used: the star shows the place completed or not.</summary>
    public void SetCompleted(bool isCompleted)
    {
        if (_interactable)
            _lockSprite?.SetSprite(StarSprite(isCompleted ? "active" : "disable"));
    }

    public virtual void OnDown(InputPoint point)
    {
        if (_content is not null)
            _content.LocalScale = new Vector3(PressedScale);
    }

    public virtual void OnUp(InputPoint point)
    {
        if (_content is not null)
            _content.LocalScale = Vector3.One;
    }

    protected override void OnStart()
    {
        var parts = _lockSprite?.SpriteName.Split('_');
        _color = parts is { Length: > 1 } ? parts[1] : null;
        SetInteractivity(_interactable);
    }

    private string StarSprite(string state) => "star_" + _color + "_" + state;
}
