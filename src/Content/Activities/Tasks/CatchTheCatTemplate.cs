/*
 * Builds the cat rescue under the root it is handed: scenery and actors first, then the
 * trampoline, then the task component that receives references to them. The template holds only
 * the Build delegate, so objects appear when it is run. Branch, rope, cat and target zone take
 * their x from one constant, which keeps the cat above the zone.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Minigames.CatchTheCat;

namespace Content.Activities.Tasks;

/// <summary>"Tasks/CatchTheCat": a cat hanging by a rope from a branch high above the ground, and the trampoline to catch it with.</summary>
public static class CatchTheCatTemplate
{
    /// <summary>
    /// The rope is placed at this height, the branch 0.1 higher and the cat 1.4 lower, at 4.6 - 1.4
    /// = 3.2.
    /// </summary>
    public const float BranchY = 4.6f;
    public const float CatX = 0.6f;

    public static readonly Template Template = new("Tasks/CatchTheCat", Build);

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = "Catch the cat task";
        var t = root.Transform;
        TaskParts.Prop(t, TaskParts.TasksSheet, "branch", new Vector3(CatX - 0.4f, BranchY + 0.1f, 0.3f), TaskParts.ActorOrder - 2, 1.2f);
        var rope = TaskParts.Actor(t, "Rope", "rope", TaskParts.TasksSheet, "idle", new Vector3(CatX, BranchY, 0.1f), 1f, TaskParts.ActorOrder - 1);
        var cat = TaskParts.Actor(t, "Cat", "cat_1", TaskParts.AnimalsSheet, "cat_1_idle_hanging", new Vector3(CatX, BranchY - 1.4f, 0f), 1f);

        var trampolineObject = Building.SceneNodes.Add("Trampoline", t, Vector3.Zero);
        var skin = Locations.WorldArt.Rigged(trampolineObject, "trampoline", Locations.WorldArt.CommonSheet, "idle", TaskParts.HeldOrder);
        // The grip starts disabled and Build never enables it, so grabbing has to wait for other
        // code.
        TaskParts.Grip(trampolineObject, new Vector2(1.5f, 0.9f), new Vector2(0f, 0.4f)).Enabled = false;
        var trampoline = trampolineObject.AddComponent<Trampoline>();
        trampoline._animation = skin;
        trampoline._meshRenderer = trampolineObject.GetComponent<Engine.Motion.Skeletal.SkeletonRenderer>();

        var task = root.AddComponent<CatchTheCatTask>();
        // Trampoline and task refer to each other, so this link waits until both components exist.
        trampoline._controller = task;
        task._trampoline = trampoline;
        task._cat1 = cat;
        task._rope = rope;
        task.TrampolineMovingZone = TaskParts.Box(new Vector2(-0.5f, 1.4f), new Vector2(8f, 2.8f));
        task.TrampolineTargetZone = TaskParts.Box(new Vector2(CatX, 0f), new Vector2(1.4f, 0.6f));
        task.DuckIdeaMovingObject = trampolineObject.Transform;
        task.IdeaSound = SoundsNames.Trampoline_cloud;
    }
}
