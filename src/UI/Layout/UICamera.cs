using System.Numerics;
using Corvani.UI.Input;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Engine.Motion.Physics3D;

namespace Corvani.UI.Layout;

/// <summary>
/// Marks a kit camera as a UI camera: registers it with <see cref="CameraManager"/> while it exists and turns
/// screen points into the controls under them.
/// </summary>
public sealed class UICamera : Component
{
    private const int BufferSize = 10;

    private readonly Collider2D?[] _collider2Ds = new Collider2D?[BufferSize];
    private readonly RaycastHit3D[] _raycastHits = new RaycastHit3D[BufferSize];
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
        var count = PhysicsWorld2D.Of(Runtime).OverlapPointAll(new Vector2(world.X, world.Y), _collider2Ds, FilteredMask);
        if (count == 0)
            return RaycastResult.Empty;
        BeginResult();
        for (var i = 0; i < count && AddCollider(_collider2Ds[i]!.SceneObject); i++)
        {
        }
        Array.Clear(_collider2Ds, 0, count);
        return new RaycastResult(_controls, world, true);
    }

    public RaycastResult Raycast3D(Vector2 screenPoint)
    {
        var host = HostCamera!;
        var world = host.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var ray = host.ScreenPointToRay(new Vector3(screenPoint, 0f));
        var count = PhysicsWorld3D.Of(Runtime).RaycastAll(ray, _raycastHits, host.FarClipPlane - host.NearClipPlane, FilteredMask);
        if (count == 0)
            return RaycastResult.Empty;
        BeginResult();
        for (var i = 0; i < count && AddCollider(_raycastHits[i].Collider!.SceneObject); i++)
        {
        }
        Array.Clear(_raycastHits, 0, count);
        return new RaycastResult(_controls, world, true);
    }

    /// <summary>The first collider object at the screen point on this camera's mask, or null.</summary>
    internal Collider2D? FirstCollider2D(Vector2 screenPoint)
    {
        var host = HostCamera!;
        var world = host.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var count = PhysicsWorld2D.Of(Runtime).OverlapPointAll(new Vector2(world.X, world.Y), _collider2Ds, FilteredMask);
        var first = count == 0 ? null : _collider2Ds[0];
        Array.Clear(_collider2Ds, 0, count);
        return first;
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

    private void BeginResult() => _controls.Clear();

    /// <summary>
    /// One step of the front-to-back walk: a collider without controls ends it (as the blocker does); its
    /// controls are added, and the walk goes on (true) only past a control that is also <see cref="IThrough"/>.
    /// </summary>
    private bool AddCollider(SceneObject collider)
    {
        _controlScratch.Clear();
        collider.GetComponents(_controlScratch);
        var through = false;
        foreach (var control in _controlScratch)
        {
            _controls.Add(control);
            through |= control is IThrough;
        }
        _controlScratch.Clear();
        return through;
    }
}
