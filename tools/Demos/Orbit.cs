using System.Numerics;
using Engine.Core.Objects;

namespace Demos;

/// <summary>Moves its object on a circle round its parent's origin and turns it, so its children swing round it.</summary>
public sealed class Orbit : Component
{
    private float _angle;

    public float Radius { get; set; } = 3f;

    /// <summary>Radians per second of game time.</summary>
    public float Speed { get; set; } = 0.8f;

    public float Angle => _angle;

    protected override void OnUpdate()
    {
        _angle += Speed * Runtime.Time.DeltaTime;
        Transform.LocalPosition = new Vector3(MathF.Cos(_angle) * Radius, MathF.Sin(_angle) * Radius, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * 3f);
    }
}
