/*
 * Plays a repeating touch script against a long pooled list and checks that whole frames allocate
 * nothing. Run creates the host unstarted, registers the layers, config and row recycler, and then
 * starts it; Build makes the camera and the list, and Run fills in the rows. Each timed step lets
 * Finger queue the input for that frame before the host advances, with one frame counter choosing
 * both the phase and the direction of the fling.
 */
using System.Numerics;
using Benchmarks.Harness;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Drawing.Kit;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Media.Input;
using Engine.Motion.Physics;
using Engine.Testing;

namespace Benchmarks.UIControls;

/// <summary>
/// A vertical list of 1,000 pooled rows (a sliced sprite each) flung by a scripted finger: every 60 frames a
/// touch goes down, moves fast for a few frames and lifts, and the list coasts, rubber-bands and springs back.
/// Measures whole frames (input, list step, render list) over 5 s of play.
/// </summary>
public sealed class ListFlingBenchmark : IBenchmark
{
    private const int Rows = 1_000;
    /// <summary>
    /// Rows, list and camera all use this layer, and the camera's culling mask is built from it, so
    /// they have to change together.
    /// </summary>
    private const int Layer = 8;
    /// <summary>
    /// Phases 0 to 4 carry the touch; the other 55 frames queue no input and leave the list to
    /// coast and settle.
    /// </summary>
    private const int FramesPerFling = 60;

    public string Name => "ui-list-fling";

    public string Measures => "whole frames of a 1,000-row list flung by a scripted finger";

    public string Goal => "0 B per frame";

    public void Run(BenchmarkReport report)
    {
        // Left unstarted so that the resources below are registered before Start is called.
        using var host = TestEngine.Create(hookAssemblies: [typeof(UIFramework).Assembly], start: false);
        var runtime = host.Runtime;
        runtime.Screen.Set(800, 600);
        var input = InputSystem.Of(runtime);
        input.MousePresent = false;
        var sheet = new SpriteCollection("rows");
        sheet.Add(Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), name: "row"));
        var template = new Template("Bench/Row", obj =>
        {
            obj.Layer = Layer;
            var sprite = obj.AddComponent<KitSlicedSprite>();
            sprite.Collection = sheet;
            sprite.SpriteName = "row";
            sprite.Dimensions = new Vector2(180, 80);
            obj.AddComponent<BenchRow>();
        });
        runtime.Resources.Register(LayerManager.ResourcePath, new LayerManager(Layer, Layer + 1, Layer + 2));
        runtime.Resources.Register(Config.ResourcesPath + "/" + Config.FileName, new Config(false, false));
        runtime.Resources.Register(Recycler.ResourcePath, () => new Recycler([new Recyclable(template)]));
        runtime.Start();

        var list = Build(host);
        for (var i = 0; i < Rows; i++)
            list.Add<BenchRow>(false);
        // Lives outside Step, so the script carries on from warm-up into the timed frames instead
        // of starting again.
        var frame = 0;
        void Step()
        {
            // Frames 0 to 59 fling up, 60 to 119 down, and so on. Frame 61, for example, is phase
            // 1 of a downward fling.
            Finger(input.Queue, frame % FramesPerFling, up: frame / FramesPerFling % 2 == 0);
            frame++;
            host.Step();
        }

        // Warm-up and timing each ask for 300 iterations, which is five whole flings of 60 frames.
        var measured = report.Time($"frame, {Rows} rows flung", 300, Step, warmupIterations: 300);
        report.AllocatesNothing("bytes per frame", measured.BytesPerIteration);
        // Printed so that a reader can see whether the flings really moved the list; a list that
        // stands still could also allocate nothing.
        report.Line($"  list at {list.ContainerNormalizedPosition:0.000} of its length, speed {list.Velocity:0.0}");
    }

    /// <summary>Down near one end of the list, three fast moves towards the other, lift; flings alternate up and down.</summary>
    private static void Finger(InputQueue queue, int phase, bool up)
    {
        // An upward fling visits y = 80, 220, 360 and 500, a downward one 520, 380, 240 and 100.
        // All lie within the 600-pixel screen, at its horizontal centre.
        var start = up ? 80f : 520f;
        var step = up ? 140f : -140f;
        switch (phase)
        {
            case 0:
                queue.BeginTouch(0, new Vector2(400, start));
                break;
            case 1:
            case 2:
            case 3:
                queue.MoveTouch(0, new Vector2(400, start + (phase * step)));
                break;
            case 4:
                queue.EndTouch(0);
                break;
        }
    }

    /// <summary>
    /// Returns the list still empty. The construction scope closes on return, so the rows are added
    /// after it has ended.
    /// </summary>
    private static VerticalListView Build(HeadlessHost host)
    {
        using (host.Runtime.BeginConstruction())
        {
            var cameraObject = new SceneObject("Camera") { Layer = Layer };
            cameraObject.Transform.Position = new Vector3(0, 0, -10);
            var camera = cameraObject.AddComponent<Camera>();
            camera.CullingMask = 1 << Layer;
            var kit = cameraObject.AddComponent<KitCamera>();
            // Half the view height in units: 6 units over 600 pixels gives 100 pixels per unit.
            // The 2 by 5 collider below then covers y = 50 to 550, which holds the whole path of
            // the finger.
            kit.OrthographicSize = 3;
            kit.NativeResolution = new Vector2(800, 600);
            cameraObject.AddComponent<UICamera>();

            var listObject = new SceneObject("List") { Layer = Layer };
            listObject.AddComponent<BoxCollider2D>().Size = new Vector2(2, 5);
            var container = new SceneObject("Container") { Layer = Layer };
            container.Transform.SetParent(listObject.Transform, false);
            var list = listObject.AddComponent<VerticalListView>();
            list.Space = 0.1f;
            list.Container = container.Transform;
            return list;
        }
    }

    /// <summary>
    /// Adds nothing to its base; the template puts one on each row, and Run names this type when it
    /// adds rows.
    /// </summary>
    private sealed class BenchRow : ListElement;
}
