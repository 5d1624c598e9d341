using Benchmarks.Harness;
using Engine.Core.Objects;
using Engine.Testing;

namespace Benchmarks.Core;

/// <summary>
/// Frame cost of the engine core: 10,000 objects with one per-frame component each, against a plain loop over
/// delegates bound to the same 10,000 components, so both touch the same objects in memory. A second plain loop
/// over 10,000 small counters allocated side by side shows what the scene objects' memory layout adds.
/// </summary>
public sealed class CoreFrameBenchmark : IBenchmark
{
    private const int Objects = 10_000;
    private const double GoalRatio = 1.2;

    public string Name => "core-frame";

    public string Measures => "an engine frame with 10,000 per-frame components against a plain loop over the same components";

    public string Goal => "<= 1.2x the plain loop, 0 B per frame";

    public void Run(BenchmarkReport report)
    {
        using var host = TestEngine.Create();
        report.Time("empty engine frame", 2000, () => host.Step());
        var spinners = new Spinner[Objects];
        for (var i = 0; i < Objects; i++)
            spinners[i] = new SceneObject("spinner").AddComponent<Spinner>();
        host.RunFrames(10);

        var same = new Action[Objects];
        for (var i = 0; i < Objects; i++)
            same[i] = spinners[i].Tick;
        var counters = new Action[Objects];
        for (var i = 0; i < Objects; i++)
            counters[i] = new Counter().Tick;

        // Interleaved rounds, so a busy machine slows both sides alike.
        Measurement engine = default, plain = default, packed = default;
        for (var round = 0; round < 5; round++)
        {
            engine = Best(engine, Measure.Time("engine frame, 10,000 components", 200, () => host.Step(), rounds: 7));
            plain = Best(plain, Measure.Time("plain loop, same 10,000 components", 200, () => Loop(same), rounds: 7));
            packed = Best(packed, Measure.Time("plain loop, 10,000 packed counters", 200, () => Loop(counters), rounds: 7));
        }
        report.Write(engine);
        report.Write(plain);
        report.Write(packed);

        report.Ratio("engine vs packed counters (layout too)", engine, packed);
        report.AtMost("engine overhead vs the same components", engine.MedianNanoseconds / plain.MedianNanoseconds, GoalRatio, BenchmarkReport.FormatTimes);
        report.AllocatesNothing("bytes per frame", engine.BytesPerIteration);
    }

    private static Measurement Best(Measurement kept, Measurement next) =>
        kept.Rounds == 0 || next.MedianNanoseconds < kept.MedianNanoseconds ? next : kept;

    private static void Loop(Action[] delegates)
    {
        for (var i = 0; i < delegates.Length; i++)
            delegates[i]();
    }

    private sealed class Spinner : Component
    {
        private int _ticks;

        public void Tick() => _ticks++;

        protected override void OnUpdate() => Tick();
    }

    private sealed class Counter
    {
        private int _ticks;

        public void Tick() => _ticks++;
    }
}
