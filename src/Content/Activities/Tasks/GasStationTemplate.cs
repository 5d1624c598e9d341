/*
 * Builds the station and the car, attaches smoke to the car, and turns a fixed list of positions
 * into marker objects the task receives as the car's path. The markers are children of the root,
 * so the route moves with the scene.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Minigames;

namespace Content.Activities.Tasks;

/// <summary>"Tasks/GasStation": the gas station with the blue car at its pump and the road it smokes away along.</summary>
public static class GasStationTemplate
{
    public static readonly Template Template = new("Tasks/GasStation", Build);

    /// <summary>
    /// Listed in order of travel, to the right and then downwards. The car's starting place, x 0.9,
    /// is not in the list; the first point is already 1.7 further on.
    /// </summary>
    private static readonly Vector3[] Path = [new(2.6f, 0f, -0.1f), new(4.2f, 0.05f, -0.1f), new(6.2f, -1.2f, -0.1f), new(10f, -1.6f, -0.1f)];

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = "Gas station task";
        var t = root.Transform;
        var station = TaskParts.Actor(t, "Gas station", "gas_station", TaskParts.TasksSheet, "idle_2", new Vector3(-0.4f, 0f, 0.2f), 1.2f, TaskParts.ActorOrder - 2);
        var car = TaskParts.Actor(t, "Blue car", "blue_car", TaskParts.TasksSheet, "car_ride", new Vector3(0.9f, 0f, -0.1f), 1.1f);
        // Parented to the car so that it travels along, and offset to the left because the path
        // leads right.
        var smoke = TaskParts.Particles(car.SceneObject.Transform, TaskParts.TasksSheet, "smoke_puff", new Vector3(-0.85f, 0.25f, 0f), new Vector3(-1f, 0.35f, 0f), 14f, 1.4f, 0.45f, 1.4f, -0.3f, 50f);
        var task = root.AddComponent<GasStationTask>();
        task._stationAnimation = station;
        task._blueCarAnimation = car;
        task._blueCarSmokeEmitter = smoke;
        task._blueCarPath = [.. Path.Select((p, i) => TaskParts.Point(t, "Car path " + i, p))];
        task.PressCollider = TaskParts.Press(root, new Vector2(-0.4f, 1.3f), new Vector2(3.2f, 2.8f));
        task._hintPosition = TaskParts.Point(t, "Hint", new Vector3(-0.3f, 1.3f, -0.5f));
    }
}
