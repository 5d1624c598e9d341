using System.Numerics;
using Benchmarks.Harness;
using Content.Activities.DotsConnection;
using Content.Tryouts;
using Game.Tests.Support;
using Minigames.DotsConnection;
using Minigames.GarbageCollection;

namespace Benchmarks.Activities;

/// <summary>
/// The dots stroke's per-frame step on a 15-dot figure (a ring where every dot joins its two neighbours on each
/// side) while the finger circles the last dot without reaching the next, and the drag step of a held piece of
/// the garbage sorting.
/// </summary>
public sealed class DotsStrokeBenchmark : IBenchmark
{
    private const int Dots = 15;
    private const int Frames = 600;

    public string Name => "dots-stroke";

    public string Measures => "the dots stroke's per-frame step (15-dot figure, pointer moving) and a held garbage piece's drag step";

    public string Goal => "stroke step <= 2 us, a stroke frame and the stroke step allocate 0 B, the drag step allocates 0 B";

    public void Run(BenchmarkReport report)
    {
        using (var game = new ActivityFixture("try-dots-ring", runtime =>
            TryoutScenes.Register(runtime, "dots-ring", "a ring of 15 dots", () => DotsBuilder.Build(Ring(), null, -DotsBuilder.FigureOffset))))
        {
            var dots = game.Activity<DotsManager>();
            var first = dots.Points[0].Transform.Position;
            var centre = new Vector2(first.X, first.Y);
            game.Press(centre);
            var frame = 0;
            Vector2 Circling() => centre + (0.25f * new Vector2(MathF.Cos(frame * 0.1f), MathF.Sin(frame++ * 0.1f)));
            for (var i = 0; i < 60; i++)
                game.MoveTo(Circling());

            var step = Measure.Time("stroke step", 20_000, dots.StrokeStep);
            report.Write(step);
            report.TimeAtMost("stroke step", step, 2_000);
            var stepBytes = 0.0;
            game.OnMainThread(() => stepBytes = Measure.AllocatedBytesPerIteration(10_000, dots.StrokeStep));
            report.AllocatesNothing("the stroke step", stepBytes);
            var frameBytes = Measure.AllocatedBytesPerIteration(Frames, () => game.MoveTo(Circling()), warmupIterations: 60);
            report.AllocatesNothing("a frame of the stroke with the pointer moving", frameBytes);
            if (!dots.IsDragging || dots.ConnectedDots.Count != 1)
                report.Line("the stroke ended while measured: the figures above are not of a stroke");
        }

        using (var garbage = new ActivityFixture("try-garbage"))
        {
            var trash = garbage.Activity<TrashController>().TrashList[0];
            var at = trash.Transform.Position;
            garbage.Press(new Vector2(at.X, at.Y));
            garbage.MoveTo(new Vector2(at.X + 0.5f, at.Y + 0.3f));
            var dragBytes = 0.0;
            garbage.OnMainThread(() => dragBytes = Measure.AllocatedBytesPerIteration(10_000, trash.OnPointerDrag));
            report.AllocatesNothing("a held piece's drag step", dragBytes);
        }
    }

    /// <summary>Fifteen dots on a circle, each joined to the next and the one after: every dot has four lines, so one stroke draws them all.</summary>
    private static DotsFigure Ring()
    {
        var points = new Vector2[Dots];
        for (var i = 0; i < Dots; i++)
        {
            var angle = i * MathF.Tau / Dots;
            points[i] = 2.2f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        var connections = new (int, int)[2 * Dots];
        for (var i = 0; i < Dots; i++)
        {
            connections[2 * i] = (i, (i + 1) % Dots);
            connections[(2 * i) + 1] = (i, (i + 2) % Dots);
        }
        return new DotsFigure("Ring", points, connections);
    }
}
