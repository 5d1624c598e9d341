using Benchmarks.Harness;
using Engine.Core.Objects;
using Engine.Testing;

namespace Benchmarks.Core;

/// <summary>
/// Frame cost of the engine core: 10,000 objects with one per-frame component each, against a plain loop over
/// 10,000 delegates doing the same work.
/// </summary>
public sealed class CoreFrameBenchmark : IBenchmark
{
    private const int Objects = 10_000;

    public string Name => "core-frame";

    public void Run(BenchmarkReport report)
    {
        using var host = TestEngine.Create();
        for (var i = 0; i < Objects; i++)
            new SceneObject("spinner").AddComponent<Spinner>();
        host.RunFrames(10);

        var engine = report.Time("engine frame, 10,000 components", 200, () => host.Step());

        var counters = new Counter[Objects];
        var delegates = new Action[Objects];
        for (var i = 0; i < Objects; i++)
        {
            var counter = counters[i] = new Counter();
            delegates[i] = counter.Tick;
        }
        var plain = report.Time("plain loop, 10,000 delegates", 200, () =>
        {
            for (var i = 0; i < delegates.Length; i++)
                delegates[i]();
        });

        report.Ratio("engine overhead", engine, plain);
        report.Target("frame under 1 ms", engine.MedianNanoseconds < 1e6, BenchmarkReport.FormatTime(engine.MedianNanoseconds));
        report.Target("0 bytes per frame", engine.BytesPerIteration == 0, BenchmarkReport.FormatBytes(engine.BytesPerIteration));
    }

    private sealed class Spinner : Component
    {
        private int _ticks;

        protected override void OnUpdate() => _ticks++;
    }

    private sealed class Counter
    {
        private int _ticks;

        public void Tick() => _ticks++;
    }
}
