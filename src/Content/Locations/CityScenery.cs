using System.Numerics;
using Content.Building;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Mathematics;

namespace Content.Locations;

/// <summary>
/// The City's look: the road (asphalt with its dashes, the kerb, the grass bank below, the pavement and verge
/// behind) as flat-coloured meshes a segment long, houses and shops behind the pavement, lamps and trees placed
/// along it by spline decorators, birds circling on looping splines, and the parallax sky with drifting clouds,
/// far hills, the skyline and a row of houses.
/// </summary>
public static class CityScenery
{
    public const int VergeOrder = -45;
    public const int BuildingOrder = -40;
    public const int TreeOrder = -35;
    public const int LampOrder = -34;
    public const int RoadOrder = -12;

    /// <summary>How far behind the driving line the pavement's kerb is, where lamps, trees and houses stand.</summary>
    public const float PavementLift = 0.32f;

    private const string Sheet = WorldArt.CitySheet;

    /// <summary>The buildings behind the pavement, two a segment, in this order round and round.</summary>
    private static readonly string[] Buildings =
    [
        "city_house_a", "city_bakery", "city_house_b", "city_park", "city_house_c", "city_gas_station",
        "city_shop", "city_fountain", "city_house_b", "city_fire_station", "city_house_a", "city_shop",
        "city_house_c", "city_park",
    ];

    private static readonly Template Lamp = Standing("City/Lamp", "city_lamp", LampOrder, 1f);
    private static readonly Template Tree = Standing("City/Tree", "city_tree", TreeOrder, 1.1f);
    private static readonly Template Bush = Standing("City/Bush", "city_bush", TreeOrder, 1f);

    public static void Build(LinearLocation location)
    {
        ArgumentNullException.ThrowIfNull(location);
        BuildRoad(location.Root);
        BuildStreet(location);
        BuildBirds(location.Root);
        BuildSky(location);
    }

    /// <summary>The road's meshes, one pair a segment long from a segment before the first to one after the last.</summary>
    private static void BuildRoad(Transform root)
    {
        for (var from = -CityRoad.SegmentLength; from <= CityRoad.End; from += CityRoad.SegmentLength)
        {
            var to = from + CityRoad.SegmentLength;
            new StripMesh(CityRoad.Height, from, to)
                .Band(0.5f, 1.15f, new Color32(126, 196, 110, 255), new Color32(150, 212, 128, 255))
                .Band(0.2f, 0.44f, new Color32(232, 216, 186, 255), new Color32(243, 232, 210, 255))
                .Band(0.44f, 0.5f, new Color32(214, 196, 160, 255), new Color32(214, 196, 160, 255))
                .Build("Pavement " + from, root, VergeOrder);
            new StripMesh(CityRoad.Height, from, to)
                .Fill(-14f, -0.5f, new Color32(70, 142, 66, 255), new Color32(112, 188, 92, 255))
                .Band(-0.53f, -0.47f, new Color32(172, 180, 190, 255), new Color32(172, 180, 190, 255))
                .Band(-0.47f, -0.33f, new Color32(222, 228, 234, 255), new Color32(236, 240, 244, 255))
                .Band(-0.33f, 0.08f, new Color32(94, 101, 114, 255), new Color32(104, 112, 125, 255))
                .Band(0.08f, 0.22f, new Color32(116, 124, 137, 255), new Color32(124, 132, 145, 255))
                .Dashes(-0.14f, -0.07f, 0.7f, 1.6f, new Color32(246, 244, 232, 255))
                .Build("Road " + from, root, RoadOrder);
        }
    }

    /// <summary>Two buildings a segment over its hills, and a row of lamps, trees and bushes along its pavement.</summary>
    private static void BuildStreet(LinearLocation location)
    {
        for (var i = 0; i < CityRoad.SegmentCount; i++)
        {
            var start = CityScene.StartX(i);
            Building(location, Buildings[(2 * i) % Buildings.Length], start + 6.4f);
            Building(location, Buildings[((2 * i) + 1) % Buildings.Length], start + 11.2f);

            var row = SceneNodes.Add("Street " + i, location.Root);
            var decorator = row.AddComponent<SplineDecorator>();
            decorator.spline = CityRoad.Spline("Pavement", row.Transform, start + 1.2f, start + CityRoad.SegmentLength - 1.2f, 3, PavementLift);
            decorator.frequency = 2;
            decorator.items = i % 2 == 0 ? [Lamp, Tree] : [Lamp, Bush];
        }
    }

    /// <summary>A building with its base a little into the pavement under its lowest side, so no corner floats on a slope.</summary>
    private static void Building(LinearLocation location, string sprite, float x)
    {
        const float halfWidth = 1.3f;
        var ground = MathF.Min(CityRoad.Height(x - halfWidth), MathF.Min(CityRoad.Height(x), CityRoad.Height(x + halfWidth)));
        location.Prop(Sheet, sprite, x, ground + PavementLift + 0.08f, BuildingOrder, 1f, z: 3f);
    }

    /// <summary>Small flocks circling over the town on looping paths, each bird a little behind the one before.</summary>
    private static void BuildBirds(Transform root)
    {
        float[] flocks = [40f, 118f, 206f, 262f];
        for (var f = 0; f < flocks.Length; f++)
        {
            var path = SceneNodes.Add("Birds path " + f, root, new Vector3(flocks[f], 5.2f, 4f)).AddComponent<BezierSpline>();
            path.points =
            [
                new(0f, 0f, 0f), new(1.6f, 0.9f, 0f), new(4.4f, 0.9f, 0f), new(6f, 0f, 0f),
                new(7.6f, -0.9f, 0f), new(1.6f, -0.9f, 0f), new(0f, 0f, 0f),
            ];
            path.modes = [BezierControlPointMode.Aligned, BezierControlPointMode.Aligned, BezierControlPointMode.Aligned];
            path.Loop = true;
            for (var b = 0; b < 3; b++)
            {
                var bird = SceneNodes.Add("Bird", root);
                WorldArt.Sprite(bird.Transform, Sheet, "city_bird", Vector3.Zero, -55, 0.9f - (b * 0.12f));
                var walker = bird.AddComponent<SplineWalker>();
                walker.spline = path;
                walker.duration = 9f + f;
                walker.mode = SplineWalkerMode.Loop;
                walker.progress = b * 0.06f;
            }
        }
    }

    /// <summary>
    /// The parallax bands, far to near. The clouds keep to the sky with the camera and drift along their band's own
    /// path: the path stands still at the origin and gives the clouds' place within the band.
    /// </summary>
    private static void BuildSky(LinearLocation location)
    {
        location.Band(Sheet, "city_sky", 1f, CityScene.CameraY, 2f, -100, copies: 1, scale: 11f, z: 9f);
        location.Band(Sheet, "city_sun", 0.97f, 5.4f, 40f, -98, copies: 1, z: 8.9f).Transform.LocalPosition += new Vector3(4f, 0f, 0f);
        Clouds(location, 5.6f, 1f, 70f, 8.8f);
        Clouds(location, 4.4f, 0.7f, 110f, 8.7f);
        location.Band(Sheet, "city_hills_far", 0.8f, -0.2f, 6f, -90, copies: 4, z: 8f);
        location.Band(Sheet, "city_skyline", 0.72f, 0f, 6f, -88, copies: 4, z: 7.8f);
        location.Band(Sheet, "city_hills_near", 0.6f, 0.5f, 6f, -80, copies: 4, z: 7f);
        location.Band(Sheet, "city_houses_band", 0.45f, 0.75f, 6f, -70, copies: 4, z: 6f);
    }

    private static void Clouds(LinearLocation location, float y, float scale, float duration, float z)
    {
        var band = location.Band(Sheet, "city_cloud", 1f, y, 28f, -96, copies: 0, z: z);
        var path = SceneNodes.Add("Clouds path " + y, location.Root).AddComponent<BezierSpline>();
        path.points = [new(-14f, 0f, 0f), new(-6f, 0.3f, 0f), new(6f, -0.3f, 0f), new(14f, 0f, 0f)];
        for (var c = 0; c < 3; c++)
        {
            var cloud = SceneNodes.Add("Cloud " + c, band.Transform);
            WorldArt.Sprite(cloud.Transform, Sheet, "city_cloud", Vector3.Zero, -96, scale * (1f - (c * 0.15f)));
            var walker = cloud.AddComponent<SplineWalker>();
            walker.spline = path;
            walker.duration = duration;
            walker.mode = SplineWalkerMode.Loop;
            walker.progress = c / 3f;
        }
    }

    /// <summary>A template of a sprite standing on its object's origin, a little behind the road.</summary>
    private static Template Standing(string path, string sprite, int order, float scale) =>
        new(path, root => WorldArt.Sprite(root.Transform, Sheet, sprite, new Vector3(0f, 0f, 2f), order, scale));
}
