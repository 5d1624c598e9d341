using App.PlayThrough;
using App.Startup;
using Corvani;
using Engine.Testing;

namespace PlayThrough.Tests;

/// <summary>
/// The game played from its start only through input, on a fresh data folder: each location on its own from the
/// camp, and the whole road through the App's own `--play-through` (which also buys and uses every camp item),
/// with its second start on the same folder.
/// </summary>
public sealed class PlayThroughTests : IDisposable
{
    private readonly TempFolder _folder = new("play-through");

    public void Dispose()
    {
        Corvani.UI.UIFramework.ResetStatics();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("Forest")]
    [InlineData("City")]
    [InlineData("Sky")]
    [InlineData("Sea")]
    public void A_location_is_played_from_its_level_card_to_its_statistics_and_back_to_the_camp(string location)
    {
        var options = new AppOptions { Headless = true, PlayThrough = true, DataDir = _folder.Path };
        var (host, problem) = AppStartup.StartHeadless(options, AppStartup.Folders(options));
        Assert.NotNull(host);
        using (host)
        {
            var run = new PlayThroughRun(host!, [location]);

            Assert.True(run.Play(), string.Join(Environment.NewLine, run.Failures) + problem);
            Assert.Single(run.Lines, line => line.StartsWith(location + ": ", StringComparison.Ordinal));
            Assert.Equal(1, host!.Runtime.Preferences.GetInt(location + "Completed"));
            Assert.Contains(run.Journal.Events, e => e.Name == "gameplay_level_completed");
        }
    }

    [Fact]
    public void The_whole_road_plays_every_location_in_turn_and_a_second_start_keeps_what_it_won()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = AppMain.Run(["--headless", "--play-through", "--data-dir", _folder.Path], output, error);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.True(code == 0, error.ToString());
        Assert.Equal(PlaySceneTable.Locations, lines.Take(4).Select(l => l[..l.IndexOf(':', StringComparison.Ordinal)]));
        // Every item the camp holds bought and used; the second start found them standing without their flags.
        Assert.Matches(@"^camp: (\d+) of \1 items bought, \1 used$", lines.Single(l => l.StartsWith("camp: ", StringComparison.Ordinal)));
        Assert.StartsWith("play-through: done in ", lines[^1], StringComparison.Ordinal);
    }
}
