using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Pointer;
using Engine.Motion.Tweens;

namespace Minigames.GarbageCollection;

/// <summary>
/// A piece of trash on the field. Dragged, it centres under the finger inside the shared <see cref="MovingArea"/>
/// and settles a little lower when let go; in the tap variant a tap sends it to the box of its type. Its collider
/// is its <see cref="IsActive"/> switch: an inactive piece (flying in, or being eaten) takes no input.
/// </summary>
public class Trash : Element, IPointerHandler, IReleasable
{
    /// <summary>How fast a piece moves to its box after a tap, and settles after a drop.</summary>
    public const float MoveSpeed = 10f;

    public const float SettleDrop = 0.5f;

    private static KitCamera? _camera;

    internal Renderer? _meshRenderer;

    public TrashTypes TrashType;

    /// <summary>Tap variant: a tap sends the piece to its box; dragging is off.</summary>
    public bool MoveOnClick;

    public TrashController? Controller;

    /// <summary>Where a dragged piece may go, in the pieces' local space; shared by every piece, set when a game starts.</summary>
    public static Bounds MovingArea;

    private Vector3 _offset;
    private Transform? _transform;
    /// <summary>The renderer's order while the piece lies, taken at the first press; it is drawn one above while held.</summary>
    private int? _restingOrder;

    /// <summary>The collider's enabled flag: an inactive piece takes no input and no box eats it.</summary>
    public bool IsActive
    {
        get => Collider?.Enabled ?? false;
        set
        {
            if (Collider is { } collider)
                collider.Enabled = value;
        }
    }

    private Transform OwnTransform => _transform ??= Transform;

    /// <summary>Each engine starts with no shared camera and an empty area.</summary>
    internal static void ResetStatics()
    {
        _camera = null;
        MovingArea = default;
    }

    public virtual void OnPointerDown()
    {
        if (MoveOnClick)
            return;
        Tweening.Kill(OwnTransform);
        _offset = OwnTransform.LocalPosition - PointerInCamera();
        if (_meshRenderer is not null)
        {
            _restingOrder ??= _meshRenderer.SortingOrder;
            _meshRenderer.SortingOrder = _restingOrder.Value + 1;
        }
    }

    public virtual void OnPointerDrag()
    {
        if (MoveOnClick || !IsActive)
            return;
        _offset *= Runtime.Time.DeltaTime / 10f;
        OwnTransform.LocalPosition = MovingArea.ClosestPoint(PointerInCamera() - _offset);
    }

    public virtual void OnPointerUp()
    {
        if (MoveOnClick)
            return;
        LieDown();
        if (!IsActive)
            return;
        var y = Math.Clamp(OwnTransform.LocalPosition.Y - SettleDrop, 0.85f * MovingArea.Min.Y, 0.3f * MovingArea.Max.Y);
        OwnTransform.LocalMoveYTo(y, MoveSpeed).WithSpeedBased().WithTarget(OwnTransform);
    }

    public virtual void OnPointerTap()
    {
        if (!MoveOnClick)
            return;
        if (Controller?.GetTrashBox(TrashType) is not { } box)
        {
            Log.Warning($"[Trash] {Name}: there is no box for {TrashType}, the tap is ignored");
            return;
        }
        OwnTransform.MoveTo(box.TargetPosition, MoveSpeed).WithSpeedBased().WithEase(Ease.InOutSine).WithTarget(OwnTransform);
    }

    /// <summary>Back in the pool: a piece eaten while held gets no release, so it lies down here.</summary>
    public void OnReleased()
    {
        Tweening.Kill(OwnTransform);
        LieDown();
    }

    protected override void OnEnable()
    {
        if (!_camera.IsAlive())
            _camera = Camera.Main?.GetComponent<KitCamera>();
    }

    protected override void OnDestroy() => Tweening.Kill(OwnTransform);

    private void LieDown()
    {
        if (_meshRenderer is not null && _restingOrder is { } order)
            _meshRenderer.SortingOrder = order;
    }

    /// <summary>The pointer's world point in the camera's own local space, which the pieces' parent shares.</summary>
    private Vector3 PointerInCamera()
    {
        var screen = PointerEventSystem.Of(Runtime).PointerPosition;
        // The camera taken first may have gone with its scene (the camp's, before a location was loaded).
        if (!_camera.IsAlive())
            _camera = Camera.Main?.GetComponent<KitCamera>();
        if (!_camera.IsAlive() || _camera!.ScreenCamera is not { } camera)
            return new Vector3(screen, 0f);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return _camera.Transform.InverseTransformPoint(world);
    }
}
