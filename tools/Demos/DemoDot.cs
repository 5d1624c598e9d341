using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Immediate;
using Engine.Mathematics;

namespace Demos;

/// <summary>
/// A disc of <see cref="Radius"/> world units at its object, for demo scenes without a camera: drawn on the
/// engine's immediate-mode overlay with the origin at the screen's centre, y up and
/// <see cref="UnitsAcrossShortSide"/> world units across the screen's shorter side, scaled by the object's
/// lossy x scale.
/// </summary>
public sealed class DemoDot : Component
{
    public const float UnitsAcrossShortSide = 10f;

    public float Radius { get; set; } = 0.5f;

    public Color32 Color { get; set; } = new(255, 255, 255, 255);

    protected override void OnLateUpdate()
    {
        var screen = Runtime.Screen;
        if (screen.Width <= 0 || screen.Height <= 0)
            return;
        var pixelsPerUnit = MathF.Max(1f, Math.Min(screen.Width, screen.Height) / UnitsAcrossShortSide);
        var world = Transform.Position;
        var centre = new Vector2(screen.Width / 2f + world.X * pixelsPerUnit, screen.Height / 2f + world.Y * pixelsPerUnit);
        var radius = Radius * MathF.Abs(Transform.LossyScale.X) * pixelsPerUnit;

        var canvas = DrawingSystem.Of(Runtime).Overlay;
        canvas.LoadPixelMatrix();
        canvas.Begin(ImmediatePrimitive.Quads);
        canvas.Color(Color);
        // Each slice of the fan is a quad whose last two corners meet.
        for (var i = 0; i < DiscMesh.Segments; i++)
        {
            var a = centre + DiscMesh.RimPoint(i) * radius;
            var b = centre + DiscMesh.RimPoint(i + 1) * radius;
            canvas.Vertex3(centre.X, centre.Y, 0f);
            canvas.Vertex3(a.X, a.Y, 0f);
            canvas.Vertex3(b.X, b.Y, 0f);
            canvas.Vertex3(b.X, b.Y, 0f);
        }
        canvas.End();
    }
}
