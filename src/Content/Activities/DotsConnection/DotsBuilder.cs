using System.Numerics;
using Content.Art;
using Content.Building;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Minigames.DotsConnection;

namespace Content.Activities.DotsConnection;

/// <summary>
/// Builds a dots minigame from its figure, as the editor would have: a leafy card behind the figure, the faint
/// reference line over every connection, the dashed drawn line and the finger line on the scrolling material,
/// and one glowing dot with its collider per dot of the figure.
/// </summary>
public static class DotsBuilder
{
    public const string Sheet = "minigames";

    /// <summary>Where the figure's centre stands from the minigame's own place: up and to the right of the duck at the finish.</summary>
    public static readonly Vector3 FigureOffset = new(1.2f, 1.6f, 0f);

    /// <summary>The dots stand in front of the scenery's colliders, so a press on a dot over the ground reaches the dot.</summary>
    public const float DotZ = -0.5f;

    public const float DotRadius = 0.42f;
    public const float DotScale = 0.85f;
    public const float LineWidth = 0.2f;
    public const float ReferenceWidth = 0.16f;

    /// <summary>Drawing orders over the location's scenery: card, reference, drawn lines, dots.</summary>
    public const int CardOrder = 40;

    private static readonly Color ReferenceColor = new(1f, 1f, 1f, 0.35f);

    /// <summary>The minigame of <paramref name="figure"/> at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static DotsManager Build(DotsFigure figure, Transform? parent, Vector3 at, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(figure);
        var stroke = figure.Stroke() ?? throw new FormatException($"The dots figure \"{figure.Name}\" cannot be drawn in one stroke.");
        // The dots take their first colour when they are created, so creation waits for their sprites.
        using var batch = Runtime.Current.BeginConstruction();
        var sheet = ArtResources.Sheet(Runtime.Current, Sheet);
        var root = SceneNodes.Add("Dots " + figure.Name, parent, at, layer);
        var manager = root.AddComponent<DotsManager>();
        var centre = FigureOffset;

        var card = SpriteObjects.Kit<KitPlainSprite>("Card", sheet, "dots_card", centre + new Vector3(0f, -0.05f, 0.3f), layer, CardOrder, root.Transform);
        card.Scale = new Vector3(1f, 1f, 1f);

        var material = Runtime.Current.Resources.Load<Material>(DotsMaterial.Path);
        manager._referenceLine = Line(root.Transform, "Reference line", layer, CardOrder + 1, ReferenceWidth, ReferenceColor, null);
        manager._connectionLine = Line(root.Transform, "Connection line", layer, CardOrder + 2, LineWidth, Color.White, material);
        manager._connectionLine.EndColor = DotsManager.ConnectionLineColor;
        manager._mouseLine = Line(root.Transform, "Mouse line", layer, CardOrder + 2, LineWidth, Color.White, material);
        manager._mouseLine.EndColor = DotsManager.ConnectionLineColor;

        var dots = new Dot[figure.Dots.Length];
        for (var i = 0; i < dots.Length; i++)
            dots[i] = AddDot(root.Transform, sheet, manager, centre + new Vector3(figure.Dots[i], DotZ), i, layer);
        manager.Points = dots;
        foreach (var (a, b) in figure.Connections)
        {
            var connection = new Connection { Point1 = dots[a], Point2 = dots[b] };
            manager.Connections.Add(connection);
            dots[a].NeighboringDots.Add(dots[b]);
            dots[b].NeighboringDots.Add(dots[a]);
            dots[a].Connections.Add(connection);
            dots[b].Connections.Add(connection);
        }

        manager._referenceLine.SetPositions([.. stroke.Select(i => dots[i].Transform.LocalPosition)]);
        return manager;
    }

    private static LineRenderer Line(Transform root, string name, int layer, int order, float width, Color color, Material? material)
    {
        var line = SceneNodes.Add(name, root, Vector3.Zero, layer).AddComponent<LineRenderer>();
        line.StartWidth = width;
        line.EndWidth = width;
        line.StartColor = color;
        line.EndColor = color;
        line.SortingOrder = order;
        line.PositionCount = 0;
        if (material is not null)
        {
            line.SharedMaterial = material;
            line.TextureMode = LineTextureMode.Tile;
        }
        return line;
    }

    private static Dot AddDot(Transform root, SpriteCollection? sheet, DotsManager manager, Vector3 at, int index, int layer)
    {
        var obj = SceneNodes.Add("Dot " + index, root, at, layer);
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = DotRadius;
        var glow = SpriteObjects.Kit<KitPlainSprite>("Glow", sheet, "dot_glow", Vector3.Zero, layer, CardOrder + 3, obj.Transform);
        glow.Scale = new Vector3(DotScale, DotScale, 1f);
        var core = SpriteObjects.Kit<KitPlainSprite>("Core", sheet, "dot_core", new Vector3(0f, 0f, -0.01f), layer, CardOrder + 4, obj.Transform);
        core.Scale = new Vector3(DotScale, DotScale, 1f);
        var dot = obj.AddComponent<Dot>();
        dot._backgroundSprite = glow;
        dot._sprite = core;
        dot._collider = collider;
        dot.Manager = manager;
        dot.SoundNumber = index + 1;
        return dot;
    }
}
