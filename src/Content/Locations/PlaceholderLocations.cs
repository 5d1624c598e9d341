using System.Numerics;
using Corvani;
using Engine.Core;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Mathematics;

namespace Content.Locations;

/// <summary>
/// Short stand-ins for the locations whose own scenes are not built yet, so every level card leads somewhere: a
/// meadow walk of one segment with a few coins and the level-end portal before its finish. A location's own
/// builder, registered under the same name, takes the place of its stand-in.
/// </summary>
public static class PlaceholderLocations
{
    public const float PortalX = 11f;
    public const float FinishX = 15f;

    /// <summary>Each stand-in's scene, build index and sky colour.</summary>
    public static readonly (string Name, int BuildIndex, Color Sky)[] Scenes =
    [
        (PlaySceneTable.City, 4, new Color(0.6f, 0.84f, 0.95f)),
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        foreach (var (name, index, sky) in Scenes)
        {
            if (!runtime.Scenes.IsRegistered(name))
                runtime.Scenes.Register(name, _ => Build(name, sky), index, "a short stand-in walk to the level-end portal until the " + name + " is built");
        }
    }

    private static void Build(string name, Color sky)
    {
        var location = new LinearLocation(name, sky, 2f, WorldArt.ForestSheet, "forest_ground");
        location.Ground(-10f, FinishX + 12f, 0f);
        location.Segment(0f, 0f, FinishX, 0f, new Vector3(1f, 0f, 0f), flag: false);
        location.LevelEndPortal(PortalX, 0f);
        foreach (var x in new[] { 3.5f, 5.5f, 7.5f })
            location.Coin(x, 0f);
        location.Band(WorldArt.ForestSheet, "forest_cloud", 0.9f, 5.2f, 9f, -96, copies: 3, z: 8.8f);
        location.Band(WorldArt.ForestSheet, "forest_hills_far", 0.8f, 0.6f, 6f, -90, copies: 4, z: 8f);
        foreach (var x in new[] { -6f, 2f, 9f, 17f })
            location.Prop(WorldArt.ForestSheet, "forest_bush", x, 0.04f, -10, 0.9f, z: 1.5f);
        location.Finish();
    }
}
