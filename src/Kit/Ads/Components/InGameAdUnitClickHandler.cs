using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Media.Input;
using Engine.Motion.Physics;
using Engine.Motion.Physics3D;
using Engine.Motion.Pointer;

namespace NuvoKIDS;

/// <summary>
/// Forwards taps on an in-game ad unit to it: a pointer released over its 3D collider (Mesh and Sprite units, by a
/// ray from the camera) or a tap on its 2D collider (UI units, through the pointer events). It follows the unit's
/// <see cref="InGameAdUnit.HandleClick"/>; without a unit above it, it switches itself off.
/// </summary>
public sealed class InGameAdUnitClickHandler : Component, IPointerHandler
{
    private InGameAdUnit? _ad_unit;
    private BoxCollider3D? _collider;
    private Collider2D? _graphic;

    public void OnClick()
    {
        if (Enabled && _ad_unit.IsAlive())
            _ad_unit!.Interact();
    }

    public void OnHandleClickStateChanged(InGameAdUnit _unit, bool _value)
    {
        Enabled = _value;
        if (_collider is not null)
            _collider.Enabled = _value;
        if (_graphic is not null)
            _graphic.Enabled = _value;
    }

    void IPointerHandler.OnPointerTap()
    {
        // Only a UI unit is tapped through its 2D collider; the others answer their ray.
        if (_graphic is not null)
            OnClick();
    }

    protected override void OnCreate()
    {
        _ad_unit = GetComponentInParent<InGameAdUnit>();
        if (_ad_unit is null)
        {
            Enabled = false;
            return;
        }
        if (_ad_unit.AdRenderType is InGameAdUnit.RenderType.Mesh or InGameAdUnit.RenderType.Sprite)
            _collider = GetComponent<BoxCollider3D>();
        else
            _graphic = GetComponent<Collider2D>();
        OnHandleClickStateChanged(_ad_unit, _ad_unit.HandleClick);
        _ad_unit.HandleClickStateChangedEvent += OnHandleClickStateChanged;
    }

    protected override void OnUpdate()
    {
        if (_collider is null || !_collider.Enabled)
            return;
        var input = InputSystem.Of(Runtime);
        if (!input.GetMouseButtonUp(0) || DrawingSystem.Of(Runtime).MainCamera is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(new System.Numerics.Vector3(input.MousePosition, 0f));
        if (PhysicsWorld3D.Of(Runtime).Raycast(ray).Collider == _collider)
            OnClick();
    }

    protected override void OnDestroy()
    {
        if (_ad_unit is not null)
            _ad_unit.HandleClickStateChangedEvent -= OnHandleClickStateChanged;
    }
}
