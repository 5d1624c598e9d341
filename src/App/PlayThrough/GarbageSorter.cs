using System.Numerics;
using Engine.Drawing;
using Minigames.GarbageCollection;

namespace App.PlayThrough;

/// <summary>
/// Sorts a garbage field with a finger: presses a piece that lies on the field and drags it in a few frames onto
/// the mouth of its box (in the tap form taps it instead), then waits for the box to swallow it. The dog's mess and
/// the pieces that fly in are taken once they have landed.
/// </summary>
public sealed class GarbageSorter(VirtualFinger finger)
{
    public const int FramesPerDrag = 8;

    /// <summary>Frames to wait after a piece is let go: the box eats it in half a second, a tapped piece flies there first.</summary>
    public const int FramesAfter = 50;

    private Trash? _held;
    private Vector3 _from;
    private int _step;
    private int _wait;

    public void Step(TrashController field, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (_wait-- > 0)
            return;
        if (_held is null)
        {
            _held = field.TrashList.Find(t => t.IsActive && field.GetTrashBox(t.TrashType) is not null);
            if (_held is null)
            {
                finger.Release();
                return;
            }
            _from = _held.Transform.Position;
            _step = 0;
            finger.Press(VirtualFinger.ScreenPoint(camera, _from));
            return;
        }
        var box = field.GetTrashBox(_held.TrashType);
        _step++;
        if (!field.MoveOnClick && box?.Collider is { } mouth && _held.IsActive && _step <= FramesPerDrag)
        {
            finger.Move(VirtualFinger.ScreenPoint(camera, Vector3.Lerp(_from, mouth.Bounds.Center, _step / (float)FramesPerDrag)));
            return;
        }
        finger.Release();
        _held = null;
        _wait = FramesAfter;
    }
}
