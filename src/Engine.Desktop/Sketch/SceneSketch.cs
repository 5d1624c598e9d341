using System.Numerics;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Desktop.Hosting;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Transform = Engine.Core.Objects.Transform;

namespace Engine.Desktop.Sketch;

/// <summary>
/// A stand-in drawing of the loaded scenes until sprites are drawn: every active scene object that
/// <c>style</c> gives a dot is a disc at its world position (x right, y up, origin at the screen's centre,
/// <see cref="UnitsAcrossShortSide"/> world units across the screen's shorter side), scaled by the object's
/// lossy x scale. The part of the screen outside the safe area is shaded.
/// </summary>
public sealed class SceneSketch : IDesktopFrameStage
{
    public const float UnitsAcrossShortSide = 10f;

    private static readonly Color UnsafeShade = new(0, 0, 0, 110);

    private readonly Func<SceneObject, SketchDot?> _style;

    public SceneSketch(Func<SceneObject, SketchDot?> style)
    {
        ArgumentNullException.ThrowIfNull(style);
        _style = style;
    }

    public void Draw(Runtime runtime, DesktopView view)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var screen = runtime.Screen;
        if (screen.Width <= 0 || screen.Height <= 0)
            return;
        var pixelsPerUnit = Math.Min(screen.Width, screen.Height) / UnitsAcrossShortSide;
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var scenes = runtime.Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
                DrawTree(roots[r].Transform, centre, pixelsPerUnit);
        }
        ShadeUnsafeArea(screen);
    }

    private void DrawTree(Transform transform, Vector2 centre, float pixelsPerUnit)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        if (_style(obj) is { } dot)
        {
            var world = transform.Position;
            var at = new Vector2(centre.X + world.X * pixelsPerUnit, centre.Y - world.Y * pixelsPerUnit);
            var radius = dot.Radius * MathF.Abs(transform.LossyScale.X) * pixelsPerUnit;
            Raylib.DrawCircleV(at, radius, new Color(dot.Color.R, dot.Color.G, dot.Color.B, dot.Color.A));
        }
        for (var i = 0; i < transform.ChildCount; i++)
            DrawTree(transform.GetChild(i), centre, pixelsPerUnit);
    }

    /// <summary>Shades the strips between the safe area (origin bottom-left) and the screen's edges.</summary>
    private static void ShadeUnsafeArea(Engine.Core.Application.Screen screen)
    {
        var safe = screen.SafeArea;
        int left = (int)safe.X, bottom = (int)safe.Y;
        var right = screen.Width - (int)(safe.X + safe.Width);
        var top = screen.Height - (int)(safe.Y + safe.Height);
        if (top > 0)
            Raylib.DrawRectangle(0, 0, screen.Width, top, UnsafeShade);
        if (bottom > 0)
            Raylib.DrawRectangle(0, screen.Height - bottom, screen.Width, bottom, UnsafeShade);
        if (left > 0)
            Raylib.DrawRectangle(0, 0, left, screen.Height, UnsafeShade);
        if (right > 0)
            Raylib.DrawRectangle(screen.Width - right, 0, right, screen.Height, UnsafeShade);
    }
}
