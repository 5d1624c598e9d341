using Engine.Core.Objects;
using Engine.Mathematics;

namespace App.Demos;

/// <summary>Marks a demo object to be drawn as a disc of <see cref="Radius"/> world units.</summary>
public sealed class DemoDot : Component
{
    public float Radius { get; set; } = 0.5f;

    public Color32 Color { get; set; } = new(255, 255, 255, 255);
}
