using System.Numerics;
using Corvani;
using Engine.Drawing;
using Engine.Motion.Physics;
using Minigames;
using Minigames.CatchTheCat;
using Minigames.FeedTheCat;

namespace App.PlayThrough;

/// <summary>
/// Plays a segment's task with a finger, one frame at a time, as a child would: taps the duck's thought bubble or
/// whatever the task waits to be tapped on, carries the bowl to the cat and the trampoline under it, and holds a
/// tool (the watering can, the scissors) over its area until the task has had enough.
/// </summary>
public sealed class TaskPlayer(VirtualFinger finger)
{
    /// <summary>Frames a tap is held down, and frames to wait after a tap before looking again.</summary>
    public const int TapFrames = 6;
    public const int FramesAfterTap = 30;

    /// <summary>Frames a carried object takes from where it is picked up to where it is let go.</summary>
    public const int FramesPerCarry = 12;

    private int _wait;
    private Vector3 _from;
    private Vector3 _to;
    private int _step = -1;
    private BaseTask? _holding;

    /// <summary>A tap or a carry is under way.</summary>
    public bool Busy => _wait > 0 || _step >= 0;

    public void Step(BaseTask task, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(camera);
        if (_wait > 0)
        {
            if (--_wait == FramesAfterTap)
                finger.Release();
            return;
        }
        if (_step >= 0)
        {
            Carry(task, camera);
            return;
        }
        if (PlayerController.Instance?.BubbleCollider is { Enabled: true } bubble)
            Tap(camera, bubble);
        else if (task.Phase == TaskPhase.WaitingForAction && task.PressCollider is { Enabled: true } press)
            Tap(camera, press);
        else if (task is FeedTheCatTask { PressCollider: { Enabled: true } cow })
            Tap(camera, cow);
        else if (task is FeedTheCatTask { _milkBowl: { IsMovingEnabled: true } bowl, BowlTarget: { } target })
            PickUp(camera, bowl.Transform.Position, target.Position + new Vector3(0f, 0.3f, 0f), null);
        else if (task is CatchTheCatTask { _trampoline: { IsActive: true } trampoline, _cat1: { } cat })
            PickUp(camera, trampoline.Transform.Position + new Vector3(0f, 0.3f, 0f), cat.Transform.Position + new Vector3(0f, -1.5f, 0f), null);
        else if (task is BaseDragTask { Phase: TaskPhase.Action, _draggingObject: { IsMovingEnabled: true } tool } drag)
            PickUp(camera, tool.Transform.Position, drag.Transform.Position + drag.ActiveArea.Center, drag);
    }

    /// <summary>Lets go of anything held (the task has ended or the run moved on).</summary>
    public void Reset()
    {
        finger.Release();
        _wait = 0;
        _step = -1;
        _holding = null;
    }

    private void Tap(Camera camera, Collider2D collider)
    {
        finger.Press(VirtualFinger.ScreenPoint(camera, collider.Bounds.Center));
        _wait = FramesAfterTap + TapFrames;
    }

    /// <param name="hold">The drag task whose tool stays held at the end until its action is over; null to let go there.</param>
    private void PickUp(Camera camera, Vector3 from, Vector3 to, BaseTask? hold)
    {
        _from = from;
        _to = to;
        _step = 0;
        _holding = hold;
        finger.Press(VirtualFinger.ScreenPoint(camera, from));
    }

    private void Carry(BaseTask task, Camera camera)
    {
        if (_step < FramesPerCarry)
        {
            _step++;
            finger.Move(VirtualFinger.ScreenPoint(camera, Vector3.Lerp(_from, _to, _step / (float)FramesPerCarry)));
            return;
        }
        if (_holding is not null && _holding == task && task.Phase == TaskPhase.Action)
            return;
        finger.Release();
        _step = -1;
        _holding = null;
        _wait = FramesAfterTap;
    }
}
