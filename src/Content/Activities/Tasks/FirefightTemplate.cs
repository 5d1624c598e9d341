using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Motion.Skeletal;
using Minigames;

namespace Content.Activities.Tasks;

/// <summary>"Tasks/Firefight": a burning tree and three fires in front of it; the elephant waits off to the right.</summary>
public static class FirefightTemplate
{
    public static readonly Template Template = new("Tasks/Firefight", Build);

    private static readonly float[] FireX = [0.2f, -1.1f, -2.4f];

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = "Firefight task";
        var t = root.Transform;
        var tree = TaskParts.Actor(t, "Tree", "fire_tree", TaskParts.TasksSheet, "idle_fire", new Vector3(-2.2f, 0f, 0.3f), 1.1f, TaskParts.ActorOrder - 3);
        var fires = new SkeletonAnimation[FireX.Length];
        for (var i = 0; i < fires.Length; i++)
            fires[i] = TaskParts.Actor(t, "Fire " + i, "fire", TaskParts.TasksSheet, "idle_fire", new Vector3(FireX[i], 0f, 0.1f), 1.1f - (0.1f * i), TaskParts.ActorOrder - 1);
        // The elephant's local x is counted from this anchor: it walks in to 7.5 and on to 5.
        var anchor = TaskParts.Point(t, "Elephant anchor", new Vector3(-4.2f, 0f, 0f));
        var elephant = TaskParts.Actor(anchor, "Elephant", "elephant", TaskParts.AnimalsSheet, "idle_3", new Vector3(FirefightTask.StartX, 0f, 0f), 1.15f);
        var task = root.AddComponent<FirefightTask>();
        task._tree = tree;
        task._fire = fires;
        task._elephant = elephant;
        task._fireSoundSource = TaskParts.Loop(root, Sounds.City.Fire_Loop);
        task.PressCollider = TaskParts.Press(root, new Vector2(0f, 1.2f), new Vector2(7f, 3f));
        task._hintPosition = TaskParts.Point(t, "Hint", new Vector3(-0.4f, 1.0f, -0.5f));
    }
}
