/*
 * Walks the player through the forest and camp scenes in a headless engine, driving it with queued
 * key and mouse input and stepping the host by hand. Each test loads a scene, steps once and then
 * reads its state through the statics of LocationController and PlayerController. The forest test
 * holds the right arrow and alternates between waiting for something that stops the walk and
 * answering it, with Trace for a dots figure and Tap for an animal, until Reached finds the end in
 * the log. xUnit creates a new instance per test, so every test gets its own LocationHost, which
 * Dispose tears down.
 */
using System.Numerics;
using Content.Locations;
using Corvani;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Media.Input;
using Minigames.DotsConnection;

namespace Content.Tests.Locations;

/// <summary>
/// The camp and the Forest built from their scene builders and walked headless with the arrow keys, with a silent
/// sound table so that no clip is rendered.
/// </summary>
public sealed class LocationSceneTests : IDisposable
{
    private readonly LocationHost _location = new();

    private HeadlessHost Host => _location.Host;

    public void Dispose() => _location.Dispose();

    [Fact]
    public void Holding_right_walks_the_forest_through_every_segment_and_its_activity_to_the_level_end_portal()
    {
        Host.Runtime.Scenes.Load(ForestScene.SceneName);
        Host.Step();
        var location = LocationController.Instance!;
        // The counter is read before the walk because the test checks the gain, not the total.
        var coins = CoinsManager.Coins;

        var dots = new List<DotsManager>();
        Host.Runtime.Scenes.FindAllOfType(dots, includeInactive: true);
        InputSystem.Of(Host.Runtime).Queue.PressKey(Key.Right);
        var taps = 0;
        // An animal waits as long as its collider is enabled; Tap relies on the same flag going
        // off once the click is taken.
        CutsceneActor? Waiting() => location.CurrentSegment?.CutsceneController?.AssistantCharacter is { _collider.Enabled: true } actor ? actor : null;
        var reached = false;
        // A pass answers one figure or one animal. The 11 figures and 11 taps need 22 passes, and
        // the bound of 2 * 11 allows 23, the last one for the walk to the portal.
        for (var played = 0; played <= dots.Count * 2 && !reached; played++)
        {
            DotsManager? playing = null;
            CutsceneActor? animal = null;
            // The assignments inside the condition record what ended the wait. RunUntil is also
            // true when an activity was found, so the end counts as reached only if both variables
            // are still null.
            reached = Host.RunUntil(() => Reached() || (playing = dots.Find(d => d.IsPlaying)) is not null || (animal = Waiting()) is not null, 60f)
                && playing is null && animal is null;
            if (playing is not null)
                Trace(playing);
            if (animal is not null)
            {
                Tap(animal);
                taps++;
            }
        }

        Assert.True(reached, $"stopped in segment {location.CurrentSegmentIndex} at x {PlayerController.Transform!.Position.X}");
        Assert.Equal(11, location.CurrentSegmentIndex);
        Assert.Equal(11, dots.Count);
        Assert.All(dots, d => Assert.Equal(1, d.Attempts));
        Assert.Equal(11, taps);
        Assert.Equal(11, Host.Runtime.Preferences.GetInt("Forest"));
        // The walk must win at least 11 * 5 + 30 = 85 coins; on failure the message lists the x
        // positions of the coins still active.
        Assert.True(CoinsManager.Coins - coins >= 11 * 5 + 30, $"{CoinsManager.Coins - coins} coins won; left: {string.Join(", ", location.Coins.Where(c => c.SceneObject.ActiveSelf).Select(c => c.Transform.Position.X))}");
        Assert.InRange(location.LocationSegments[10].FinishPosition!.Position.X, 161.3f, 161.5f);
    }

    /// <summary>
    /// The end is recognised by the start of a log message, so changing that text makes the walk
    /// run on until its passes are used up.
    /// </summary>
    private bool Reached() => Host.Log.Messages().Any(m => m.StartsWith("[StatisticsPopup] Forest", StringComparison.Ordinal));

    /// <summary>Clicks the animal that waits for its tap where the world camera shows it, and waits until it took the tap.</summary>
    private void Tap(CutsceneActor animal)
    {
        var collider = animal._collider!;
        // Adding the collider's offset aims the click at the collider rather than at the actor's
        // origin.
        var at = LocationController.Instance!.MainCamera!.ScreenCamera!.WorldToScreenPoint(animal.Transform.Position + new Vector3(collider.Offset, 0f));
        InputSystem.Of(Host.Runtime).Queue.Click(new Vector2(at.X, at.Y));
        Assert.True(Host.RunUntil(() => !collider.Enabled, 1f), $"the tap on {animal.Name} went to {Engine.Motion.Pointer.PointerEventSystem.Of(Host.Runtime).Hovered?.Name}");
    }

    /// <summary>Draws the figure's one stroke with the mouse: along its reference line, four steps a line.</summary>
    private void Trace(DotsManager dots)
    {
        var line = dots.Transform.Find("Reference line")!.GetComponent<LineRenderer>()!;
        var queue = InputSystem.Of(Host.Runtime).Queue;
        var camera = LocationController.Instance!.MainCamera!.ScreenCamera!;
        Vector2 Screen(int i)
        {
            // The line's points are local to its transform, so they go through world space first.
            // They are projected anew on each call, which keeps the stroke on the line if the
            // camera moves between steps.
            var at = camera.WorldToScreenPoint(line.Transform.TransformPoint(line.GetPosition(i)));
            return new Vector2(at.X, at.Y);
        }

        queue.MoveMouse(Screen(0));
        queue.PressMouse(0);
        Host.Step();
        for (var i = 1; i < line.PositionCount; i++)
        {
            for (var step = 1; step <= 4; step++)
            {
                // The fractions are 0.25, 0.5, 0.75 and 1, so each segment ends exactly on its
                // point; a line of three points takes eight moves, each followed by a host step.
                queue.MoveMouse(Vector2.Lerp(Screen(i - 1), Screen(i), step / 4f));
                Host.Step();
            }
        }
        queue.ReleaseMouse(0);
        Host.Step();
    }

    [Fact]
    public void The_camps_lower_level_stops_the_duck_short_of_the_cliff_where_it_walks_on_freely()
    {
        Host.Runtime.Scenes.Load(CampScene.SceneName);
        Host.Step();
        var location = LocationController.Instance!;
        Assert.Equal(-2f, PlayerController.Transform!.Position.X, 2);
        Assert.Equal(0f, PlayerController.Transform.Position.Y, 2);

        var queue = InputSystem.Of(Host.Runtime).Queue;
        queue.PressKey(Key.Right);
        Host.RunSeconds(8f);
        queue.ReleaseKey(Key.Right);
        Host.RunSeconds(0.5f);

        // The duck has to stop one forward ray length before the cliff, compared to one decimal,
        // and must still be in free movement.
        Assert.Equal(CampScene.CliffX - PlayerController.ForwardRayLength, PlayerController.Transform.Position.X, 1);
        Assert.Equal(PlayerState.FreeMovement, PlayerController.Instance!.CurrentState);
        Assert.Equal(0, location.CurrentSegmentIndex);
        Assert.All(location.LocationSegments, s => Assert.Null(s.Flag));

        // Walking back shows that the stop does not hold the duck: within a second it must be more
        // than 2 units left of the cliff.
        queue.PressKey(Key.Left);
        Host.RunSeconds(1f);
        Assert.True(PlayerController.Transform.Position.X < CampScene.CliffX - 2f);
    }
}
