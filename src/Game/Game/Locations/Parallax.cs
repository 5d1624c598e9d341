using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;

namespace Corvani;

/// <summary>
/// A background layer that follows <see cref="Target"/> (the location's camera) at a fraction of its movement,
/// after every per-frame step. A repeating layer jumps by <see cref="Length"/> whenever the camera has moved a
/// whole length past it, so a few copies side by side never run out.
/// </summary>
public class Parallax : Component
{
    public float SpeedFactor;
    public Vector2 _speedFactor;

    /// <summary>The width after which a repeating layer jumps; 0 takes the width of its renderers.</summary>
    public float Length;

    public bool Repeat;

    private Vector3 _startPosition;
    private float _startX;
    private Transform _transform = null!;

    /// <summary>The transform every layer follows.</summary>
    public static Transform? Target { get; set; }

    public Vector3 StartPosition => _startPosition;

    /// <summary>What the editor does when the values change: a zero length and a zero factor get their defaults.</summary>
    public void ApplyAuthoringDefaults()
    {
        if (Length == 0f)
        {
            var renderer = GetComponentInChildren<Renderer>();
            if (renderer is not null)
                Length = renderer.Bounds.Size.X;
        }
        if (_speedFactor == Vector2.Zero)
            _speedFactor = new Vector2(SpeedFactor, 0f);
    }

    protected override void OnStart()
    {
        _transform = Transform;
        _startPosition = _transform.Position;
        _startX = _startPosition.X;
        if (!Target.IsAlive())
            Target = Runtime.Scenes.FindObject("Main Camera")?.Transform;
    }

    protected override void OnLateUpdate()
    {
        if (Target is not { } target || !target.IsAlive())
            return;
        var t = target.Position;
        _transform.Position = _startPosition + new Vector3(t.X * _speedFactor.X, t.Y * _speedFactor.Y, 0f);
        if (!Repeat)
            return;
        var p = t.X * (1f - _speedFactor.X);
        if (p > _startPosition.X + Length)
            _startPosition.X += Length;
        else if (p < _startPosition.X - Length)
            _startPosition.X -= Length;
    }

    internal static void Reset() => Target = null;
}
