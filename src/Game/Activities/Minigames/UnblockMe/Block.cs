using System.Numerics;
using Corvani;
using Corvani.UI.Controls;
using Corvani.UI.Layout;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;

namespace Minigames.UnblockMe;

/// <summary>
/// One block of the board: dragged along its axis by the pointer as a physics body, so the other blocks (kinematic
/// while idle) and the board's walls stop it; snapped to its nearest slot on release. Its collider is its
/// draggable switch.
/// </summary>
public class Block : Element, IPointerHandler
{
    /// <summary>The block's body: kinematic while idle, moved by the physics while dragged.</summary>
    internal Rigidbody2D? _rigidbody;

    /// <summary>The block's arrows; a block without them shows no hint.</summary>
    internal ArrowsHint? _arrowsHint;

    /// <summary>The block moves left and right; otherwise up and down.</summary>
    public bool Horizontal;

    /// <summary>Width and height in cells.</summary>
    public (int Width, int Height) CellsSize = (1, 1);

    public Board? ParentBoard;

    /// <summary>The block's grid record, read by the board and copied by the help search.</summary>
    public BlockData Data { get; } = new();

    private Vector2 _lastMousePosition;

    /// <summary>The axis the block moves along.</summary>
    public Vector2 DirectionVector => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>The camera of the current location, through which the pointer becomes a world point.</summary>
    public static KitCamera? MainCamera => LocationController.Instance?.MainCamera;

    /// <summary>Collider on, arrows hidden.</summary>
    public void OnStartGame()
    {
        SetDraggable(true);
        HideHint();
    }

    /// <summary>Collider off, arrows hidden.</summary>
    public void OnGameCompleted()
    {
        SetDraggable(false);
        HideHint();
    }

    public void ShowHint() => _arrowsHint?.Show();

    public void HideHint() => _arrowsHint?.Hide();

    public virtual void PlaySlideSound() => SoundManager.PlaySound(Sounds.City.Pazzle_Slide);

    public void OnPointerDown()
    {
        _lastMousePosition = PointerWorldPoint();
        if (_rigidbody is not null)
            _rigidbody.IsKinematic = false;
        ShowHint();
    }

    public void OnPointerDrag()
    {
        var pointer = PointerWorldPoint();
        if (_rigidbody is not null)
            _rigidbody.MovePosition(_rigidbody.Position - ((_lastMousePosition - pointer) * DirectionVector));
        _lastMousePosition = pointer;
    }

    public void OnPointerUp()
    {
        GameHaptics.LightImpact();
        ParentBoard?.SetOnClosestCell(this, true);
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector2.Zero;
            _rigidbody.IsKinematic = true;
        }
        HideHint();
        PlaySlideSound();
    }

    /// <summary>Switches the collider, and with it every pointer event.</summary>
    internal void SetDraggable(bool draggable)
    {
        if (Collider is { } collider)
            collider.Enabled = draggable;
    }

    protected override void OnCreate()
    {
        Data.Horizontal = Horizontal;
        Data.CellsSize = CellsSize;
    }

    protected override void OnEnable()
    {
        if (_rigidbody is not null)
            _rigidbody.IsKinematic = true;
    }

    private Vector2 PointerWorldPoint()
    {
        var screen = PointerEventSystem.Of(Runtime).PointerPosition;
        return MainCamera is { } camera ? camera.ScreenToWorldPoint2D(screen) : screen;
    }
}
