/*
 * Assembles the cow, the cat and a bowl that starts hidden, then wires them into the task
 * component. The cow's position is the base for the bowl, the press area and the hint, so moving
 * the cow carries them along. The cat, the bowl's target and the drop area have their own numbers
 * and must be moved together by hand.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Minigames.FeedTheCat;

namespace Content.Activities.Tasks;

/// <summary>
/// "Tasks/FeedTheCat": a cow with a bowl under its udder and a hungry cat to its left; the full bowl is dragged
/// to the cat. The bowl's fall-back heights are world heights, so the task stands on ground near y −2.4.
/// </summary>
public static class FeedTheCatTemplate
{
    public static readonly Template Template = new("Tasks/FeedTheCat", Build);

    private static readonly Vector3 CowAt = new(1.8f, 0f, 0f);
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below CowAt or it would add to
    /// a zero vector. The result is (1.92, 0.13, -0.2), used both for the bowl itself and for the
    /// marker the task gets.
    /// </summary>
    private static readonly Vector3 BowlAtCow = CowAt + new Vector3(0.12f, 0.13f, -0.2f);

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = "Feed the cat task";
        var t = root.Transform;
        var cow = TaskParts.Actor(t, "Cow", "cow", TaskParts.AnimalsSheet, "idle", CowAt, 1.1f);
        var cat = TaskParts.Actor(t, "Cat", "cat_3", TaskParts.AnimalsSheet, "cat_3_idle", new Vector3(-1.9f, 0f, 0f), 1.1f);
        var bowlObject = Building.SceneNodes.Add("Milk bowl", t, BowlAtCow);
        TaskParts.Prop(bowlObject.Transform, TaskParts.TasksSheet, "milk_bowl", new Vector3(0f, 0.2f, 0f), TaskParts.HeldOrder);
        TaskParts.Grip(bowlObject, new Vector2(1f, 0.7f), new Vector2(0f, 0.2f)).Enabled = false;
        var bowl = bowlObject.AddComponent<MilkBowl>();
        // The bowl starts inactive as well as with its grip disabled, so showing it and making it
        // draggable are two separate steps.
        bowlObject.SetActive(false);

        var task = root.AddComponent<FeedTheCatTask>();
        bowl._controller = task;
        task._cowAnimation = cow;
        task._catAnimation = cat;
        task._milkBowl = bowl;
        task._cowAnimationBowl = TaskParts.Point(t, "Bowl at the cow", BowlAtCow);
        task._catLoopSound = TaskParts.Loop(root, Sounds.City.Hungry_cat_loop);
        // The bowl's goal is 0.85 to the right of the cat at x -1.9, beside it and not on top of
        // it.
        task.BowlTarget = TaskParts.Point(t, "Bowl target", new Vector3(-1.05f, 0.02f, -0.2f));
        task.MovingArea = TaskParts.Box(new Vector2(0f, 1.3f), new Vector2(7.5f, 2.6f));
        task.DropArea = TaskParts.Box(new Vector2(-1.4f, 0.9f), new Vector2(2.4f, 2.2f));
        task.PressCollider = TaskParts.Press(root, CowAt.AsVector2() + new Vector2(0f, 0.9f), new Vector2(2.4f, 1.8f));
        task._hintPosition = TaskParts.Point(t, "Hint", CowAt + new Vector3(-0.6f, 1.1f, -0.5f));
    }
}
