/*
 * Runs the application without a window, from its options to its exit code. Some tests start a
 * host and step it themselves to look at the demo scene, the saved preferences and the screen.
 * Others call the main entry point and read the exit code and error stream. All share one
 * temporary folder per test case as data directory, so nothing is written to the user's own
 * folders, and hosts are disposed before the folder goes.
 */
using System.Numerics;
using App.Startup;
using Demos;
using Engine.Core.Objects;
using Engine.Desktop.Hosting;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Testing;

namespace App.Tests.Startup;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly TempFolder _dir = new("app-headless");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Builds new options on each call, which tests vary with "with". The frame count does not
    /// limit a test that steps the host itself.
    /// </summary>
    private AppOptions Options() => new() { Headless = true, Frames = 1, DataDir = _dir.Path };

    private HeadlessHost Start(AppOptions options)
    {
        var (host, error) = AppStartup.StartHeadless(options, AppStartup.Folders(options));
        Assert.Null(error);
        return host!;
    }

    [Fact]
    public void Demo_objects_move_by_component_and_routine_and_the_child_follows_its_parent()
    {
        using (var host = Start(Options()))
        {
            host.RunSeconds(3f);

            var planet = SceneObject.Find("Planet")!;
            var orbit = planet.GetComponent<Orbit>()!;
            Assert.Equal(orbit.Speed * 3f, orbit.Angle, 2);
            // The distance from the origin stays equal to the radius, so the planet moves on a
            // circle around it.
            Assert.Equal(orbit.Radius, planet.Transform.Position.Length(), 3);

            var moon = SceneObject.Find("Moon")!;
            var expected = planet.Transform.TransformPoint(new Vector3(0.8f, 0f, 0f));
            Assert.True(Vector3.Distance(expected, moon.Transform.Position) < 1e-4f);
            // Without this the check above would also pass if the parent's transform had no effect
            // and the moon sat at its local position.
            Assert.NotEqual(new Vector3(0.8f, 0f, 0f), moon.Transform.Position);

            // One 2 s crossing from the left end, a 0.5 s rest, then about half a second back.
            var shuttle = SceneObject.Find("Shuttle")!.GetComponent<Shuttle>()!;
            Assert.Equal(1, shuttle.Crossings);
            // A crossing covers twice the half width in 2 s, so half a second back from the right
            // end is near 0.5 of the half width. The range leaves room for frame timing.
            Assert.InRange(shuttle.Transform.Position.X, shuttle.HalfWidth * 0.3f, shuttle.HalfWidth * 0.7f);
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void Demo_frame_is_one_camera_pass_of_four_discs_with_the_cutout_shaded_on_a_phone(bool safeArea, int overlayVertices)
    {
        using var host = Start(Options() with { SafeArea = safeArea });
        host.Step();

        var list = DrawingSystem.Of(host.Runtime).List;
        var pass = Assert.Single(list.Passes);
        Assert.Equal(DemoScene.Background, Color32.FromColor(pass.Background));
        Assert.Equal(4, pass.CommandCount);
        // The cutout is shaded by one four-cornered shape in the overlay, outside the camera pass,
        // so the command count is the same with and without it.
        Assert.Equal(overlayVertices, list.Overlay.Vertices.Count);
    }

    [Fact]
    public void Engine_folders_and_preferences_live_under_the_data_dir()
    {
        using (var host = Start(Options()))
        {
            Assert.Equal(Path.Combine(_dir.Path, "data"), host.Runtime.Application.PersistentDataPath);
            host.Runtime.Preferences.SetInt("Coins", 7);
            host.Step();
        }

        // The file is looked for only after the first host is disposed. A second host on the same
        // folder then has to read the 7 from disk, since it shares no memory with the first.
        var file = Path.Combine(_dir.Path, "config", AppFolders.PreferencesFileName);
        Assert.True(File.Exists(file));
        using (var again = Start(Options()))
            Assert.Equal(7, again.Runtime.Preferences.GetInt("Coins"));
    }

    [Fact]
    public void Safe_area_and_deep_link_reach_the_engine()
    {
        var options = Options() with { SafeArea = true, DeepLink = "duckcamp://forest" };
        using (var host = Start(options))
        {
            var screen = host.Runtime.Screen;
            Assert.Equal((1080, 2340), (screen.Width, screen.Height));
            // The safe area is 90 pixels shorter than the 2340 pixel screen, which is the strip
            // lost to the cutout.
            Assert.Equal(new Rect(0, 0, 1080, 2250), screen.SafeArea);
            Assert.Equal("duckcamp://forest", host.Runtime.Application.DeepLinkUrl);
        }
    }

    [Theory]
    [InlineData(null, true, ExitCodes.Success)]
    [InlineData(DemoScene.Name, true, ExitCodes.Success)]
    [InlineData("GaLLery", true, ExitCodes.Success)]
    [InlineData("nowhere", true, ExitCodes.Usage)]
    // No display is needed to be refused: the scene is checked before the window (or the sound device) opens.
    [InlineData("nowhere", false, ExitCodes.Usage)]
    public void Main_runs_in_the_named_scene_and_refuses_an_unknown_one_once(string? scene, bool headless, int exitCode)
    {
        List<string> args = ["--frames", "5", "--data-dir", _dir.Path];
        if (headless)
            args.Add("--headless");
        // With no scene given the option is left out altogether, so that case covers the default
        // scene.
        if (scene is not null)
            args.AddRange(["--scene", scene]);
        var error = new StringWriter();

        Assert.Equal(exitCode, AppMain.Run(args, new StringWriter(), error));
        // Counting the lines shows that the refusal is printed once and not repeated by a later
        // stage of the start.
        var refusals = error.ToString().Split('\n').Count(l => l.Contains("no scene named 'nowhere'", StringComparison.Ordinal));
        Assert.Equal(exitCode == ExitCodes.Success ? 0 : 1, refusals);
    }

    /// <summary>
    /// The name comes back in its registered spelling, whatever the case asked for: "TEXT" gives
    /// "text" and "kitdemo" gives "KitDemo". No name gives the demo scene.
    /// </summary>
    [Theory]
    [InlineData(null, DemoScene.Name)]
    [InlineData("gallery", "gallery")]
    [InlineData("TEXT", "text")]
    [InlineData("kitdemo", "KitDemo")]
    [InlineData("nowhere", null)]
    public void The_scene_is_found_without_regard_to_case_before_anything_loads(string? asked, string? expected)
    {
        using var host = new HeadlessHost(AppStartup.RuntimeOptions(Options(), AppStartup.Folders(Options())));

        var (scene, error) = AppStartup.Prepare(host.Runtime, Options() with { Scene = asked });

        Assert.Equal(expected, scene);
        // Exactly one of the scene and the error is null.
        Assert.Equal(expected is null, error is not null);
        // Preparing only looks the name up, so none of the registered scenes may be loaded yet.
        Assert.All(host.Runtime.Scenes.LoadedScenes, loaded => Assert.False(host.Runtime.Scenes.IsRegistered(loaded.Name)));
        // An unknown scene is reported through the returned error and not in the log as well.
        Assert.Empty(host.Log.Messages(Engine.Core.Logging.LogKind.Error));
    }

    [Fact]
    public void Trace_startup_prints_each_step_in_order_with_growing_times()
    {
        var error = new StringWriter();

        Assert.Equal(ExitCodes.Success, AppMain.Run(["--headless", "--frames", "2", "--trace-startup", "--data-dir", _dir.Path], new StringWriter(), error));

        var steps = error.ToString().Split('\n').Where(l => l.StartsWith("startup:", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, steps.Count);
        Assert.Contains("first frame stepped", steps[^1], StringComparison.Ordinal);
        // The time is the second word of a line. Dropping empty entries keeps padding in front of
        // the number from shifting it.
        var times = steps.Select(l => double.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Equal times pass too, since sorting leaves them in place.
        Assert.Equal(times.Order(), times);
    }

    [Fact]
    public void Main_reports_a_data_dir_it_cannot_create()
    {
        // An ordinary file stands where the folder should be, so creating it fails whatever rights
        // the user running the test has.
        var blocker = _dir.File("file");
        File.WriteAllText(blocker, "");
        var error = new StringWriter();

        Assert.Equal(ExitCodes.Failure, AppMain.Run(["--headless", "--frames", "1", "--data-dir", blocker], new StringWriter(), error));
        // The failure must be told in a single line, without a stack trace.
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }
}
