/*
 * Plays two endless locations from loading to the statistics popup on a headless engine with the
 * repository's real assets. The constructor prepares the engine in stages, the test loads a scene,
 * and an EndlessPilot is stepped until the popup opens or time runs out. The end state is then
 * checked: items, score, saved progress, coins and the log.
 */
using App.PlayThrough;
using Content.Locations;
using Corvani;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Startup;
using Engine.Hosting;
using Engine.Testing;

namespace PlayThrough.Tests;

/// <summary>The Sky and the Sea run on their own and steered by the pilot's drags until every target is collected five times.</summary>
public sealed class EndlessLocationTests : IDisposable
{
    private readonly HeadlessHost _host;

    public EndlessLocationTests()
    {
        // Created with start: false because the screen size, the engine load and the sound
        // resources have to be in place before Start runs.
        _host = TestEngine.Create(
            o => o with { StreamingAssetsPath = RepositoryAssetsFolder() },
            hookAssemblies: StartupHooks.EngineAssembliesFrom(typeof(SkyScene).Assembly),
            start: false);
        _host.Runtime.Screen.Set(1280, 720);
        _host.Runtime.RunEngineLoad();
        _host.Runtime.Resources.Register(SoundResources.ResourcePath, new SoundResources());
        _host.Runtime.Start();
    }

    public void Dispose()
    {
        // The path is read while the host is still alive, and the folder is deleted only after the
        // host has let go of it.
        var data = _host.Runtime.Application.PersistentDataPath;
        _host.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Theory]
    [InlineData("Sky", 5)]
    [InlineData("Sea", 6)]
    public void Steered_by_drags_the_location_collects_five_of_every_target_and_opens_its_statistics(string scene, int buildIndex)
    {
        _host.Runtime.Scenes.Load(scene);
        _host.Step();
        var location = (EndlessLocationController)LocationController.Instance!;
        var pilot = new EndlessPilot(_host.Runtime);
        var coins = CoinsManager.Coins;

        // The condition also drives the game: the pilot acts each time it is evaluated. After 400
        // engine seconds without a popup the run gives up and done is false.
        var done = _host.RunUntil(() =>
        {
            pilot.Step();
            return BasePopup.IsOpen<StatisticsPopup>();
        }, 400f);

        var duck = PlayerController.Instance!;
        // The message is built even when the check passes, so the player must exist and
        // SpawnedItems must have an entry for each collected key.
        Assert.True(done, $"{string.Join(", ", location.CollectedItems.Select(p => p.Key + " " + p.Value + "/" + location.SpawnedItems[p.Key]))} after {location.SegmentsCounter} segments; duck at {duck.SceneObject.Transform.Position} {duck.CurrentState} moving {duck.IsMoving}; overflows {_host.Log.Messages().Count(m => m.StartsWith("Items overflow", StringComparison.Ordinal))}; {string.Join(" | ", _host.Log.Messages(LogKind.Error).Take(5))}");
        Assert.All(location.CollectedItems.Values, count => Assert.Equal(5, count));
        Assert.Equal(25, location.Score);
        Assert.True(location.SegmentsCounter > 5);
        Assert.Equal(1, _host.Runtime.Preferences.GetInt(scene + "Completed"));
        // The coin count in memory must match the stored one, so coins earned on the way were also
        // saved.
        Assert.Equal(CoinsManager.Coins, _host.Runtime.Preferences.GetInt("Coins"));
        Assert.True(CoinsManager.Coins > coins);
        Assert.Equal(buildIndex, location.LevelIndex);
        // Other logged errors are tolerated; exceptions and errors that begin with "Count " fail
        // the test.
        Assert.DoesNotContain(_host.Log.Entries, e => e.Kind == LogKind.Exception || (e.Kind == LogKind.Error && e.Message.StartsWith("Count ", StringComparison.Ordinal)));
    }

    private static string RepositoryAssetsFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one holding DuckCamp.slnx. Above the drive's
        // root Parent is null, which ends the loop and leads to the exception below.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "DuckCamp.slnx")))
            folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("repository root"), "assets");
    }
}
