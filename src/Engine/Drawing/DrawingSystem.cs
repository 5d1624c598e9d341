using Engine.Core;
using Engine.Drawing.Fonts;
using Engine.Drawing.Kit;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// The drawing module of one engine: it knows the enabled cameras, renderers and kit cameras, and at the
/// render phase of every frame it raises pending font-atlas events, recomputes the kit cameras, updates
/// visibility (raising became-visible / became-invisible once per change), and records the frame's
/// <see cref="RenderList"/>. At the input phase it clears the last frame's immediate-mode overlay.
/// Made with the engine; hosts read <see cref="List"/> after each step.
/// </summary>
public sealed class DrawingSystem
{
    private readonly Runtime _runtime;
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<KitCamera> _kitCameras = [];
    private readonly List<Camera> _ordered = [];
    private CameraView[] _views = new CameraView[4];
    private int _frame;

    private DrawingSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Input, new FrameStart(this), FrameOrder.OverlayClear);
        runtime.AddSystem(FramePhase.Render, new FrameEnd(this), FrameOrder.Drawing);
    }

    /// <summary>Immediate-mode drawing for this frame, drawn over every camera; cleared as each frame starts.</summary>
    public Immediate.ImmediateCanvas Overlay => List.Overlay;

    /// <summary>What the last frame drew; rewritten at every render phase.</summary>
    public RenderList List { get; } = new();

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    internal List<IVisibilityHandler> HandlerScratch { get; } = [];

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
            {
                if (camera.SceneObject.CompareTag(Camera.MainCameraTag))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>The engine's drawing module (made with the engine, with its frame steps).</summary>
    public static DrawingSystem Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var system = runtime.Services.TryGet<DrawingSystem>();
        if (system is null)
        {
            system = new DrawingSystem(runtime);
            runtime.Services.Set(system);
        }

        return system;
    }

    internal void AddCamera(Camera camera) => AddOnce(_cameras, camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void AddRenderer(Renderer renderer) => AddOnce(_renderers, renderer);

    internal void RemoveRenderer(Renderer renderer)
    {
        if (_renderers.Remove(renderer))
        {
            renderer.SetVisible(false);
        }
    }

    internal void AddKitCamera(KitCamera camera) => AddOnce(_kitCameras, camera);

    internal void RemoveKitCamera(KitCamera camera) => _kitCameras.Remove(camera);

    /// <summary>Does the render phase now: what the frame loop runs after every other step.</summary>
    public void Render()
    {
        Font.RaisePendingRebuilds();
        for (var i = 0; i < _kitCameras.Count; i++)
        {
            _kitCameras[i].UpdateCameraMatrices();
        }

        _frame++;
        OrderCameras();
        UpdateVisibility();
        Record();
    }

    private void OrderCameras()
    {
        _ordered.Clear();
        foreach (var camera in _cameras)
        {
            // Insertion keeps cameras of equal depth in the order they were enabled.
            var at = _ordered.Count;
            while (at > 0 && _ordered[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            _ordered.Insert(at, camera);
        }

        if (_views.Length < _ordered.Count)
        {
            _views = new CameraView[_ordered.Count * 2];
        }

        for (var i = 0; i < _ordered.Count; i++)
        {
            _views[i] = new CameraView(_ordered[i].Projection);
        }
    }

    private Bounds BoundsOf(Renderer renderer)
    {
        if (renderer.FrameBoundsStamp != _frame)
        {
            renderer.FrameBounds = renderer.Bounds;
            renderer.FrameBoundsStamp = _frame;
        }

        return renderer.FrameBounds;
    }

    private void UpdateVisibility()
    {
        // Handlers may enable or disable renderers, so walk a snapshot by index from the end.
        for (var i = _renderers.Count - 1; i >= 0; i--)
        {
            if (i >= _renderers.Count)
            {
                continue;
            }

            var renderer = _renderers[i];
            var seen = false;
            if (!renderer.HasGeometry)
            {
                renderer.SetVisible(false);
                continue;
            }

            // Which cameras see the box is kept for recording, which asks again per camera.
            var bounds = BoundsOf(renderer);
            var layer = renderer.SceneObject.Layer;
            ulong tested = 0, seenBy = 0;
            for (var c = 0; c < _ordered.Count; c++)
            {
                if (!_ordered[c].SeesLayer(layer))
                {
                    continue;
                }

                var bit = CameraBit(c);
                tested |= bit;
                if (_views[c].Sees(bounds))
                {
                    seen = true;
                    seenBy |= bit;
                }
            }

            renderer.FrameTestedBy = tested;
            renderer.FrameSeenBy = seenBy;
            renderer.FrameViewStamp = _frame;
            renderer.SetVisible(seen);
        }
    }

    private void Record()
    {
        var list = List;
        list.Clear();
        list.ScreenWidth = _runtime.Screen.Width;
        list.ScreenHeight = _runtime.Screen.Height;
        var time = (float)_runtime.Time.UnscaledTime;
        list.Time = time;
        var sequence = 0;
        for (var c = 0; c < _ordered.Count; c++)
        {
            var camera = _ordered[c];
            ref readonly var view = ref _views[c];
            var projection = view.Projection;
            var first = list.Commands.Count;
            foreach (var renderer in _renderers)
            {
                if (!renderer.HasGeometry || !camera.SeesLayer(renderer.SceneObject.Layer))
                {
                    continue;
                }

                var bounds = BoundsOf(renderer);
                var bit = CameraBit(c);
                var known = renderer.FrameViewStamp == _frame && (renderer.FrameTestedBy & bit) != 0;
                if (known ? (renderer.FrameSeenBy & bit) == 0 : !view.Sees(bounds))
                {
                    continue;
                }

                var firstVertex = list.Geometry.VertexCount;
                var (firstIndex, count) = renderer.WriteGeometry(list.Geometry, time);
                if (count == 0)
                {
                    continue;
                }

                var distance = view.DistanceTo(bounds.Center);
                list.AddCommand(new DrawCommand(renderer, renderer.TextureForDrawing, renderer.ShaderForDrawing,
                    firstVertex, list.Geometry.VertexCount - firstVertex, firstIndex, count, renderer.SortingLayerValue, renderer.SortingOrder, distance, sequence++));
            }

            list.SortCommands(first);
            list.AddPass(new CameraPass(camera, camera.Depth, projection.ViewProjection, projection.PixelRect,
                camera.ClearFlags, camera.BackgroundColor, first, list.Commands.Count - first));
        }
    }

    // Cameras past the 64th are not remembered and get asked again.
    private static ulong CameraBit(int camera) => camera < 64 ? 1UL << camera : 0UL;

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private sealed class FrameStart(DrawingSystem owner) : IFrameSystem
    {
        public bool RunsUnderForeground => true;

        public void RunFrame(Runtime runtime) => owner.List.Overlay.Clear();
    }

    private sealed class FrameEnd(DrawingSystem owner) : IFrameSystem
    {
        public void RunFrame(Runtime runtime) => owner.Render();
    }
}
