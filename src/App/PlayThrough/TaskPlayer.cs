using System.Numerics;
using Corvani;
using Engine.Drawing;
using Minigames;
using Minigames.CatchTheCat;
using Minigames.FeedTheCat;

namespace App.PlayThrough;

/// <summary>
/// Plays a segment's task with a finger: taps the duck's thought bubble and whatever waits for a tap (the animal,
/// the cow), and drags what is to be dragged: the bowl to the cat, the trampoline under the cat, the can or the
/// scissors held over the flowers or the sheep until the task moves on.
/// </summary>
public sealed class TaskPlayer(VirtualFinger finger, Action<Vector2> tap)
{
    public const int FramesPerStroke = 10;

    private readonly List<Vector2> _stroke = [];
    private int _index;
    private Func<bool>? _holdWhile;

    /// <summary>One frame of <paramref name="task"/>'s play; false when the task is not under way.</summary>
    public bool Step(BaseTask task, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.Phase is TaskPhase.Ready or TaskPhase.Completed)
        {
            finger.Release();
            _stroke.Clear();
            return false;
        }
        if (_index < _stroke.Count)
        {
            if (_index == 0)
                finger.Press(_stroke[0]);
            else
                finger.Move(_stroke[_index]);
            _index++;
            return true;
        }
        if (finger.IsDown)
        {
            if (_holdWhile?.Invoke() != true)
                finger.Release();
            return true;
        }
        _stroke.Clear();
        _index = 0;
        if (PlayerController.Instance?.BubbleCollider is { Enabled: true } bubble && task.Phase == TaskPhase.Idea)
            tap(VirtualFinger.ScreenPoint(camera, bubble.Bounds.Center));
        else if (task.PressCollider is { Enabled: true } press && task.Phase == TaskPhase.WaitingForAction)
            tap(VirtualFinger.ScreenPoint(camera, press.Bounds.Center));
        else
            PlanDrag(task, camera);
        return true;
    }

    private void PlanDrag(BaseTask task, Camera camera)
    {
        switch (task)
        {
            case FeedTheCatTask { _milkBowl: { IsMovingEnabled: true } bowl, BowlTarget: { } target }:
                Plan(camera, bowl.SceneObject.Transform.Position, target.Position + new Vector3(0f, 0.3f, 0f), null);
                break;
            case CatchTheCatTask { _trampoline: { IsActive: true } trampoline, _cat1: { } cat }:
                var at = trampoline.SceneObject.Transform.Position;
                Plan(camera, at + new Vector3(0f, 0.3f, 0f), new Vector3(cat.SceneObject.Transform.Position.X, at.Y + 1f, 0f), null);
                break;
            case BaseDragTask { _draggingObject: { IsMovingEnabled: true } draggable } drag:
                var area = drag.SceneObject.Transform.Position + drag.ActiveArea.Center;
                Plan(camera, draggable.SceneObject.Transform.Position, area, () => drag.Phase == TaskPhase.Action);
                break;
        }
    }

    private void Plan(Camera camera, Vector3 from, Vector3 to, Func<bool>? holdWhile)
    {
        for (var i = 0; i <= FramesPerStroke; i++)
            _stroke.Add(VirtualFinger.ScreenPoint(camera, Vector3.Lerp(from, to, i / (float)FramesPerStroke) with { Z = 0f }));
        _holdWhile = holdWhile;
    }
}
