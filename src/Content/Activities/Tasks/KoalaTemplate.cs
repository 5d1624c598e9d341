/*
 * Builds the wheel, the button and the koala, then gives the task both animations, the names of
 * the clips to play and a looping sound. The button is only a prop: presses are taken by one area
 * on the root.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Minigames;

namespace Content.Activities.Tasks;

/// <summary>"Tasks/Koala": a koala by the stop button of a ferris wheel that carries a penguin round and round.</summary>
public static class KoalaTemplate
{
    public static readonly Template Template = new("Tasks/Koala", Build);

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = "Koala task";
        var t = root.Transform;
        var wheel = TaskParts.Actor(t, "Ferris wheel", "ferris_wheel", TaskParts.TasksSheet, "ferris_wheel_rotate", new Vector3(2.2f, 0f, 0.2f), 1.15f, TaskParts.ActorOrder - 2);
        TaskParts.Prop(t, TaskParts.TasksSheet, "stop_button", new Vector3(-0.35f, 0.4f, 0f), TaskParts.ActorOrder - 1, 1.1f);
        var koala = TaskParts.Actor(t, "Koala", "koala", TaskParts.AnimalsSheet, "idle", new Vector3(-1.3f, 0f, 0f), 1.1f);
        var task = root.AddComponent<KoalaTask>();
        task.Animation = koala;
        // The penguin has no actor of its own here, so the task is given the wheel's animation in
        // its place.
        task.PenguinAnimation = wheel;
        // Matches the clip the koala actor was created with; these names must exist in the koala's
        // rig.
        task.IntroIdleAnimation = "idle";
        task.ActionAnimation = "press";
        task.OutroIdleAnimation = "happy";
        task._loopSoundSource = TaskParts.Loop(root, Sounds.City.Ferris_Wheel_Loop);
        task.PressCollider = TaskParts.Press(root, new Vector2(-1.1f, 1.1f), new Vector2(1.8f, 2.3f));
        task._hintPosition = TaskParts.Point(t, "Hint", new Vector3(-1.1f, 1.2f, -0.5f));
    }
}
