using System.Numerics;
using Content.Activities.Tasks;
using Content.Locations;
using Corvani;
using Engine.Core;
using Engine.Core.Resources;
using Engine.Core.Startup;
using Engine.Mathematics;

namespace Content.Tryouts;

/// <summary>
/// The segment tasks tried out on their own ("--scene try-dove" …), started as the game starts (see
/// <see cref="TryoutStart"/>) on a City of two segments on a sunny street: the duck comes out of its portal at the
/// first one's finish, where the camera turns to the task; when the task is done the location saves and moves on
/// to the second segment, as a real segment would. The dove's duck drives its car.
/// </summary>
public static class TaskTryouts
{
    /// <summary>The ground's top in the tryouts (the milk bowl's fall-back heights are world heights around it).</summary>
    public const float GroundY = TaskTemplates.AuthoredGroundY;
    public const float CameraY = 0.9f;
    public const float FinishX = -5.2f;
    public const float EndX = 30f;

    private static readonly Color Sky = new Color32(150, 212, 240, 255).ToColor();

    /// <summary>Each tryout's name, what it shows and the task's template.</summary>
    public static readonly (string Name, string Description, Template Task)[] All =
    [
        ("dove", "the choking dove: the SOS bubble, a tap, the duck helps", DoveTemplate.Template),
        ("koala", "the koala stops the ferris wheel with the penguin on it", KoalaTemplate.Template),
        ("firefight", "the elephant puts out three fires, one a tap, and the tree blooms", FirefightTemplate.Template),
        ("gasstation", "the smoky gas station: a cough frozen until the tap refuels it", GasStationTemplate.Template),
        ("feedcat", "tap the cow until the milk is full, then drag the bowl to the cat", FeedTheCatTemplate.Template),
        ("catchcat", "drag the trampoline under the hanging cat", CatchTheCatTemplate.Template),
        ("flowers", "hold the watering can over the flowers until they stand", FlowersTemplate.Template),
        ("sheep", "shear the sheep stage by stage; after a stage a tap on it ends the task", SheepTemplate.Template),
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        foreach (var (name, description, task) in All)
        {
            var scene = TryoutScenes.Prefix + name;
            var location = scene + TryoutScenes.LocationSuffix;
            runtime.Scenes.Register(scene, _ => Building.SceneNodes.Add("Tryout").AddComponent<TryoutStart>().Location = location,
                description: "tryout: " + description);
            runtime.Scenes.Register(location, _ => BuildLocation(task), description: "the City street of " + scene + " (start " + scene + ")");
        }
    }

    private static void BuildLocation(Template taskTemplate)
    {
        var duck = taskTemplate == DoveTemplate.Template ? DuckCarTemplate.DuckCar : null;
        var location = new LinearLocation(LocationController.CityName, Sky, CameraY, TaskParts.TasksSheet, "pavement", duck);
        location.Ground(FinishX - 14f, EndX + 14f, GroundY);
        var first = location.Segment(FinishX - 0.5f, GroundY, FinishX, GroundY, new Vector3(0.6f, 1.5f, 0f));
        location.Segment(FinishX, GroundY, EndX, GroundY, new Vector3(0f, 1.5f, 0f), flag: false);
        TaskTemplates.Place(taskTemplate, first, new Vector3(0f, GroundY, 0f));
        location.Like();
        location.Band(TaskParts.TasksSheet, "task_skyline", 0.6f, GroundY + 1.3f, 6f, -90, copies: 5, z: 8f);
        location.Finish();
    }
}
