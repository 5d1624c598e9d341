/*
 * Runs two independent scenes, each on its own test engine that is disposed before the next
 * begins. Animation fills the tween runner and the skeleton system, then advances them by hand
 * with a simulated clock, together and apart. Physics builds a field of static boxes and drops
 * circles through it, stepping the world directly. Everything is set up so the load stays
 * constant: tweens and walks loop without end, and fallen bodies are put back at the top.
 */
using System.Numerics;
using Benchmarks.Harness;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;
using Engine.Testing;

namespace Benchmarks.Motion;

/// <summary>
/// The animation phase with 2,000 running tweens (moves, punches, paths, colours through setters, sequences) and
/// 200 walking rigs, per frame; and a 2D physics step with 500 colliders of which 50 are falling bodies.
/// </summary>
public sealed class MotionBenchmark : IBenchmark
{
    private const int Tweens = 2_000;
    private const int Rigs = 200;
    private const int Colliders = 500;
    private const int Bodies = 50;
    private const float Frame = 1f / 60f;

    public string Name => "motion";

    public string Measures => "2,000 tweens and 200 walking rigs per frame; a physics step with 500 colliders";

    public string Goal => "animation frame and physics step <= 1 ms each, 0 B";

    public void Run(BenchmarkReport report)
    {
        Animation(report);
        Physics(report);
    }

    private static void Animation(BenchmarkReport report)
    {
        using var host = TestEngine.Create();
        var runner = TweenRunner.Of(host.Runtime);
        var skeletons = SkeletonSystem.Of(host.Runtime);
        var sink = new float[Tweens];
        for (var i = 0; i < Tweens; i++)
        {
            var t = new SceneObject("tweened").Transform;
            // The lambdas below need this copy: a for loop has a single variable, so a captured i
            // would read 2,000 once the loop ends and index past the end of sink.
            var index = i;
            // Gives 400 tweens of each kind. All of them loop forever, so none finishes and thins
            // out the load while frames are being timed.
            _ = (i % 5) switch
            {
                0 => t.MoveTo(new Vector3(i, 1, 0), 1f + i % 7 * 0.1f).WithLoops(-1, LoopKind.YoYo),
                1 => t.PunchScale(new Vector3(0.2f), 1f, 2, 1f).WithLoops(-1),
                2 => t.PathTo([new(1, 1, 0), new(2, 0, 0), new(3, 1, 0)], 2f, PathKind.CatmullRom).WithLoops(-1, LoopKind.YoYo),
                3 => (Tween)runner.Add(new FloatTween(() => sink[index], v => sink[index] = v, 1f, 0.5f)).WithLoops(-1, LoopKind.Incremental),
                _ => runner.Add(new Sequence().Append(t.ScaleTo(2f, 0.3f)).Append(t.LocalRotateBy(new Vector3(0, 0, 90), 0.3f))).WithLoops(-1),
            };
        }
        // The rig file is loaded once, and all 200 animations share the resulting data.
        var rig = RigLoader.Load(RigFile());
        for (var i = 0; i < Rigs; i++)
        {
            var animation = new SceneObject("rig").AddComponent<SkeletonAnimation>();
            animation.Data = rig;
            animation.SetAnimation(0, "walk", true);
            // The empty handler gives the event a subscriber, so the cost of raising it is part of
            // the measurement. It captures nothing, so all rigs can share one delegate.
            animation.State.EventRaised += static (_, _) => { };
        }

        var game = 0d;
        void Step()
        {
            game += Frame;
            // The runner takes the absolute time, so the clock has to keep rising across
            // measurements, whereas the skeletons take the length of the frame.
            runner.Advance(game, game);
            skeletons.Advance(Frame);
        }

        var both = report.Time($"{Tweens} tweens + {Rigs} rigs, one frame", 600, Step);
        // The two partial timings show how the frame divides between tweens and rigs; only the
        // combined one is held to the limit of 1e6 ns, which is 1 ms.
        report.Time($"{Tweens} tweens, one frame", 600, () =>
        {
            game += Frame;
            runner.Advance(game, game);
        });
        report.Time($"{Rigs} rigs, one frame", 600, () => skeletons.Advance(Frame));
        report.TimeAtMost("animation frame", both, 1e6);
        report.AllocatesNothing("bytes per frame after warm-up", both.BytesPerIteration);
    }

    private static void Physics(BenchmarkReport report)
    {
        using var host = TestEngine.Create();
        var world = PhysicsWorld2D.Of(host.Runtime);
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -1, 0);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(200, 1);
        // Starts at 1 because the ground is already one collider: 1 + 449 boxes + 50 bodies = 500.
        for (var i = 1; i < Colliders - Bodies; i++)
        {
            var obj = new SceneObject("static");
            // Lays the boxes out 50 to a row, 3 units apart. The integer division picks the row: i
            // = 57 is column 7 of row 1, at x = -54, y = 8.
            obj.Transform.Position = new Vector3(i % 50 * 3f - 75f, 5 + i / 50 * 3f, 0);
            var box = obj.AddComponent<BoxCollider2D>();
            // Every third box is a trigger, so the world holds both solid and trigger colliders.
            box.IsTrigger = i % 3 == 0;
        }
        var bodies = new Rigidbody2D[Bodies];
        for (var i = 0; i < Bodies; i++)
        {
            var obj = new SceneObject("body");
            // Bodies start above the top row, whose centre is at y = 29, with x midway between two
            // columns: the first is at -73.5, between -75 and -72.
            obj.Transform.Position = new Vector3(i * 3f - 75f + 1.5f, 40, 0);
            obj.AddComponent<CircleCollider2D>().Radius = 0.4f;
            bodies[i] = obj.AddComponent<Rigidbody2D>();
        }
        var steps = 0;
        var step = report.Time($"{Colliders} colliders, {Bodies} moving bodies: one step", 300, () =>
        {
            // Every 240 steps, four simulated seconds, the bodies go back to their starting height
            // at rest, so the timed steps do not end up measuring a settled pile. Their x position
            // is kept.
            if (++steps % 240 == 0)
            {
                foreach (var b in bodies)
                {
                    b.Position = b.Position with { Y = 40 };
                    b.Velocity = Vector2.Zero;
                }
            }
            world.Step(Frame);
        }, warmupIterations: 1_000);
        report.TimeAtMost("physics step", step, 1e6);
        report.AllocatesNothing("physics: bytes per step after warm-up", step.BytesPerIteration);
    }

    private static string RigFile()
    {
        // Walks up from the program's own folder, so the rig is found from any build output folder
        // below the one holding assets. The nearest match wins, and the loop ends when the root
        // has no parent.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "assets", "rigs", "test_character.json");
            if (File.Exists(file)) return file;
        }
        throw new FileNotFoundException("assets/rigs/test_character.json not found above " + AppContext.BaseDirectory);
    }
}
