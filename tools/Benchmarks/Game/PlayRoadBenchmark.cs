/*
 * Drives the game from the camp into each location and back, reporting how long each trip takes
 * from card tap to enabled input, then measures a steady camp frame. Every trip starts from the
 * camp, so cards that do not open or a return that fails report a missed goal and end the run. The
 * trip times are reported without a goal of their own.
 */
using System.Diagnostics;
using System.Globalization;
using Benchmarks.Harness;
using Corvani;
using Corvani.UI.Input;
using Corvani.UI.Views;
using Game.Tests.Support;

namespace Benchmarks.Game;

/// <summary>
/// The shipped game headless, from the camp: a level card tapped, the duck's portal jump, the fade and the
/// location's load until the pointer is on again there, for every location; and a steady frame of the play page
/// in the camp (HUD, coin counter, the camp scene).
/// </summary>
public sealed class PlayRoadBenchmark : IBenchmark
{
    public string Name => "play-road";

    public string Measures => "card tap to pointer input on in each location (frames, milliseconds), and a steady play-page frame in the camp";

    public string Goal => "a steady play-page frame allocates 0 B";

    public void Run(BenchmarkReport report)
    {
        using var game = ActivityFixture.Game();
        if (!ToCamp(game))
        {
            report.Target("the camp opens", false, "the play page did not load the camp");
            return;
        }
        foreach (var level in PlaySceneTable.Locations)
        {
            PopupManager.Open<LevelSelectionPopup>();
            // Waiting for a zero time scale as well means the tap comes only once the popup has
            // stopped game time.
            if (!game.Host.RunUntil(() => BasePopup.IsOpen<LevelSelectionPopup>() && game.Runtime.Time.TimeScale == 0f, 3))
            {
                report.Target("the level cards open", false, level);
                return;
            }
            // Single throws if a level has no card or more than one.
            var card = BasePopup.Get<LevelSelectionPopup>()!.Cards.Single(c => c.LevelName == level);
            var watch = Stopwatch.StartNew();
            game.Tap(card.PlayButton!);
            var frames = 3;
            // The name must match because the camp is itself a location with input on when the
            // card is tapped. The cap of 1200 frames, 20 s at 60 per second, stops a location that
            // never enables input from hanging the run.
            while (!(LocationController.Instance is { } location && location.LocationName == level && InputManager.Enable) && frames < 1200)
            {
                game.Step();
                frames++;
            }
            watch.Stop();
            report.Line(string.Create(CultureInfo.InvariantCulture,
                $"{level}: card tap to input on in {frames} frames ({frames / 60f:0.00} s of game time), {watch.Elapsed.TotalMilliseconds:0} ms"));
            if (!ToCamp(game))
            {
                report.Target("back to the camp", false, level);
                return;
            }
        }

        game.RunSeconds(2f);
        // With one round, the median and the best time are the same figure.
        report.Time("steady play-page frame in the camp", 100, () => game.Step(), warmupIterations: 20, rounds: 1);
        report.AllocatesNothing("steady play-page frame bytes", Measure.AllocatedBytesPerIteration(100, () => game.Step()));
    }

    private static bool ToCamp(ActivityFixture game)
    {
        GamePage.OpenLevel(GamePage.CampSceneName);
        return game.Host.RunUntil(() => LocationController.Instance is { IsCampScene: true } && InputManager.Enable
            && PlayerController.CanJumpToPortal && !BackManager.IsLocked, 10);
    }
}
