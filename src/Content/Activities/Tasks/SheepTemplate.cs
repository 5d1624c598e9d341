/*
 * Builds the sheep shearing task under a given root: the sheep, the draggable scissors with their
 * blades and wool emitter, and a SheepTask that is handed references to them. Template pairs the
 * resource path with Build, which TaskTemplates registers and instantiates. TaskParts makes most
 * of the pieces and Build wires them up, so a piece has to exist before the component that refers
 * to it.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Minigames;

namespace Content.Activities.Tasks;

/// <summary>"Tasks/Sheep": a very woolly sheep, sheared in three stages with the scissors the duck thinks of.</summary>
public static class SheepTemplate
{
    public const float SecondsToComplete = 2f;

    public static readonly Template Template = new("Tasks/Sheep", Build);

    private static readonly Vector3 SheepAt = new(0.9f, 0f, 0f);

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = "Sheep task";
        var t = root.Transform;
        var sheep = TaskParts.Actor(t, "Sheep", "sheep", TaskParts.AnimalsSheet, "stage_0", SheepAt, 1.2f);
        // A rate of 0 gives no steady stream, unlike the emitter on the scissors, which has a rate
        // of 12.
        var poof = TaskParts.Particles(t, TaskParts.TasksSheet, "wool_tuft", SheepAt + new Vector3(0f, 1.1f, -0.3f), Vector3.UnitY, 0f, 2.4f, 0.35f, 0.8f, 3f, 160f);

        var scissorsObject = Building.SceneNodes.Add("Scissors", t, new Vector3(-3.2f, 2.4f, -0.3f));
        // The grip starts disabled, so the scissors cannot be grabbed through it until it is
        // enabled.
        TaskParts.Grip(scissorsObject, new Vector2(1.3f, 0.8f), new Vector2(0.3f, 0f)).Enabled = false;
        var blades = TaskParts.Actor(scissorsObject.Transform, "Blades", "scissors", TaskParts.TasksSheet, "idle", Vector3.Zero, 1f, TaskParts.HeldOrder);
        var wool = TaskParts.Particles(scissorsObject.Transform, TaskParts.TasksSheet, "wool_tuft", new Vector3(0.9f, 0f, 0f), new Vector3(0.3f, -1f, 0f), 12f, 1f, 0.25f, 0.8f, 2f, 90f);
        var scissors = scissorsObject.AddComponent<Scissors>();
        scissors._renderer = blades.GetComponent<Engine.Motion.Skeletal.SkeletonRenderer>();
        scissors._animation = blades;
        scissors._emitter = wool;
        scissors.ActionSound = SoundsNames.Haircut_Loop;

        var task = root.AddComponent<SheepTask>();
        task._animation = sheep;
        // Four poses for three stages: the first is the starting look and matches the animation
        // the actor was created with.
        task.StagesAnimations = ["stage_0", "stage_1", "stage_2", "stage_3"];
        task._loopSoundSource = TaskParts.Loop(root, Sounds.City.sheep_rock_loop);
        task._poofParticles = poof;
        task._draggingObject = scissors;
        task._movingArea = TaskParts.Box(new Vector2(-0.5f, 2.2f), new Vector2(9f, 3.6f));
        // Spans x -0.2 to 2 and y 0.4 to 1.8, wholly inside the moving area (x -5 to 4, y 0.4 to
        // 4), so the scissors can reach all of it.
        task._activeArea = TaskParts.Box(SheepAt.AsVector2() + new Vector2(0f, 1.1f), new Vector2(2.2f, 1.4f));
        task.SecondsToComplete = SecondsToComplete;
        task.DuckIdeaMovingObject = scissorsObject.Transform;
        task.IdeaSound = SoundsNames.Cloud_Scissors;
        // Off until a stage is sheared: the sheep cannot be tapped before.
        task.PressCollider = TaskParts.Press(root, SheepAt.AsVector2() + new Vector2(0f, 1f), new Vector2(2.2f, 1.8f));
        task._hintPosition = TaskParts.Point(t, "Hint", SheepAt + new Vector3(0.2f, 1.2f, -0.5f));
    }
}
