using App.Startup;
using Engine.Desktop.Hosting;
using Corvani;

namespace App.PlayThrough;

/// <summary>
/// `--play-through`: the whole game played headless from "Splash" on a fresh data folder, one line per location,
/// then a second start on the same folder that must find the coins and the switches as the first run left them.
/// </summary>
public static class PlayThroughMain
{
    /// <summary>Frames the second start runs before it reads what it found.</summary>
    public const int SecondStartFrames = 240;

    /// <summary>Frames the second start may take from the main menu into the camp.</summary>
    public const int CampFrames = 60 * 30;

    /// <summary>How many times faster than real time the whole game should play headless.</summary>
    public const int RealTimeGoal = 50;

    public static int Run(AppOptions options, AppFolders folders, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var (host, problem) = AppStartup.StartHeadless(options, folders);
        if (host is null)
        {
            error.WriteLine($"{AppMain.Name}: {problem}");
            return ExitCodes.Usage;
        }
        PlayThroughRun run;
        (int Coins, int Music, int Sound, int Vibration) kept;
        string? shopping;
        using (host)
        {
            run = new PlayThroughRun(host, PlaySceneTable.Locations, shop: true);
            run.Play();
            kept = Stored(host.Runtime);
            shopping = run.ShoppingSummary;
        }
        foreach (var line in run.Lines)
            output.WriteLine(line);
        if (shopping is not null)
            output.WriteLine(shopping);

        var (again, _) = AppStartup.StartHeadless(options, folders);
        if (again is not null)
        {
            using (again)
            {
                again.RunFrames(SecondStartFrames);
                var found = Stored(again.Runtime);
                if (found != kept)
                    run.Failures.Add($"a second start found {found} where the first run left {kept}");
                run.Failures.AddRange(CampOnSecondStart(again));
            }
        }
        foreach (var failure in run.Failures)
            error.WriteLine($"{AppMain.Name}: play-through: {failure}");
        var ratio = run.GameSeconds / Math.Max(run.WallSeconds, 1e-3);
        output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"play-through: {run.GameSeconds:0} s of game in {run.WallSeconds:0.0} s, {ratio:0}x real time (goal {RealTimeGoal}x{(ratio < RealTimeGoal ? ", MISSED" : "")})"));
        output.WriteLine(run.Failures.Count == 0 ? $"play-through: done in {run.Frames} frames" : $"play-through: FAILED ({run.Failures.Count} faults)");
        return run.Failures.Count == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    /// <summary>The second start played into the camp, where every item bought stands without its flag.</summary>
    private static List<string> CampOnSecondStart(Engine.Hosting.HeadlessHost host)
    {
        var director = new PlayThroughDirector(host.Runtime, []);
        for (var frame = 0; frame < CampFrames; frame++)
        {
            if (LocationController.Instance is { IsCampScene: true } && PlayerController.Instance is { CurrentState: PlayerState.FreeMovement })
                return CampShopper.ShownFaults(host.Runtime);
            director.Step();
            host.Step();
        }
        return ["a second start did not reach the camp"];
    }

    private static (int Coins, int Music, int Sound, int Vibration) Stored(Engine.Core.Runtime runtime)
    {
        var preferences = runtime.Preferences;
        return (preferences.GetInt(CoinsManager.COINS_KEY, 0), preferences.GetInt("Music", 1), preferences.GetInt("Sound", 1), preferences.GetInt("Vibration", 1));
    }
}
