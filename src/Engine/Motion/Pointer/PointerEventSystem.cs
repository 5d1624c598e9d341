using System.Numerics;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Media.Input;
using Engine.Motion.Physics;

namespace Engine.Motion.Pointer;

/// <summary>
/// Sends <see cref="IPointerHandler"/> events to the collider under the pointer (the mouse when present, else
/// the first touch). The cameras are asked topmost first (highest depth; among equals the one enabled last);
/// the first camera with a collider under the pointer on its culling mask decides, and of its colliders the
/// front-most one, so a blocker on a higher camera stops everything beneath it. Runs in the input phase, right after
/// the input system, which it sets up first when it is not there yet.
/// </summary>
public sealed class PointerEventSystem : IFrameSystem
{
    private readonly List<Camera> _cameras = [];
    private readonly Collider2D?[] _hits = new Collider2D?[1];
    private readonly List<IPointerHandler> _handlers = [];
    private Collider2D? _hover;
    private Collider2D? _pressed;
    private Logger? _log;

    /// <summary>The collider under the pointer in the last frame, if any.</summary>
    public Collider2D? Hovered => _hover;

    /// <summary>The collider the running press began on, if any.</summary>
    public Collider2D? Pressed => _pressed;

    /// <summary>Where the pointer was in this frame (pixels, origin bottom-left); where it was last seen while there is none.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer dispatch of <paramref name="runtime"/>; it runs after the input system in the input phase.</summary>
    public static PointerEventSystem Of(Runtime runtime) =>
        ModuleRegistration.GetOrAdd(runtime, FramePhase.Input, FrameOrder.PointerEvents, static rt => new PointerEventSystem { _log = rt.Log });

    public void RunFrame(Runtime runtime)
    {
        var input = InputSystem.Of(runtime);
        if (!ReadPointer(input, out var position, out var down, out var held, out var up))
        {
            Hover(null);
            if (_pressed is not null) Release(null);
            return;
        }
        PointerPosition = position;
        var hit = ColliderAt(runtime, position);
        Hover(hit);
        if (down)
        {
            _pressed = hit;
            if (hit is not null) Send(hit, static h => h.OnPointerDown());
        }
        else if (held && _pressed is not null)
        {
            Send(_pressed, static h => h.OnPointerDrag());
        }
        if (up) Release(hit);
    }

    /// <summary>The collider that a pointer at <paramref name="screen"/> (pixels, origin bottom-left) would reach.</summary>
    public Collider2D? ColliderAt(Runtime runtime, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var world = PhysicsWorld2D.Of(runtime);
        _cameras.Clear();
        var cameras = DrawingSystem.Of(runtime).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled) continue;
            var at = 0;
            while (at < _cameras.Count && _cameras[at].Depth > camera.Depth) at++;
            _cameras.Insert(at, camera);
        }
        try
        {
            foreach (var camera in _cameras)
            {
                var p = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
                var mask = camera.CullingMask & PhysicsWorld2D.DefaultRaycastLayers;
                if (world.OverlapPointAll(new Vector2(p.X, p.Y), _hits, mask) > 0) return _hits[0];
            }
            return null;
        }
        finally
        {
            _cameras.Clear();
            _hits[0] = null;
        }
    }

    private static bool ReadPointer(InputSystem input, out Vector2 position, out bool down, out bool held, out bool up)
    {
        if (input.MousePresent)
        {
            position = input.MousePosition;
            down = input.GetMouseButtonDown(0);
            held = input.GetMouseButton(0);
            up = input.GetMouseButtonUp(0);
            return true;
        }
        if (input.TouchCount == 0)
        {
            position = default;
            down = held = up = false;
            return false;
        }
        var touch = input.GetTouch(0);
        position = touch.Position;
        down = touch.Phase == TouchPhase.Began;
        up = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        held = !up;
        return true;
    }

    private void Hover(Collider2D? hit)
    {
        if (hit == _hover) return;
        var previous = _hover;
        _hover = hit;
        if (previous is not null) Send(previous, static h => h.OnPointerExit());
        if (hit is not null) Send(hit, static h => h.OnPointerEnter());
    }

    private void Release(Collider2D? over)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null) return;
        Send(pressed, static h => h.OnPointerUp());
        if (over == pressed) Send(pressed, static h => h.OnPointerTap());
    }

    private void Send(Collider2D collider, Action<IPointerHandler> call)
    {
        if (!collider.IsActiveAndEnabled) return;
        collider.SceneObject.GetComponents(_handlers);
        try
        {
            foreach (var h in _handlers)
            {
                if (h is Component { IsActiveAndEnabled: false }) continue;
                try
                {
                    call(h);
                }
                catch (Exception e) when (_log is not null)
                {
                    // One failing handler neither stops the others nor leaves the press or hover half updated.
                    _log.Exception(e, h);
                }
            }
        }
        finally
        {
            _handlers.Clear();
        }
    }
}
