/*
 * Measures what a road spline adds to the bare curve formula, and the bytes a frame allocates
 * while a car rides that road. Run registers silent car sounds, starts the runtime and builds one
 * road of 20 curves that both measurements share. Points only evaluates the road; Driving then
 * sets a rider, a camera and a parallax layer on it and steps the host.
 */
using System.Numerics;
using Benchmarks.Harness;
using Corvani;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Media.Audio;
using Engine.Motion.Physics;

namespace Benchmarks.Game;

/// <summary>
/// The City's car: one road point from the spline beside the same point from the bare formula (the spline adds the
/// curve pick and the world transform), and the bytes of a driving frame (two road evaluations, the engine loop
/// playing, a parallax layer following the camera).
/// </summary>
public sealed class RideBenchmark : IBenchmark
{
    private const float Frame = HeadlessHost.DefaultDelta;

    public string Name => "ride";

    public string Measures => "BezierSpline.GetPoint beside Bezier.GetPoint on the same curve; bytes of a driving frame";

    public string Goal => "the spline's ratio is reported; a driving frame allocates 0 bytes";

    public void Run(BenchmarkReport report)
    {
        var data = Path.Combine(Path.GetTempPath(), "ride-benchmark-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = data,
            LogToStandardError = false,
            HookAssemblies = [typeof(GameStatics).Assembly],
            RandomSeed = 1,
        });
        try
        {
            // The host gets no assets folder, so the car's sounds are built in memory. They are
            // registered before SoundResources.Init runs.
            host.Runtime.Resources.Register(SoundResources.ResourcePath, QuietCarSounds);
            host.Runtime.Start();
            SoundResources.Init();
            var road = Road(host.Runtime, curves: 20);
            Points(report, road);
            Driving(report, host, road);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static void Points(BenchmarkReport report, BezierSpline road)
    {
        // The points are fetched once, so the bare timing holds no property access.
        var p = road.Points;
        var sum = Vector3.Zero;
        const int Steps = 1000;
        // Curve 7 of 20 and its share of the parameter, so both evaluate the very same points.
        var bare = report.Time("Bezier.GetPoint x1000", 2000, () =>
        {
            // Curve k starts at point 3k, so curve 7 uses points 21 to 24.
            for (var i = 0; i < Steps; i++)
                sum += Bezier.GetPoint(p[21], p[22], p[23], p[24], i / (float)Steps);
        });
        var spline = report.Time("BezierSpline.GetPoint x1000", 2000, () =>
        {
            // For i = 500 the parameter is 7.5 / 20 = 0.375, the middle of curve 7. The 20 must
            // stay equal to the curve count that Run passes to Road.
            for (var i = 0; i < Steps; i++)
                sum += road.GetPoint((7f + (i / (float)Steps)) / 20f);
        });
        report.Ratio("spline point against the bare formula", spline, bare);
        // Using the sum keeps the evaluations from being discarded as dead code.
        GC.KeepAlive(sum);
    }

    private static void Driving(BenchmarkReport report, HeadlessHost host, BezierSpline road)
    {
        var camera = new SceneObject(host.Runtime, "Main Camera");
        var duck = new SceneObject(host.Runtime, "Duck") { Tag = PlayerController.PlayerTag };
        duck.AddComponent<Rigidbody2D>().IsKinematic = true;
        var ride = duck.AddComponent<RidePlayerController>();
        ride.Rigidbody = duck.GetComponent<Rigidbody2D>();
        ride.MovementSpeed = 0.005f;
        var hills = new SceneObject(host.Runtime, "Far hills").AddComponent<Parallax>();
        hills._speedFactor = new Vector2(0.5f, 0f);
        // The target is static, so it applies to every Parallax layer and not just to these hills.
        Parallax.Target = camera.Transform;
        host.Step(Frame);
        ride.SetupFreeMovement(new Vector3(-1000f, 0f, 0f), new Vector3(1000f, 0f, 0f), road);
        ride.StartMoving(1f);
        // With the 60 warm-up frames of the measurement itself, the car has driven 120 frames
        // before bytes are counted.
        host.RunFrames(60, Frame);
        report.AllocatesNothing("driving frame bytes", Measure.AllocatedBytesPerIteration(600, () =>
        {
            host.Step(Frame);
            // Moving the camera after each step gives the parallax layer a changed target to
            // follow in the next one.
            camera.Transform.Position = duck.Transform.Position;
        }));
        ride.StopMoving();
        // At 60 frames per second this is 5 s, longer than the 4 s clips, so a fade-out started by
        // stopping can finish before the parked frame is measured.
        host.RunFrames(300, Frame);
        // The parked figure has no goal; it shows what the host's frame costs without the ride.
        report.Line($"parked frame bytes: {Measure.AllocatedBytesPerIteration(600, () => host.Step(Frame)):0.#} (the engine loop wraps every 4 s while driving)");
        report.Line($"the car is at parameter {ride.MovingProgress:0.000} of its road");
    }

    /// <summary>Rolling hills: knots every 6 units alternating 1 up and 1 down, aligned handles 2 units to either side.</summary>
    private static BezierSpline Road(Runtime runtime, int curves)
    {
        var spline = new SceneObject(runtime, "Road").AddComponent<BezierSpline>();
        spline.Transform.Position = new Vector3(-3f, -2f, 0f);
        // Neighbouring curves share a knot, so 20 curves need 61 points: 21 knots and 40 handles.
        var points = new Vector3[(3 * curves) + 1];
        for (var k = 0; k <= curves; k++)
        {
            var knot = new Vector3(6f * k, k % 2 == 0 ? 0f : 1f, 0f);
            points[3 * k] = knot;
            // The first knot has no handle before it and the last none after it, which keeps the
            // indices within 0 to 3 * curves.
            if (k > 0)
                points[(3 * k) - 1] = knot - new Vector3(2f, 0f, 0f);
            if (k < curves)
                points[(3 * k) + 1] = knot + new Vector3(2f, 0f, 0f);
        }
        spline.points = points;
        // There is one mode per knot, not per point. The handles lie level on both sides of each
        // knot, so they already satisfy Aligned.
        spline.modes = Enumerable.Repeat(BezierControlPointMode.Aligned, curves + 1).ToArray();
        return spline;
    }

    private static SoundResources QuietCarSounds()
    {
        var group = new SoundGroup("City");
        var quiet = new float[4000];
        int[] ids = [SoundsNames.Duck_Car_engine_fade_in, SoundsNames.Duck_Car_engine_loop, SoundsNames.Duck_Car_engine_fade_out];
        // The three clips share one silent array: 4000 samples at 1000 per second last 4 s.
        return new SoundResources([group], ids.Select(id => new SoundClip(group, new AudioClip(id.ToString("X8", System.Globalization.CultureInfo.InvariantCulture), quiet, 1, 1000), id)));
    }
}
