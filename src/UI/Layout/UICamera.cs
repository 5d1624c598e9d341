using System.Numerics;
using Corvani.UI.Input;
using Corvani.UI.Input.Colliders;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;

namespace Corvani.UI.Layout;

/// <summary>
/// Marks a kit camera as a UI camera: registers it with <see cref="CameraManager"/> while it exists and turns
/// screen points into the controls under them.
/// </summary>
public sealed class UICamera : Component
{
    private const int BufferSize = 10;

    private readonly SceneObject[] _collider2Ds = new SceneObject[BufferSize];
    private readonly SceneObject[] _raycastHits = new SceneObject[BufferSize];
    private readonly ControlSet _controls = new();
    private readonly List<IControl> _controlScratch = new(4);
    private int raycastLayerMask = -1;
    private RaycastType raycastType = RaycastType.Physics2D;
    private KitCamera? _camera;

    public RaycastType RaycastType
    {
        get => raycastType;
        set => raycastType = value;
    }

    /// <summary>The kit camera on the same object (taken from it when not set).</summary>
    public KitCamera? Camera
    {
        get => _camera.IsAlive() ? _camera : _camera = GetComponent<KitCamera>();
        set => _camera = value;
    }

    /// <summary>The engine camera that draws for the kit camera.</summary>
    public Camera? HostCamera => Camera?.ScreenCamera;

    /// <summary>The host camera as it was when this camera registered (announced again when it leaves).</summary>
    internal Camera? RegisteredHost { get; private set; }

    /// <summary>The raycast mask limited to the layers the host camera draws.</summary>
    public int FilteredMask => raycastLayerMask & (HostCamera?.CullingMask ?? 0);

    public int RaycastLayerMask => raycastLayerMask;

    public void AssignRaycastLayerMask(int layerMask) => raycastLayerMask = layerMask;

    public RaycastResult Raycast(Vector2 screenPoint) => raycastType switch
    {
        RaycastType.Physics2D => Raycast2D(screenPoint),
        RaycastType.Physics3D => Raycast3D(screenPoint),
        _ => throw new NotImplementedException(raycastType.ToString()),
    };

    public RaycastResult Raycast2D(Vector2 screenPoint)
    {
        var host = HostCamera!;
        var world = host.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var count = BoxColliderQuery.For(Runtime).OverlapPoint(new Vector2(world.X, world.Y), FilteredMask, _collider2Ds);
        return count == 0 ? RaycastResult.Empty : Build(_collider2Ds, count, world);
    }

    public RaycastResult Raycast3D(Vector2 screenPoint)
    {
        var host = HostCamera!;
        var world = host.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var ray = host.ScreenPointToRay(new Vector3(screenPoint, 0f));
        var count = BoxColliderQuery.For(Runtime).Raycast(ray, host.FarClipPlane - host.NearClipPlane, FilteredMask, _raycastHits);
        return count == 0 ? RaycastResult.Empty : Build(_raycastHits, count, world);
    }

    /// <summary>The first collider object at the screen point on this camera's mask, or null.</summary>
    internal SceneObject? FirstCollider2D(Vector2 screenPoint)
    {
        var host = HostCamera!;
        var world = host.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var count = BoxColliderQuery.For(Runtime).OverlapPoint(new Vector2(world.X, world.Y), FilteredMask, _collider2Ds);
        return count == 0 ? null : _collider2Ds[0];
    }

    protected override void OnCreate()
    {
        RegisteredHost = HostCamera;
        CameraManager.RegisterCamera(this);
    }

    protected override void OnEnable()
    {
        var host = HostCamera;
        if (host is null)
        {
            Log.Error("[UICamera] UICamera should only be attached to a camera.", this);
            Enabled = false;
        }
        else if (!host.Orthographic && raycastType == RaycastType.Physics2D)
        {
            Log.Error("[UICamera] Physics2D raycast only works with orthographic cameras.", this);
            Enabled = false;
        }
    }

    protected override void OnDestroy() => CameraManager.UnRegisterCamera(this);

    /// <summary>
    /// Walks the colliders front to back: a collider without controls ends the walk (as the blocker does); its
    /// controls are added, and the walk goes on only past a control that is also <see cref="IThrough"/>.
    /// </summary>
    private RaycastResult Build(SceneObject[] colliders, int count, Vector3 world)
    {
        _controls.Clear();
        for (var i = 0; i < count; i++)
        {
            _controlScratch.Clear();
            colliders[i].GetComponents(_controlScratch);
            if (_controlScratch.Count == 0)
                break;
            var through = false;
            foreach (var control in _controlScratch)
            {
                _controls.Add(control);
                through |= control is IThrough;
            }
            if (!through)
                break;
        }
        _controlScratch.Clear();
        Array.Clear(colliders, 0, count);
        return new RaycastResult(_controls, world, true);
    }
}
