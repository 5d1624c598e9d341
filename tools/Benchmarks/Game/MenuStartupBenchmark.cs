/*
 * Boots the game in a headless host, steps it until the main page is open, and notes the first
 * frame at which each start-up stage is seen. Those frame numbers give one report line and a goal
 * on game time, which is frames multiplied by a fixed step and not a clock reading. If the menu
 * opens, the host runs on and a menu frame is checked for allocations.
 */
using Benchmarks.Harness;
using Corvani;
using Corvani.UI;
using Corvani.UI.Lists;
using Corvani.UI.Views;
using Engine.Core;
using Engine.Core.Startup;
using Engine.Hosting;

namespace Benchmarks.Game;

/// <summary>
/// The game's start headless on its real scenes and templates: game time from the first frame to a main page that
/// is open with no page transition running, the frames that loading every view and filling the element pool take,
/// and the bytes one steady main-menu frame allocates.
/// </summary>
public sealed class MenuStartupBenchmark : IBenchmark
{
    private const double GoalSeconds = 2.5;
    private const float Frame = HeadlessHost.DefaultDelta;

    public string Name => "menu-startup";

    public string Measures => "game time from the first frame to an open main menu; frames of the view loading and the pool; bytes of a menu frame";

    public string Goal => "main menu open <= 2.5 s of game time; a steady menu frame allocates 0 bytes";

    public void Run(BenchmarkReport report)
    {
        // A new GUID folder means that no saved data from an earlier run can change the start-up
        // path.
        var data = Path.Combine(Path.GetTempPath(), "menu-benchmark-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = data,
            StreamingAssetsPath = AssetsFolder(),
            LogToStandardError = false,
            HookAssemblies = StartupHooks.EngineAssembliesFrom(typeof(Content.Scenes.SplashScene).Assembly),
            RandomSeed = 1,
        });
        try
        {
            // The outside SDKs answer as they do in the App.
            Platform.Desktop.DesktopStandIns.Install(host.Runtime, null);
            host.Runtime.RunEngineLoad();
            host.Runtime.Start(SplashScreen.SceneName);
            int? loadingFrom = null, viewsLoaded = null, pooled = null, open = null;
            // The cap of 600 frames matches the 10 s of the failure text at 60 frames per second.
            for (var frame = 1; frame <= 600 && open is null; frame++)
            {
                host.Step(Frame);
                // Each stage is written only while still null, so it keeps the first frame at
                // which its condition held.
                if (loadingFrom is null && AnalyticsManager.Instance is not null)
                    loadingFrom = frame;
                if (viewsLoaded is null && BaseMessageBox.MessageBoxes.Count > 0 && BasePopup.Popups.Count == BasePopup.TypePath.Count)
                    viewsLoaded = frame;
                if (pooled is null && Recycler.Instance.CurrentState == Recycler.State.Initialized)
                    pooled = frame;
                if (BasePage.BaseMainPage is { State: ViewState.Open } && !BasePage.OpenInProgress)
                    open = frame;
            }
            // The loop ends once the menu is open, so every stage must have been seen by that
            // frame for the run to count.
            if (open is not { } openFrame || loadingFrom is not { } from || viewsLoaded is not { } views || pooled is not { } pool)
            {
                report.Target("main menu opens", false, "it did not open within 10 s of game time");
                return;
            }
            // The loading span counts both ends: from frame 5 to frame 24 is 20 frames, and a pool
            // ready at frame 30 took 6 more.
            report.Line($"loading from frame {from}: every view loaded in {views - from + 1} frames, the pool filled in {pool - views} more");
            report.AtMost("start to an open main menu", openFrame * Frame, GoalSeconds, s => s.ToString("0.00 s", System.Globalization.CultureInfo.InvariantCulture));
            host.RunSeconds(2f);
            // The measurement first runs 60 uncounted frames, a tenth of 600.
            report.AllocatesNothing("steady menu frame bytes", Harness.Measure.AllocatedBytesPerIteration(600, () => host.Step(Frame)));
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static string AssetsFolder()
    {
        // Climbs from the executable's folder to the drive root. Testing for art/ui inside assets
        // skips unrelated folders that are also called assets.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "art", "ui")))
                return assets;
        }
        throw new DirectoryNotFoundException("No assets/art/ui above " + AppContext.BaseDirectory);
    }
}
