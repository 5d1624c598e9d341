using System.Numerics;
using Benchmarks.Harness;
using Corvani.UI;
using Corvani.UI.Input;
using Engine.Motion.Physics;
using Corvani.UI.Layout;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Media.Input;
using Engine.Testing;

namespace Benchmarks.UI;

/// <summary>
/// The UI pointer pump: 300 controls (holdable, pressable and clickable) spread over 4 UI cameras, one touch
/// held and moving over the lowest camera's controls, so that every camera is asked each frame. Compared with
/// the same frames with the UI input step switched off; the difference is the pump's cost.
/// </summary>
public sealed class PointerPumpBenchmark : IBenchmark
{
    private const int Cameras = 4;
    private const int ControlsPerCamera = 75;
    private const int FirstLayer = 8;

    public string Name => "ui-pointer";

    public string Measures => "the UI pointer pump over 300 controls on 4 UI cameras with one moving touch";

    public string Goal => "<= 0.1 ms per frame, 0 B";

    public void Run(BenchmarkReport report)
    {
        using var host = TestEngine.Create(hookAssemblies: [typeof(UIFramework).Assembly]);
        var runtime = host.Runtime;
        runtime.Screen.Set(1000, 1000);
        var input = InputSystem.Of(runtime);
        input.MousePresent = false;
        for (var c = 0; c < Cameras; c++)
            AddCamera(runtime, FirstLayer + c, depth: c);
        for (var c = 0; c < Cameras; c++)
        {
            for (var i = 0; i < ControlsPerCamera; i++)
            {
                // A 15 × 5 grid; the lowest camera's grid is where the finger moves, the others lie off to the side.
                var x = -4.5f + (i % 15 * 0.6f) + (c == 0 ? 0 : 20);
                var y = -1.5f + (i / 15 * 0.6f);
                AddControl(runtime, FirstLayer + c, new Vector2(x, y));
            }
        }
        host.RunFrames(5);

        input.Queue.BeginTouch(1, Pixel(-4.5f, -1.5f));
        var step = 0;
        void MoveAndStep()
        {
            step++;
            input.Queue.MoveTouch(1, Pixel(-4.5f + (step % 150 * 0.06f), -1.5f + (step % 50 * 0.05f)));
            host.Step();
        }

        // Long enough for the first-time work of every path (lazy set-up, tiered compilation) to be done.
        for (var i = 0; i < 5000; i++)
            MoveAndStep();

        InputManager.Enable = false;
        var baseline = report.Time("frame, touch moving, UI input off", 2000, MoveAndStep);
        InputManager.Enable = true;
        var moving = report.Time("frame, touch moving over 300 controls", 2000, MoveAndStep);

        report.Ratio("with UI input over without", moving, baseline);
        var pump = moving.MedianNanoseconds - baseline.MedianNanoseconds;
        report.AtMost("pointer pump", pump, 100_000, BenchmarkReport.FormatTime);
        // The baseline's own bytes (if any) belong to the engine's frame, not to the pump.
        var bytes = moving.BytesPerIteration - baseline.BytesPerIteration;
        report.AllocatesNothing("bytes per frame added by the pump", bytes);
    }

    /// <summary>A world point as a screen pixel: 100 pixels per unit, origin at the centre.</summary>
    private static Vector2 Pixel(float x, float y) => new(500 + (x * 100), 500 + (y * 100));

    private static void AddCamera(Engine.Core.Runtime runtime, int layer, float depth)
    {
        using (runtime.BeginConstruction())
        {
            var obj = new SceneObject("Camera " + layer) { Layer = layer };
            obj.Transform.Position = new Vector3(0, 0, -10);
            var camera = obj.AddComponent<Camera>();
            camera.Depth = depth;
            camera.CullingMask = 1 << layer;
            obj.AddComponent<KitCamera>().OrthographicSize = 5;
            obj.AddComponent<UICamera>();
        }
    }

    private static void AddControl(Engine.Core.Runtime runtime, int layer, Vector2 at)
    {
        using (runtime.BeginConstruction())
        {
            var obj = new SceneObject("Control") { Layer = layer };
            obj.Transform.Position = new Vector3(at, 0);
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
            obj.AddComponent<Control>();
        }
    }

    private sealed class Control : Component, IHoldable, IPressable, IClickable
    {
        private int _events;

        void IHoldable.OnDown(InputPoint inputPoint) => _events++;

        public void OnHold(InputPoint inputPoint) => _events++;

        public void OnRelease(InputPoint inputPoint) => _events++;

        void IPressable.OnDown(InputPoint inputPoint) => _events++;

        public void OnUp(InputPoint inputPoint) => _events++;

        public void OnClick() => _events++;
    }
}
