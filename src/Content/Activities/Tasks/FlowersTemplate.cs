/*
 * Builds the flower bed, one flower per skin, and a watering can split into a draggable parent and
 * a visible child, then gives them to the task component. The parent carries the grip and the
 * WateringCan component, while the child carries the sprite and the water emitter. Areas and the
 * time needed are set on the task last.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Motion.Skeletal;
using Minigames;

namespace Content.Activities.Tasks;

/// <summary>"Tasks/Flowers": a bed of four drooping flowers and the watering can that the duck thinks of.</summary>
public static class FlowersTemplate
{
    public const float SecondsToComplete = 3f;

    public static readonly Template Template = new("Tasks/Flowers", Build);

    /// <summary>
    /// The length of this list decides how many flowers are built, and each entry is the skin of
    /// the flower at that index; repeats are fine.
    /// </summary>
    private static readonly string[] Skins = ["pink", "yellow", "blue", "pink"];

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = "Flowers task";
        var t = root.Transform;
        TaskParts.Prop(t, TaskParts.TasksSheet, "flower_bed", new Vector3(0.6f, 0.15f, 0.2f), TaskParts.ActorOrder - 2, 1.1f);
        var flowers = new SkeletonAnimation[Skins.Length];
        // Flowers stand 0.75 apart from x -0.5, so four of them land at -0.5, 0.25, 1 and 1.75,
        // roughly centred on the bed at 0.6. Adding a skin extends the row to the right only.
        for (var i = 0; i < flowers.Length; i++)
            flowers[i] = TaskParts.Actor(t, "Flower " + i, "flower", TaskParts.TasksSheet, "lie_idle", new Vector3(-0.5f + (0.75f * i), 0.3f, 0.1f), 1.1f, TaskParts.ActorOrder - 1, Skins[i]);

        var canObject = Building.SceneNodes.Add("Watering can", t, new Vector3(-3.2f, 2.4f, -0.3f));
        TaskParts.Grip(canObject, new Vector2(1.4f, 1f)).Enabled = false;
        var body = Building.SceneNodes.Add("Can", canObject.Transform, Vector3.Zero);
        var sprite = TaskParts.Prop(body.Transform, TaskParts.TasksSheet, "watering_can", Vector3.Zero, TaskParts.HeldOrder);
        // The emitter hangs on the child, so the water follows that body when it moves or turns
        // relative to the grip.
        var water = TaskParts.Particles(body.Transform, TaskParts.TasksSheet, "water_drop", new Vector3(0.62f, 0.3f, 0f), new Vector3(0.6f, -1f, 0f), 30f, 1.2f, 0.16f, 0.9f, 5f, 25f);
        var can = canObject.AddComponent<WateringCan>();
        can._renderer = sprite;
        can._wateringcanTransform = body.Transform;
        can._waterEmitter = water;
        can.ActionSound = SoundsNames.Watering_Сan_Loop;

        var task = root.AddComponent<FlowersTask>();
        task._flowers = flowers;
        task._draggingObject = can;
        task._movingArea = TaskParts.Box(new Vector2(-0.5f, 2.2f), new Vector2(9f, 3.6f));
        task._activeArea = TaskParts.Box(new Vector2(0.2f, 2.0f), new Vector2(3.2f, 1.6f));
        task.SecondsToComplete = SecondsToComplete;
        task.DuckIdeaMovingObject = canObject.Transform;
        task.IdeaSound = SoundsNames.Cloud_Watering_Сan;
    }
}
