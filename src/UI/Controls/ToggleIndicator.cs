using Engine.Drawing.Kit;

namespace Corvani.UI.Controls;

/// <summary>A toggle's knob: slides along the toggle's x axis and shows the on or off sprite.</summary>
public class ToggleIndicator : Element
{
    /// <summary>The knob's width in world units.</summary>
    public float SizeX;

    private string _onStateSpriteName = "";
    private string _offStateSpriteName = "";
    private KitSprite? _sprite;
    private bool _spriteLookedUp;

    public string OnStateSpriteName
    {
        get => _onStateSpriteName;
        set => _onStateSpriteName = value ?? "";
    }

    public string OffStateSpriteName
    {
        get => _offStateSpriteName;
        set => _offStateSpriteName = value ?? "";
    }

    /// <summary>Shows the on sprite for true, the off sprite for false, when both names are set.</summary>
    public bool ActiveState
    {
        set
        {
            if (!_spriteLookedUp)
            {
                _sprite = GetComponent<KitSprite>();
                _spriteLookedUp = true;
            }
            if (_onStateSpriteName.Length == 0 || _offStateSpriteName.Length == 0)
                return;
            _sprite?.SetSprite(value ? _onStateSpriteName : _offStateSpriteName);
        }
    }

    /// <summary>Places the knob at local x and shows the state of that side (0 counts as on).</summary>
    public void MoveTo(float x)
    {
        Transform.LocalPosition = Transform.LocalPosition with { X = x };
        ActiveState = x >= 0f;
    }

    /// <summary>Places the knob at local x held between the toggle's borders; the sprite stays.</summary>
    public void SetPosition(Toggle toggle, float x) =>
        Transform.LocalPosition = Transform.LocalPosition with { X = Math.Clamp(x, toggle.LeftBorder, toggle.RightBorder) };
}
