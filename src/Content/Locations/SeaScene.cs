/*
 * Registers a builder for the sea scene at engine load and, when that builder runs, assembles the
 * whole location in code. Build creates one EndlessLocation, places the player, then turns each
 * entry of the Segments table into a segment with spawn points, an items parent and scenery.
 * Points supplies the spawn point hierarchies that the segments hold. The background bands follow,
 * and Finish closes the assembly, so new content belongs before that call.
 */
using System.Numerics;
using Content.Building;
using Corvani;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Mathematics;

namespace Content.Locations;

/// <summary>
/// The scene "Sea": the duck dives through turquoise water under light rays; five segments of sand, coral, seaweed
/// and rocks recycle ahead of it, each placing bringing fish, sea stars, shells, crabs, pearls and the odd jellyfish
/// from the pool until each of the five is collected five times.
/// </summary>
public static class SeaScene
{
    public const string SceneName = "Sea";
    public const int BuildIndex = 6;
    /// <summary>
    /// Base height for the floor art: sand pieces are placed 1.3 below it, at -4.75, and plants and
    /// rocks 0.1 above it, at -3.35. It lies 0.35 under the lower value of VerticalBounds, so
    /// changing one without the other alters that gap.
    /// </summary>
    public const float SandTop = -3.45f;

    /// <summary>
    /// These names reach EndlessLocation with a mapping that returns them unchanged, whereas the
    /// sky scene adds a prefix to its own. Renaming an entry therefore changes the mapped name too.
    /// </summary>
    public static readonly string[] Targets = ["fish_1", "sea_star", "shell", "crab", "pearl"];
    /// <summary>
    /// The spawn heights in Segments run from -2.4 to 2.4, inside this range; keep new points
    /// within it as well.
    /// </summary>
    public static readonly Vector2 VerticalBounds = new(-3.1f, 2.9f);
    public static readonly Color Water = new(0.2f, 0.68f, 0.78f);

    /// <summary>Per segment: the collectibles' and the jellyfish's spawn points, and the scenery (sprite, x, scale).</summary>
    private static readonly (Vector2[] Items, Vector2[] Jellyfish, (string Sprite, float X, float Scale)[] Scenery)[] Segments =
    [
        ([new(3f, 1.5f), new(5.5f, -1.8f), new(8f, 0.6f), new(10.5f, 2f), new(12.5f, -1f), new(15f, 0.8f)], [new(9f, -0.6f), new(14f, 2.2f)],
            [("sea_seaweed", 1.5f, 1f), ("sea_coral", 6f, 1f), ("sea_rock", 11f, 1f), ("sea_seaweed", 14.5f, 0.8f)]),
        ([new(2f, -0.6f), new(4.5f, 2.2f), new(7f, -2.2f), new(9.5f, 1f), new(12f, -0.4f), new(14.5f, 2f)], [new(6f, 0.8f), new(12.5f, -2f)],
            [("sea_coral_orange", 3f, 1f), ("sea_seaweed", 8f, 1.1f), ("sea_coral", 12.5f, 0.8f)]),
        ([new(2.5f, 1f), new(5f, -1.5f), new(8.5f, 2.4f), new(11f, -2.4f), new(13.5f, 0.2f)], [new(4f, 2f), new(10f, 0f)],
            [("sea_rock", 2f, 1.2f), ("sea_seaweed", 6.5f, 0.9f), ("sea_coral_orange", 10f, 1.2f), ("sea_seaweed", 15f, 1f)]),
        ([new(1.5f, -2f), new(4f, 0.5f), new(7f, 2.2f), new(9.5f, -0.8f), new(12f, 1.6f), new(15f, -2f)], [new(8f, -2.2f), new(13f, 0.4f)],
            [("sea_coral", 2.5f, 1.1f), ("sea_seaweed", 7.5f, 1f), ("sea_rock", 13f, 0.9f)]),
        ([new(2f, 2f), new(4.5f, -0.5f), new(7.5f, 1f), new(10f, -2f), new(13f, 2.4f)], [new(6f, -1.6f), new(11.5f, 1.4f)],
            [("sea_seaweed", 1f, 1.2f), ("sea_coral_orange", 5f, 0.9f), ("sea_coral", 9.5f, 1.2f), ("sea_seaweed", 13.5f, 0.9f)]),
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(SceneName, Build, BuildIndex, "the Sea on its own: swim the diver, collect five of each sea treasure, mind the jellyfish");

    private static void Build(Scene scene)
    {
        const string sheet = WorldArt.SeaSheet;
        var location = new EndlessLocation(SceneName, Water, EndlessTemplates.DuckDiver, VerticalBounds, Targets, sheet, name => name);
        location.Player.SceneObject.Transform.Position = new Vector3(2.5f, 0f, 0f);
        foreach (var (items, jellyfish, scenery) in Segments)
        {
            // The table decides how many segments exist: one per entry, five at present, created
            // in table order.
            var segment = location.Segment<SeaLocationSegment>();
            segment._itemsSpawners = Points(segment.Transform, "Item spawners", items);
            segment._dangerousItemsSpawners = Points(segment.Transform, "Jellyfish spawners", jellyfish);
            segment._itemsParent = SceneNodes.Add("Items", segment.Transform).Transform;
            // Three sand pieces at an even spacing of 5.4 units: 2.6, 8 and 13.4.
            foreach (var x in new[] { 2.6f, 8f, 13.4f })
                EndlessLocation.Prop(segment, sheet, "sea_sand", x, SandTop - 1.3f, -30, 1f, z: 2f);
            foreach (var (sprite, x, scale) in scenery)
                EndlessLocation.Prop(segment, sheet, sprite, x, SandTop + 0.1f, -25, scale, z: 1.8f);
            EndlessLocation.Prop(segment, sheet, "sea_bubble", 4f, -0.5f, -40, 0.8f, z: 3f);
            EndlessLocation.Prop(segment, sheet, "sea_bubble", 4.4f, 0.3f, -40, 0.5f, z: 3f);
            EndlessLocation.Prop(segment, sheet, "sea_bubble", 12f, 1.5f, -40, 0.6f, z: 3f);
        }
        // The bands are listed from back to front: z falls from 9 to 6.5 while the order value
        // climbs from -100 to -86. A new band should keep both in step.
        location.Band(sheet, "sea_gradient", 1f, 0f, 2f, -100, copies: 1, scale: 9.5f, z: 9f);
        location.Band(sheet, "sea_light_ray", 0.95f, 4.6f, 5f, -96, copies: 5, scale: 1.1f, z: 8.8f);
        location.Band(sheet, "sea_rocks_far", 0.8f, -4.6f, 6f, -92, copies: 6, z: 8.4f);
        location.Band(sheet, "sea_bubble", 0.6f, 1f, 3.5f, -90, copies: 6, scale: 0.4f, z: 8f);
        location.Band(sheet, "sea_rocks_far", 0.5f, -5.1f, 7.8f, -88, copies: 6, scale: 1.3f, z: 7f);
        location.Band(sheet, "sea_light_ray", 0.4f, 4.6f, 7f, -86, copies: 4, scale: 0.8f, z: 6.5f);
        location.Finish();
    }

    /// <summary>
    /// Creates a named parent under the segment with one "Spawn" child per point and returns the
    /// parent's transform. Being children, the points move with the segment when it is recycled. An
    /// empty array gives a parent without children.
    /// </summary>
    private static Transform Points(Transform segment, string name, Vector2[] points)
    {
        var parent = SceneNodes.Add(name, segment).Transform;
        foreach (var point in points)
            SceneNodes.Add("Spawn", parent, new Vector3(point, 0f));
        return parent;
    }
}
