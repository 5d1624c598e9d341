using System.Numerics;
using Content.Activities.DotsConnection;
using Corvani;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Mathematics;
using Engine.Media.Audio;
using Engine.Motion.Physics;

namespace Content.Locations;

/// <summary>
/// The scene "Forest": twelve segments through a sunny morning forest. Rocks to step onto, ledges to drop from,
/// a river crossed on a trampoline, coins along the way and a flag at every finish; segments 0 to 10 end in a
/// dots minigame followed by an animal's cutscene (<see cref="ForestCutscenes"/>), and segment 11 holds the
/// level-end portal before its finish. Segment 10 ends at x 161.4, where the
/// balloon ride's camera stops.
/// </summary>
public static class ForestScene
{
    public const string SceneName = LocationController.ForestName;
    public const int BuildIndex = 3;
    public const float BalloonFinishX = 161.4f;
    public const float PortalX = 172f;

    public static readonly Color Sky = new(0.62f, 0.85f, 1f);

    /// <summary>The segments' finishes, left to right; the walk starts at x 0.</summary>
    public static readonly float[] Finishes = [14f, 28f, 42f, 56f, 70f, 84f, 98f, 112f, 126f, 140f, BalloonFinishX, 178f];

    /// <summary>The ground's top from each x to the next; the river is the gap from 74 to 80.</summary>
    public static readonly (float From, float Top)[] Profile =
    [
        (-14f, 0f), (20f, -1f), (38f, 0.5f), (47f, -0.8f), (58f, 0.8f), (74f, float.NaN), (80f, 0.8f),
        (95f, 0f), (104f, -1.2f), (116f, 0.2f), (131f, -0.6f), (146f, 0.6f), (196f, float.NaN),
    ];

    /// <summary>Rocks standing on the ground: left, right, top.</summary>
    public static readonly (float Left, float Right, float Top)[] Rocks =
    [
        (6f, 9f, 1f), (33f, 36f, 0.5f), (51f, 53.5f, 0.6f), (89f, 92f, 2.6f), (120f, 122.5f, 1f), (151f, 153.5f, 1.8f),
    ];

    /// <summary>The height of the minigames' place: their figures stand clear of the ground round every finish.</summary>
    public const float MinigameY = 1.5f;

    public const float RiverLeft = 74f;
    public const float RiverRight = 80f;
    public const float SpringX = 72.8f;

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(SceneName, Build, BuildIndex, "the Forest on its own: twelve segments to walk, coins, flags, the river and the level-end portal");

    /// <summary>The ground's top at <paramref name="x"/>, NaN over the river.</summary>
    public static float GroundTop(float x)
    {
        var top = float.NaN;
        foreach (var (from, t) in Profile)
        {
            if (x >= from)
                top = t;
        }
        foreach (var rock in Rocks)
        {
            if (x >= rock.Left && x <= rock.Right)
                top = rock.Top;
        }
        return top;
    }

    private static void Build(Scene scene)
    {
        var location = new LinearLocation(SceneName, Sky, 2f, WorldArt.ForestSheet, "forest_ground");
        BuildGround(location);
        BuildSegments(location);
        BuildRiver(location);
        BuildCoins(location);
        BuildScenery(location);
        location.Finish();
    }

    private static void BuildGround(LinearLocation location)
    {
        for (var i = 0; i < Profile.Length - 1; i++)
        {
            var (from, top) = Profile[i];
            if (!float.IsNaN(top))
                location.Ground(from, Profile[i + 1].From, top);
        }
        foreach (var (left, right, top) in Rocks)
            location.Rock(left, right, top, GroundTop(left - 0.01f));
    }

    private static void BuildSegments(LinearLocation location)
    {
        var start = 0f;
        for (var i = 0; i < Finishes.Length; i++)
        {
            var finish = Finishes[i];
            var last = i == Finishes.Length - 1;
            var segment = location.Segment(start, GroundTop(start), finish, GroundTop(finish), new Vector3(1f, 0f, 0f), flag: !last);
            if (!last)
            {
                var figure = ForestFigures.ForSegment(i);
                location.Minigame(segment, new Vector3(finish + 3f, MinigameY, 0f), (parent, at) => DotsBuilder.Build(figure, parent, at));
                ForestCutscenes.Build(location, segment, i);
            }
            start = finish;
        }
        var portal = new SceneObject("Level-end portal");
        portal.Transform.SetParent(location.Root, keepWorld: false);
        portal.Transform.LocalPosition = new Vector3(PortalX, GroundTop(PortalX) + 1f, 0.2f);
        GameTemplates.BuildPortal(portal);
        portal.GetComponent<BoxCollider2D>()!.Enabled = true;
    }

    private static void BuildRiver(LinearLocation location)
    {
        var water = new SceneObject("River");
        water.Transform.SetParent(location.Root, keepWorld: false);
        water.Transform.LocalPosition = new Vector3((RiverLeft + RiverRight) / 2f, 0.3f, 0f);
        var back = WorldArt.Block(water.Transform, WorldArt.ForestSheet, "forest_river_back", Vector3.Zero, new Vector2(RiverRight - RiverLeft + 1.4f, 3f), -2);
        var front = WorldArt.Block(water.Transform, WorldArt.ForestSheet, "forest_river_front", new Vector3(0f, -0.3f, -0.2f), new Vector2(RiverRight - RiverLeft + 0.6f, 0.8f), -1);
        var animation = water.AddComponent<WaterAnimation>();
        animation._background = back.Transform;
        animation._foreground = front.Transform;
        animation._offset = 0.15f;
        animation._duration = 2.2f;
        var sound = water.AddComponent<AudioSource>();
        sound.Clip = Sounds.Forest.EMB_Water;
        sound.Loop = true;
        sound.Volume = 0.6f;
        animation._sound = sound;

        var bankTop = GroundTop(SpringX);
        var springObject = new SceneObject("Trampoline");
        springObject.Transform.SetParent(location.Root, keepWorld: false);
        springObject.Transform.LocalPosition = new Vector3(SpringX, bankTop, -0.1f);
        var box = springObject.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1.2f, 0.5f);
        box.Offset = new Vector2(0f, 0.25f);
        var spring = springObject.AddComponent<Spring>();
        spring._collider = box;
        spring._animation = WorldArt.Rigged(springObject, "trampoline", WorldArt.CommonSheet, "idle", 14);
        spring._jumpHeight = 4f;
        spring._time = 1.1f;
        var target = new SceneObject("Spring target");
        target.Transform.SetParent(springObject.Transform, keepWorld: false);
        target.Transform.Position = new Vector3(RiverRight + 1.6f, GroundTop(RiverRight + 1.6f), 0f);
        spring.TargetPosition = target.Transform;
    }

    private static void BuildCoins(LinearLocation location)
    {
        // About three or four a segment: on the flat, over rocks and along the jumps, where the duck walks
        // (not under the animals' rides, which take the duck over the start of the next stretch).
        float[] xs =
        [
            2.5f, 4f, 7.5f, 11f,
            18f, 20.3f, 22.5f, 25f,
            34.5f, 37f, 40f,
            49.5f, 50.5f, 52.2f, 54.5f,
            60f, 63f, 66f,
            82.4f, 83.4f,
            96.5f, 97.4f,
            106f, 107.5f, 109f, 110.5f,
            119.3f, 121.2f, 124f, 125.2f,
            133f, 135f, 137f,
            148f, 149.2f, 152.2f, 156f,
            168f, 169.5f, 170.4f,
        ];
        foreach (var x in xs)
        {
            var top = GroundTop(x);
            location.Coin(x, float.IsNaN(top) ? 2.2f : top);
        }
    }

    private static void BuildScenery(LinearLocation location)
    {
        const string sheet = WorldArt.ForestSheet;
        location.Band(sheet, "forest_sky", 1f, 2f, 2f, -100, copies: 1, scale: 11f, z: 9f);
        location.Band(sheet, "forest_sun", 0.97f, 5.3f, 40f, -98, copies: 1, z: 8.9f);
        location.Band(sheet, "forest_cloud", 0.9f, 5.2f, 9f, -96, copies: 3, z: 8.8f);
        location.Band(sheet, "forest_cloud", 0.85f, 4.2f, 13f, -95, copies: 2, scale: 0.7f, z: 8.7f);
        location.Band(sheet, "forest_hills_far", 0.8f, 0.6f, 6f, -90, copies: 4, z: 8f);
        location.Band(sheet, "forest_hills_far", 0.75f, 0.1f, 6f, -89, copies: 4, scale: 1f, z: 7.9f);
        location.Band(sheet, "forest_hills_near", 0.6f, -0.1f, 6f, -80, copies: 4, z: 7f);
        location.Band(sheet, "forest_trees_band", 0.45f, 0.2f, 6f, -70, copies: 4, z: 6f);
        location.Band(sheet, "forest_trees_band", 0.35f, -0.3f, 6f, -68, copies: 4, scale: 1.2f, z: 5.9f);
        location.Band(sheet, "forest_bushes_band", 0.25f, -0.1f, 6f, -60, copies: 4, z: 5f);
        location.Band(sheet, "forest_bushes_band", 0.15f, -0.5f, 6f, -58, copies: 4, scale: 1.1f, z: 4.9f);
        location.Band(sheet, "forest_cloud", 0.95f, 6f, 17f, -97, copies: 2, scale: 0.5f, z: 8.95f);

        // Trees, bushes and flowers standing on the walk's own ground, behind and in front of the duck.
        var i = 0;
        for (var x = -8f; x < 192f; x += 3.1f + (Scatter.Of(i) * 2.5f))
        {
            i++;
            var top = GroundTop(x);
            if (float.IsNaN(top) || Math.Abs(x - SpringX) < 2.5f || Math.Abs(x - PortalX) < 2f)
                continue;
            var kind = (int)(Scatter.Of(i + 100) * 5f);
            var size = Scatter.Of(i + 200);
            if (kind < 2)
                location.Prop(sheet, kind == 0 ? "forest_tree" : "forest_pine", x, top + 0.05f, -20, 0.9f + (size * 0.35f), z: 2f);
            else if (kind < 4)
                location.Prop(sheet, "forest_bush", x, top + 0.04f, -10, 0.8f + (size * 0.3f), z: 1.5f);
            else
                location.Prop(sheet, size < 0.5f ? "forest_flower_red" : "forest_flower_yellow", x, top, 24, 1f, z: -0.5f);
        }
    }
}
