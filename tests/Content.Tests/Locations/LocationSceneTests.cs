using System.Numerics;
using Content.Locations;
using Content.Tests.Art;
using Corvani;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Media.Input;
using Engine.Testing;

namespace Content.Tests.Locations;

/// <summary>
/// The camp and the Forest built from their scene builders and walked headless with the arrow keys, with a silent
/// sound table so that no clip is rendered.
/// </summary>
public sealed class LocationSceneTests : IDisposable
{
    private readonly HeadlessHost _host;

    public LocationSceneTests()
    {
        _host = TestEngine.Create(
            o => o with { StreamingAssetsPath = RepositoryAssets.Folder },
            hookAssemblies: StartupHooks.EngineAssembliesFrom(typeof(ForestScene).Assembly),
            start: false);
        _host.Runtime.Screen.Set(1280, 720);
        _host.Runtime.RunEngineLoad();
        _host.Runtime.Resources.Register(SoundResources.ResourcePath, new SoundResources());
        _host.Runtime.Start();
    }

    public void Dispose()
    {
        var data = _host.Runtime.Application.PersistentDataPath;
        _host.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Holding_right_walks_the_forest_through_every_segment_and_its_activity_to_the_level_end_portal()
    {
        _host.Runtime.Scenes.Load(ForestScene.SceneName);
        _host.Step();
        var location = LocationController.Instance!;
        var coins = CoinsManager.Coins;

        var queue = InputSystem.Of(_host.Runtime).Queue;
        queue.PressKey(Key.Right);
        var taps = 0;
        bool Finished() => _host.Log.Messages().Any(m => m.StartsWith("[StatisticsPopup] Forest", StringComparison.Ordinal));
        CutsceneActor? Waiting() => location.CurrentSegment?.CutsceneController?.AssistantCharacter is { _collider.Enabled: true } actor ? actor : null;
        while (_host.RunUntil(() => Finished() || Waiting() is not null, 60f) && !Finished())
        {
            // The animal waits for a tap on it, where the world camera shows it.
            var actor = Waiting()!;
            var collider = actor._collider!;
            var at = location.MainCamera!.GetComponent<Camera>()!.WorldToScreenPoint(actor.Transform.Position + new Vector3(collider.Offset, 0f));
            queue.Click(new Vector2(at.X, at.Y));
            Assert.True(_host.RunUntil(() => !collider.Enabled, 1f), $"the tap on the animal of segment {location.CurrentSegmentIndex} went to {Engine.Motion.Pointer.PointerEventSystem.Of(_host.Runtime).Hovered?.Name}");
            taps++;
        }
        var reached = Finished();

        Assert.True(reached, $"stopped in segment {location.CurrentSegmentIndex} at x {PlayerController.Transform!.Position.X}");
        Assert.Equal(11, location.CurrentSegmentIndex);
        Assert.Equal(11, taps);
        for (var i = 0; i <= 10; i++)
            Assert.Contains($"[StandIn] minigame Minigame {i} at segment {i} completes at once (not built yet)", _host.Log.Messages());
        Assert.Equal(11, _host.Runtime.Preferences.GetInt("Forest"));
        Assert.True(CoinsManager.Coins - coins >= 11 * 5 + 30, $"{CoinsManager.Coins - coins} coins won; left: {string.Join(", ", location.Coins.Where(c => c.SceneObject.ActiveSelf).Select(c => c.Transform.Position.ToString()))}");
        Assert.InRange(location.LocationSegments[10].FinishPosition!.Position.X, 161.3f, 161.5f);
    }

    [Fact]
    public void The_camp_walks_to_its_task_and_then_to_its_right_edge_where_it_stops_without_a_flag()
    {
        _host.Runtime.Scenes.Load(CampScene.SceneName);
        _host.Step();
        var location = LocationController.Instance!;
        Assert.Equal(-2f, PlayerController.Transform!.Position.X, 2);
        Assert.Equal(0f, PlayerController.Transform.Position.Y, 2);

        InputSystem.Of(_host.Runtime).Queue.PressKey(Key.Right);
        Assert.True(_host.RunUntil(() => location.CurrentSegmentIndex == 1 && PlayerController.Instance!.CurrentState == PlayerState.Minigame && PlayerController.Transform.Position.X > CampScene.FirstFinish + 1f, 60f));
        _host.RunSeconds(0.6f);

        Assert.Contains("[StandIn] task Campfire task at segment 0 completes at once (not built yet)", _host.Log.Messages());
        Assert.Equal(CampScene.RightEdge, PlayerController.Transform.Position.X, 2);
        Assert.Null(location.LocationSegments[1].Flag);
        Assert.Equal(1, _host.Runtime.Preferences.GetInt("Camp"));
    }
}
