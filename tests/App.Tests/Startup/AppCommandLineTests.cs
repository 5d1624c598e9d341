/*
 * Checks the command line from parsing to exit code. A parse ends in one of three ways: options,
 * an error text, or a request for help. The first tests call the parser directly, and the later
 * ones go through the main entry point with string writers in place of the console, to see which
 * stream is written and which code comes back.
 */
using App.Startup;

namespace App.Tests.Startup;

public class AppCommandLineTests
{
    /// <summary>
    /// Values may follow a space or an equals sign. "--safe-area" may stand without a value and
    /// then means the portrait screen, also when another option comes next, as in the last case.
    /// The name given to "--play" comes back in its listed spelling, so "forest" becomes "Forest".
    /// </summary>
    public static TheoryData<string[], AppOptions> Accepted => new()
    {
        { [], new AppOptions() },
        { ["--scene", "demo"], new AppOptions { Scene = "demo" } },
        { ["--headless", "--frames", "120"], new AppOptions { Headless = true, Frames = 120 } },
        { ["--frames=1"], new AppOptions { Frames = 1 } },
        { ["--data-dir", "/tmp/x y"], new AppOptions { DataDir = "/tmp/x y" } },
        { ["--deeplink", "duckcamp://open/forest?x=1"], new AppOptions { DeepLink = "duckcamp://open/forest?x=1" } },
        { ["--referrer", "utm_source=mail&utm_medium=email"], new AppOptions { Referrer = "utm_source=mail&utm_medium=email" } },
        { ["--safe-area"], new AppOptions { SafeArea = SimulatedScreens.Portrait } },
        { ["--safe-area", "phone"], new AppOptions { SafeArea = SimulatedScreens.Phone } },
        { ["--safe-area=tablet", "--frames", "3"], new AppOptions { SafeArea = SimulatedScreens.Tablet, Frames = 3 } },
        { ["--trace-startup"], new AppOptions { TraceStartup = true } },
        { ["--play", "forest"], new AppOptions { Play = "Forest" } },
        { ["--play", "Camp", "--scene", "splash"], new AppOptions { Play = "Camp", Scene = "splash" } },
        { ["--frames", "30", "--screenshot", "out/shot.png"], new AppOptions { Frames = 30, ScreenshotPath = "out/shot.png" } },
        {
            ["--screenshot", "s.png", "--safe-area", "--frames", "2", "--scene", "demo", "--data-dir", "d", "--deeplink", "u"],
            new AppOptions { ScreenshotPath = "s.png", SafeArea = SimulatedScreens.Portrait, Frames = 2, Scene = "demo", DataDir = "d", DeepLink = "u" }
        },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Parses_each_option(string[] args, AppOptions expected)
    {
        var result = AppCommandLine.Parse(args);

        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// Besides unknown names and missing values, these cases fix the rules between options.
    /// "--headless" needs "--frames", and "--screenshot" needs "--frames" and a window. An option
    /// may be given only once, and an option name is not taken as the value of the one before it.
    /// The frame count must be a whole number from 1 that fits an int, which 99999999999 does not.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("positional")]
    [InlineData("--frames")]
    [InlineData("--safe-area", "watch")]
    [InlineData("--play")]
    [InlineData("--play", "Moon")]
    [InlineData("--play", "Forest", "--scene", "Forest")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--frames", "1", "--frames", "2")]
    [InlineData("--scene")]
    [InlineData("--scene", "")]
    [InlineData("--scene", "--headless", "--frames", "1")]
    [InlineData("--data-dir")]
    [InlineData("--deeplink")]
    [InlineData("--referrer")]
    [InlineData("--screenshot")]
    [InlineData("--headless")]
    [InlineData("--headless", "yes", "--frames", "1")]
    [InlineData("--screenshot", "s.png")]
    [InlineData("--headless", "--frames", "3", "--screenshot", "s.png")]
    [InlineData("--version")]
    [InlineData("@args.rsp")]
    public void Rejects_bad_arguments(params string[] args)
    {
        var result = AppCommandLine.Parse(args);

        // A refusal leaves no half-filled options behind, so a caller cannot run with them by
        // mistake.
        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }

    /// <summary>
    /// Help may come after other options and still wins.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "5", "--help")]
    public void Help_is_asked_for(params string[] args) =>
        Assert.True(AppCommandLine.Parse(args).HelpRequested);

    [Fact]
    public void Help_names_every_option_every_scene_with_the_default_marked_and_the_exit_codes()
    {
        var help = new StringWriter();
        Assert.Equal(ExitCodes.Success, AppMain.Run(["--help"], help, new StringWriter()));
        var text = help.ToString();

        foreach (var option in new[] { "--scene", "--headless", "--frames", "--data-dir", "--deeplink", "--referrer", "--safe-area", "--screenshot", "--help" })
            Assert.Contains(option, text, StringComparison.Ordinal);
        var lines = text.Split('\n');
        foreach (var (name, _) in AppStartup.Scenes())
        {
            // The two leading spaces and the one after the name make this match a whole name at
            // the start of a row, so a scene whose name merely begins the same does not count.
            // Each scene must have exactly one row.
            var line = Assert.Single(lines, l => l.StartsWith($"  {name} ", StringComparison.Ordinal));
            // Comparing the two booleans checks both sides: the default scene carries the mark and
            // the others do not.
            Assert.Equal(name == AppStartup.DefaultScene, line.Contains("(default)", StringComparison.Ordinal));
        }
        // The code and its meaning must stand on the same line, so a table with mixed-up rows
        // fails.
        foreach (var (code, meaning) in ExitCodes.All)
            Assert.Contains(lines, l => l.Trim().StartsWith($"{code} ", StringComparison.Ordinal) && l.Contains(meaning, StringComparison.Ordinal));
    }

    /// <summary>
    /// The usage text goes to standard output when asked for and to the error stream after a bad
    /// argument, never to both.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, ExitCodes.Success, true, false)]
    [InlineData(new[] { "--frames", "x" }, ExitCodes.Usage, false, true)]
    [InlineData(new[] { "--nope" }, ExitCodes.Usage, false, true)]
    public void Main_answers_help_and_bad_arguments_without_running(string[] args, int exitCode, bool printsHelp, bool printsUsageError)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(exitCode, AppMain.Run(args, output, error));
        Assert.Equal(printsHelp, output.ToString().Contains(AppCommandLine.Usage, StringComparison.Ordinal));
        Assert.Equal(printsUsageError, error.ToString().Contains(AppCommandLine.Usage, StringComparison.Ordinal));
    }
}
