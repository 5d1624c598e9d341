/*
 * Plays tasks through an ActivityFixture by waiting for a state with a time limit, then tapping or
 * dragging at a world point read from the live objects. Play picks the steps by the task's
 * concrete type and builds them from the public helpers, which tests can also call alone. The task
 * has to be under way already, because nothing here starts it.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Minigames;
using Minigames.CatchTheCat;
using Minigames.FeedTheCat;

namespace Game.Tests.Support;

/// <summary>A child's way through each task of a tryout: taps on what waits for one, drags held inside the area.</summary>
public static class TaskPlayer
{
    /// <summary>Plays <paramref name="task"/> from its start until its action is done (the outro may still run).</summary>
    public static void Play(ActivityFixture play, BaseTask task)
    {
        ArgumentNullException.ThrowIfNull(play);
        // A null task matches no type and reaches the default case, where TapWhenWaiting throws
        // ArgumentNullException.
        switch (task)
        {
            case DoveTask:
                // The bubble has to be tapped first; only then is the task's own tap awaited.
                play.RunUntil(() => PlayerController.Instance!.BubbleCollider!.Enabled, 3f, "the SOS bubble");
                play.Tap(Centre(PlayerController.Instance!.BubbleCollider!));
                TapWhenWaiting(play, task);
                break;
            case FirefightTask:
                // Each round waits again for the waiting phase, so a tap is not spent while the
                // previous one is still being played out.
                for (var i = 0; i < 3; i++)
                    TapWhenWaiting(play, task);
                break;
            case FeedTheCatTask feed:
                for (var i = 0; i < 4; i++)
                    TapCow(play, feed);
                play.RunUntil(() => feed._milkBowl!.IsMovingEnabled, 5f, "the full bowl");
                // The bowl is let go 0.3 above the target's position, not on it.
                play.Drag(Position(feed._milkBowl!), Position(feed.BowlTarget!) + new Vector2(0f, 0.3f), 10);
                break;
            case CatchTheCatTask catcher:
                play.RunUntil(() => catcher._trampoline!.IsActive, 5f, "the trampoline");
                // The trampoline is gripped 0.3 above its position and dropped 1.5 below the cat.
                play.Drag(Position(catcher._trampoline!) + new Vector2(0f, 0.3f), Position(catcher._cat1!) + new Vector2(0f, -1.5f), 10);
                break;
            case BaseDragTask drag:
                PickUpIntoArea(play, drag);
                // The finger stays down until the task itself leaves the action phase.
                play.RunUntil(() => task.Phase != TaskPhase.Action, 20f, "held long enough");
                play.Release();
                break;
            default:
                TapWhenWaiting(play, task);
                break;
        }
    }

    /// <summary>Waits for the task's press collider and taps it.</summary>
    public static void TapWhenWaiting(ActivityFixture play, BaseTask task)
    {
        ArgumentNullException.ThrowIfNull(play);
        ArgumentNullException.ThrowIfNull(task);
        // The phase and the collider are both checked, so the tap comes only when the task waits
        // and its collider is enabled.
        play.RunUntil(() => task.Phase == TaskPhase.WaitingForAction && task.PressCollider!.Enabled, 10f, "the task waits for its tap");
        play.Tap(Centre(task.PressCollider!));
    }

    /// <summary>
    /// Looks at the collider alone and not at the phase, unlike TapWhenWaiting.
    /// </summary>
    public static void TapCow(ActivityFixture play, FeedTheCatTask feed)
    {
        ArgumentNullException.ThrowIfNull(play);
        ArgumentNullException.ThrowIfNull(feed);
        play.RunUntil(() => feed.PressCollider!.Enabled, 5f, "the cow waits for a tap");
        play.Tap(Centre(feed.PressCollider!));
    }

    /// <summary>Waits until the drag task's object can move, presses on it and holds it in the middle of the active area.</summary>
    public static void PickUpIntoArea(ActivityFixture play, BaseDragTask drag)
    {
        ArgumentNullException.ThrowIfNull(play);
        ArgumentNullException.ThrowIfNull(drag);
        var draggable = drag._draggingObject!;
        play.RunUntil(() => draggable.IsMovingEnabled, 5f, "the draggable");
        play.Press(Position(draggable));
        // The area's centre is relative to the task's object, so a centre of (1, 0) on a task at
        // (4, 2) gives (5, 2). The press is still held on return, and the caller has to release
        // it.
        play.MoveTo(new Vector2(drag.ActiveArea.Center.X, drag.ActiveArea.Center.Y) + Position(drag.SceneObject.Transform));
    }

    /// <summary>
    /// Takes the middle of the bounds because a collider can be offset from its object, as the
    /// thought bubble is.
    /// </summary>
    public static Vector2 Centre(Collider2D collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var centre = collider.Bounds.Center;
        return new Vector2(centre.X, centre.Y);
    }

    public static Vector2 Position(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Position(component.SceneObject.Transform);
    }

    public static Vector2 Position(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new Vector2(transform.Position.X, transform.Position.Y);
    }
}
