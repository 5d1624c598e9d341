using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Engine.Motion.Tweens;

namespace Minigames.DotsConnection;

/// <summary>
/// One dot of a figure: a glowing ring with a coloured core. It hands its pointer events (press, release, the
/// pointer coming over it) to its <see cref="Manager"/>; enabling or disabling the component switches its
/// collider, and with it every pointer event.
/// </summary>
public class Dot : Component, IPointerHandler
{
    public static readonly Color InactiveColor = new Color32(255, 100, 100, 255).ToColor();
    public static readonly Color ActiveColor = new Color32(40, 179, 200, 255).ToColor();
    public static readonly Color StartColor = new Color32(0, 216, 22, 255).ToColor();

    internal KitSprite? _backgroundSprite;
    internal KitSprite? _sprite;
    internal Collider2D? _collider;

    public DotsManager? Manager;

    /// <summary>Authoring data, not read while playing.</summary>
    public int SoundNumber;

    /// <summary>Authoring data, not read while playing.</summary>
    public List<Dot> NeighboringDots = [];

    /// <summary>Authoring data, not read while playing.</summary>
    public List<Connection> Connections = [];

    public void SetActiveColor() => SetColor(ActiveColor);

    public void SetInactiveColor() => SetColor(InactiveColor);

    /// <summary>Tweens the alpha of both sprites to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void DoFade(float alpha, float duration)
    {
        _backgroundSprite?.FadeTo(alpha, duration).WithTarget(this);
        _sprite?.FadeTo(alpha, duration).WithTarget(this);
    }

    public void OnPointerDown()
    {
        if (Manager is null)
            return;
        Manager.OnDotPressed(this);
        SetColor(StartColor);
    }

    public void OnPointerUp()
    {
        if (Manager is null)
            return;
        Manager.OnDotReleased();
        if (!Manager.IsFinished)
            SetInactiveColor();
    }

    public void OnPointerEnter() => Manager?.OnDotEnter(this);

    protected override void OnCreate() => SetInactiveColor();

    protected override void OnEnable() => SwitchCollider(true);

    protected override void OnDisable() => SwitchCollider(false);

    protected override void OnDestroy() => Tweening.Kill(this);

    private void SwitchCollider(bool on)
    {
        if (_collider is not null)
            _collider.Enabled = on;
    }

    private void SetColor(Color color)
    {
        if (_sprite is not null)
            _sprite.Color = color;
    }
}
