using System.Diagnostics;
using System.Numerics;
using Benchmarks.Harness;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Desktop.Hosting;
using Engine.Desktop.Rendering;
using Engine.Drawing;
using Engine.Hosting;
using Rect = Engine.Mathematics.Rect;
using Engine.Testing;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineTexture = Engine.Drawing.Texture2D;
using Texture2D = Raylib_cs.Texture2D;

namespace Benchmarks.Drawing;

/// <summary>
/// Sprites per frame through the engine (scene objects with sprite renderers, the render list, the Raylib
/// renderer) against the same textured quads drawn by a bare Raylib-cs loop, in one window and one run.
/// Prints, per path, where a frame's time goes (update: the frame's other steps; record: the render phase that
/// builds the list; submit: handing the quads to GL; present: begin, clear and end of the drawing, where the
/// rasteriser runs), the ratio of the frame times (target: the engine within 1.5× at 10,000 sprites), how many
/// sprites each path could draw at 60 fps, and the bytes an engine frame (step and draw) allocates (target: 0).
/// Needs a display (use xvfb-run under CI). Software GL and a busy machine make timings noisy, so the two paths
/// take turns frame by frame, and the report gives several such rounds and their medians.
/// </summary>
public sealed class SpriteBenchmark : IBenchmark
{
    private const int Sprites = 10_000;
    private const int Frames = 150;
    private const int WarmupFrames = 30;
    private const int Rounds = 5;

    private const int Width = 1280;
    private const int Height = 720;
    private const int TextureSize = 32;

    public string Name => "drawing-sprites";

    public string Measures => "10,000 sprites drawn through the engine against bare Raylib calls, in a window";

    public string Goal => "<= 1.5x bare Raylib, 0 B per frame";

    public bool NeedsDisplay => true;

    public void Run(BenchmarkReport report)
    {
        using (var display = DisplayCheck.Connect(out var problem))
        {
            if (display is null)
            {
                report.Line($"skipped: {problem}");
                return;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "sprite benchmark");
        }
        Raylib.SetTargetFPS(0);
        try
        {
            var pixels = Pattern();
            using var bare = new BareScene(pixels);
            using var engine = new EngineScene(pixels);
            for (var f = 0; f < WarmupFrames; f++)
            {
                bare.Frame();
                engine.Frame();
            }

            var bares = new List<FrameTimes>();
            var engines = new List<FrameTimes>();
            var ratios = new List<double>();
            long bytesPerFrame = 0;
            report.Line(Invariant($"{Sprites} sprites, {Rounds} rounds of {Frames} frames per path, the paths alternating frame by frame (ms per frame)"));
            report.Line(Invariant($"{"",-22} {"update",8} {"record",8} {"submit",8} {"present",8} {"frame",8}"));
            for (var round = 0; round < Rounds; round++)
            {
                bare.Reset();
                engine.Reset();
                for (var f = 0; f < Frames; f++)
                {
                    bare.Frame();
                    engine.Frame();
                }

                bares.Add(bare.Times);
                engines.Add(engine.Times);
                ratios.Add(engine.Times.Frame / bare.Times.Frame);
                bytesPerFrame = Math.Max(bytesPerFrame, engine.AllocatedBytes / Frames);
                Row(report, Invariant($"round {round + 1} bare raylib"), bare.Times);
                Row(report, Invariant($"round {round + 1} engine"), engine.Times);
                report.Line(Invariant($"round {round + 1} engine / bare     ratio {ratios[^1]:0.00}x"));
            }

            var bareMedian = FrameTimes.Median(bares);
            var engineMedian = FrameTimes.Median(engines);
            var ratio = Median(ratios);
            // The median rows take each part's median, so their frame is the sum of those.
            Row(report, "median bare raylib", bareMedian);
            Row(report, "median engine", engineMedian);
            report.Line(Invariant($"{"bare raylib",-40} {SpritesAt60(bareMedian.Frame)} sprites at 60 fps"));
            report.Line(Invariant($"{"engine",-40} {SpritesAt60(engineMedian.Frame)} sprites at 60 fps"));
            report.Line(Invariant($"{"engine / bare raylib, median of rounds",-40} ratio {ratio:0.00}x (rounds {ratios.Min():0.00}x..{ratios.Max():0.00}x)"));
            report.AtMost("engine against bare raylib", ratio, 1.5, BenchmarkReport.FormatTimes);
            report.AllocatesNothing("bytes per engine frame", bytesPerFrame);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    private static void Row(BenchmarkReport report, string label, FrameTimes t) =>
        report.Line(Invariant($"{label,-22} {t.Update,8:0.000} {t.Record,8:0.000} {t.Submit,8:0.000} {t.Present,8:0.000} {t.Frame,8:0.000}"));

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / Frames;

    private static long SpritesAt60(double ms) => (long)(Sprites * (1000.0 / 60.0) / ms);

    // Where sprite i sits, in pixels from the top-left, the same for both paths.
    private static Vector2 Place(int i) => new(16 + (i * 37 % (Width - 32)), 16 + (i * 53 / 7 % (Height - 32)));

    /// <summary>The quads drawn straight through Raylib, one call each.</summary>
    private sealed class BareScene : IDisposable
    {
        private readonly Texture2D _texture;
        private long _submit;
        private long _present;

        public unsafe BareScene(byte[] pixels)
        {
            fixed (byte* p = pixels)
            {
                var image = new Image { Data = p, Width = TextureSize, Height = TextureSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _texture = Raylib.LoadTextureFromImage(image);
            }

            // The engine's textures sample bilinearly by default; the same quads must cost the rasteriser the same.
            Raylib.SetTextureFilter(_texture, Raylib_cs.TextureFilter.Bilinear);
        }

        public FrameTimes Times => new(0, 0, Ms(_submit), Ms(_present));

        public void Reset() => (_submit, _present) = (0, 0);

        public void Frame()
        {
            var source = new Rectangle(0, 0, TextureSize, TextureSize);
            var origin = new Vector2(TextureSize / 2f, TextureSize / 2f);
            var t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var t1 = Stopwatch.GetTimestamp();
            for (var i = 0; i < Sprites; i++)
            {
                var at = Place(i);
                Raylib.DrawTexturePro(_texture, source, new Rectangle(at.X, at.Y, TextureSize, TextureSize), origin, 0f, Color.White);
            }

            var t2 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var t3 = Stopwatch.GetTimestamp();
            _submit += t2 - t1;
            _present += t1 - t0 + (t3 - t2);
        }

        public void Dispose() => Raylib.UnloadTexture(_texture);
    }

    /// <summary>The same quads as scene objects with sprite renderers, stepped and drawn by the engine.</summary>
    private sealed class EngineScene : IDisposable
    {
        private readonly HeadlessHost _host;
        private readonly RaylibRenderer _renderer;
        private readonly DrawingSystem _drawing;
        private readonly PhaseMark _renderPhase = new();
        private long _update, _record, _submit, _present;

        public EngineScene(byte[] pixels)
        {
            _host = TestEngine.Create();
            _host.Runtime.Screen.Set(Width, Height);
            // Runs first in the render phase (the drawing module installs itself later), so it marks where recording starts.
            _host.Runtime.AddSystem(FramePhase.Render, _renderPhase);
            var texture = new EngineTexture(TextureSize, TextureSize, "benchmark");
            texture.LoadRawTextureData(pixels);
            texture.Apply();
            // One world unit per pixel, origin bottom-left of the screen.
            var cameraObject = new SceneObject(_host.Runtime, "camera");
            cameraObject.Transform.Position = new Vector3(Width / 2f, Height / 2f, -10);
            cameraObject.AddComponent<Camera>().OrthographicSize = Height / 2f;
            var sprite = Sprite.Create(texture, new Rect(0, 0, TextureSize, TextureSize), new Vector2(0.5f, 0.5f), 1f);
            for (var i = 0; i < Sprites; i++)
            {
                var at = Place(i);
                var obj = new SceneObject(_host.Runtime, "sprite");
                obj.Transform.Position = new Vector3(at.X, Height - at.Y, 0);
                obj.AddComponent<SpriteRenderer>().Sprite = sprite;
            }

            _drawing = DrawingSystem.Of(_host.Runtime);
            _renderer = new RaylibRenderer();
        }

        public FrameTimes Times => new(Ms(_update), Ms(_record), Ms(_submit), Ms(_present));

        public long AllocatedBytes { get; private set; }

        public void Reset() => (_update, _record, _submit, _present, AllocatedBytes) = (0, 0, 0, 0, 0);

        public void Frame()
        {
            // The frame's render phase records the list; the renderer then draws it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            _host.Step();
            var t1 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var t2 = Stopwatch.GetTimestamp();
            _renderer.Draw(_drawing.List);
            var t3 = Stopwatch.GetTimestamp();
            AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
            var t4 = Stopwatch.GetTimestamp();
            _update += _renderPhase.At - t0;
            _record += t1 - _renderPhase.At;
            _submit += t3 - t2;
            _present += t2 - t1 + (t4 - t3);
        }

        public void Dispose()
        {
            _renderer.Dispose();
            _host.Dispose();
        }
    }

    private sealed class PhaseMark : IFrameSystem
    {
        public long At { get; private set; }

        public void RunFrame(Runtime runtime) => At = Stopwatch.GetTimestamp();
    }

    /// <summary>Milliseconds per frame in each part of a frame.</summary>
    private readonly record struct FrameTimes(double Update, double Record, double Submit, double Present)
    {
        public double Frame => Update + Record + Submit + Present;

        public static FrameTimes Median(List<FrameTimes> runs) => new(
            Of(runs, t => t.Update), Of(runs, t => t.Record), Of(runs, t => t.Submit), Of(runs, t => t.Present));

        private static double Of(List<FrameTimes> runs, Func<FrameTimes, double> part) =>
            SpriteBenchmark.Median(runs.Select(part));
    }

    // A round sprite: white disc with a soft edge.
    private static byte[] Pattern()
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        var r = TextureSize / 2f;
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) / r;
                var i = ((y * TextureSize) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = (byte)(120 + (x * 4));
                pixels[i + 2] = (byte)(80 + (y * 5));
                pixels[i + 3] = (byte)(255 * Math.Clamp(2f - (2f * d), 0f, 1f));
            }
        }

        return pixels;
    }
}
