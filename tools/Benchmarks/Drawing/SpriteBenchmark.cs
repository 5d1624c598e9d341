using System.Diagnostics;
using System.Numerics;
using Benchmarks.Harness;
using Engine.Core.Objects;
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
/// Prints the frame times, their ratio (target: the engine within 1.5× at 10,000 sprites), how many sprites
/// each path could draw at 60 fps, and the bytes an engine frame (step with its render phase, then the draw) allocates (target: 0).
/// Needs a display (use xvfb-run under CI); software GL makes single runs noisy, hence alternating rounds.
/// </summary>
public sealed class SpriteBenchmark : IBenchmark
{
    private const int Sprites = 10_000;
    private const int Frames = 150;

    private const int Width = 1280;
    private const int Height = 720;
    private const int TextureSize = 32;

    public string Name => "drawing-sprites";

    public void Run(BenchmarkReport report)
    {
        const int sprites = Sprites;
        const int frames = Frames;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "sprite benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            // Software GL is noisy: alternate the two paths and take the median of each.
            var pixels = Pattern();
            var bares = new List<double>();
            var engines = new List<double>();
            long bytesPerFrame = 0;
            for (var round = 0; round < Rounds; round++)
            {
                bares.Add(Bare(pixels, sprites, frames));
                var (ms, bytes) = Engine(report, pixels, sprites, frames);
                engines.Add(ms);
                bytesPerFrame = Math.Max(bytesPerFrame, bytes);
            }

            var bare = Median(bares);
            var engine = Median(engines);
            var ratio = engine / bare;
            report.Line(Invariant($"{sprites} sprites, {frames} frames per run, median of {Rounds} alternating runs"));
            report.Line(Invariant($"{"bare raylib frame",-40} {bare:0.000} ms  ({SpritesAt60(sprites, bare)} sprites at 60 fps)"));
            report.Line(Invariant($"{"engine frame",-40} {engine:0.000} ms  ({SpritesAt60(sprites, engine)} sprites at 60 fps)"));
            report.Line(Invariant($"{"engine / bare raylib",-40} ratio {ratio:0.00}x"));
            report.Target("engine within 1.5x of bare raylib", ratio <= 1.5, Invariant($"{ratio:0.00}x"));
            report.Target("engine frame allocates nothing", bytesPerFrame == 0, Invariant($"{bytesPerFrame} B/frame"));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private const int Rounds = 3;

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static double Ms(long ticks, int frames) => ticks * 1000.0 / Stopwatch.Frequency / frames;

    private static long SpritesAt60(int sprites, double ms) => (long)(sprites * (1000.0 / 60.0) / ms);

    // Where sprite i sits, in pixels from the top-left, the same for both paths.
    private static Vector2 Place(int i) => new(16 + (i * 37 % (Width - 32)), 16 + (i * 53 / 7 % (Height - 32)));

    private static unsafe double Bare(byte[] pixels, int sprites, int frames)
    {
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = TextureSize, Height = TextureSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        var source = new Rectangle(0, 0, TextureSize, TextureSize);
        var origin = new Vector2(TextureSize / 2f, TextureSize / 2f);
        var stopwatch = new Stopwatch();
        for (var f = -30; f < frames; f++)
        {
            if (f == 0)
            {
                stopwatch.Start();
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            for (var i = 0; i < sprites; i++)
            {
                var at = Place(i);
                Raylib.DrawTexturePro(texture, source, new Rectangle(at.X, at.Y, TextureSize, TextureSize), origin, 0f, Color.White);
            }

            Raylib.EndDrawing();
        }

        stopwatch.Stop();
        Raylib.UnloadTexture(texture);
        return stopwatch.Elapsed.TotalMilliseconds / frames;
    }

    private static (double MsPerFrame, long BytesPerFrame) Engine(BenchmarkReport report, byte[] pixels, int sprites, int frames)
    {
        using var host = TestEngine.Create();
        host.Runtime.Screen.Set(Width, Height);
        var texture = new EngineTexture(TextureSize, TextureSize, "benchmark");
        texture.LoadRawTextureData(pixels);
        texture.Apply();
        // One world unit per pixel, origin bottom-left of the screen.
        var cameraObject = new SceneObject(host.Runtime, "camera");
        cameraObject.Transform.Position = new Vector3(Width / 2f, Height / 2f, -10);
        cameraObject.AddComponent<Camera>().OrthographicSize = Height / 2f;
        var sprite = Sprite.Create(texture, new Rect(0, 0, TextureSize, TextureSize), new Vector2(0.5f, 0.5f), 1f);
        for (var i = 0; i < sprites; i++)
        {
            var at = Place(i);
            var obj = new SceneObject(host.Runtime, "sprite");
            obj.Transform.Position = new Vector3(at.X, Height - at.Y, 0);
            obj.AddComponent<SpriteRenderer>().Sprite = sprite;
        }

        var drawing = DrawingSystem.Of(host.Runtime);
        using var renderer = new RaylibRenderer();
        var stopwatch = new Stopwatch();
        long allocated = 0;
        long stepTicks = 0, drawTicks = 0;
        for (var f = -30; f < frames; f++)
        {
            if (f == 0)
            {
                stopwatch.Start();
            }

            // The frame's render phase records the list; the renderer then draws it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var t1 = Stopwatch.GetTimestamp();
            renderer.Draw(drawing.List);
            var t2 = Stopwatch.GetTimestamp();
            if (f >= 0)
            {
                stepTicks += t1 - t0;
                drawTicks += t2 - t1;
            }
            if (f >= 0)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Raylib.EndDrawing();
        }

        stopwatch.Stop();
        report.Line(Invariant($"  engine frame: step with render list {Ms(stepTicks, frames):0.000} ms, draw {Ms(drawTicks, frames):0.000} ms"));
        return (stopwatch.Elapsed.TotalMilliseconds / frames, allocated / frames);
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
