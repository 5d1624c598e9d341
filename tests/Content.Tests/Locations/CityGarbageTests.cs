/*
 * Plays two of the City's garbage stops from arrival to departure. The test starts in the stop's
 * segment, drives until the minigame plays, then drags one piece after another into the box for
 * its type until the stop is cleared. Drag works through the location's camera, so world positions
 * become mouse positions on the screen. Coins are counted only from the moment play begins, which
 * leaves out those picked up on the road.
 */
using System.Numerics;
using Content.Locations;
using Corvani;
using Engine.Hosting;
using Engine.Media.Input;
using Minigames.GarbageCollection;

namespace Content.Tests.Locations;

/// <summary>The City's garbage stops played with the mouse where the camera has turned to them.</summary>
public sealed class CityGarbageTests : IDisposable
{
    private readonly LocationHost _location = new();

    private HeadlessHost Host => _location.Host;

    public void Dispose() => _location.Dispose();

    /// <summary>
    /// The two segments hold different controllers: 4 a plain one and 10 a ShitController, which
    /// brings its pieces in turns.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void Each_piece_dragged_into_its_box_clears_the_stop_and_the_car_drives_on(int stop)
    {
        Host.Runtime.Preferences.SetInt(CityScene.SceneName, stop);
        Host.Runtime.Scenes.Load(CityScene.SceneName);
        Host.Step();
        var city = LocationController.Instance!;
        var garbage = Assert.IsAssignableFrom<TrashController>(city.LocationSegments[stop].MinigameController);
        Assert.Equal(stop == 10, garbage is ShitController);

        InputSystem.Of(Host.Runtime).Queue.PressKey(Key.Right);
        Assert.True(Host.RunUntil(() => garbage.IsPlaying, 30f), $"the car stopped at x {PlayerController.Transform!.Position.X}");
        // The key is let go once the stop plays, so the car has to move on to the next segment by
        // itself when the stop is cleared.
        InputSystem.Of(Host.Runtime).Queue.ReleaseKey(Key.Right);
        var coins = CoinsManager.Coins;
        // The dog brings its next mess only once it has run to its new spot.
        for (var moves = 0; garbage.IsPlaying && moves < 12; moves++)
        {
            // TrueForAll is true for an empty list, so the count is checked as well; without it, a
            // pause between two pieces would pass and TrashList[0] would throw. The wait also ends
            // when play stops.
            Assert.True(Host.RunUntil(() => !garbage.IsPlaying || (garbage.TrashList.Count > 0 && garbage.TrashList.TrueForAll(t => t.IsActive)), 5f), "a piece never landed");
            if (!garbage.IsPlaying)
                break;
            var trash = garbage.TrashList[0];
            // The drop point is 0.9 above the box's own position.
            Drag(trash.Transform.Position, garbage.GetTrashBox(trash.TrashType)!.Transform.Position + new Vector3(0f, 0.9f, 0f));
            // Waits slightly longer than the box takes to eat, so that the piece is gone before
            // the next one is chosen.
            Host.RunSeconds(TrashBox.EatDuration + 0.1f);
        }
        Assert.True(Host.RunUntil(() => !garbage.IsPlaying, 5f), $"{garbage.CollectedCount} collected, {garbage.TrashList.Count} left, {garbage.MaxDropCount} to drop");

        Assert.Empty(garbage.TrashList);
        // Clearing a stop pays five coins, at both stops.
        Assert.Equal(coins + 5, CoinsManager.Coins);
        Assert.True(Host.RunUntil(() => city.CurrentSegmentIndex == stop + 1, 10f));
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in six steps and lets go, through the location's camera.</summary>
    private void Drag(Vector3 from, Vector3 to)
    {
        var queue = InputSystem.Of(Host.Runtime).Queue;
        var camera = LocationController.Instance!.MainCamera!.ScreenCamera!;
        // Projected again for each move, so the pointer stays right even if the camera shifts
        // during the drag.
        Vector2 Screen(Vector3 world)
        {
            var at = camera.WorldToScreenPoint(world);
            return new Vector2(at.X, at.Y);
        }

        // The mouse is moved before the press, so that the press lands on the piece and not where
        // the last drag ended.
        queue.MoveMouse(Screen(from));
        queue.PressMouse(0);
        Host.Step();
        // One engine step per move makes this a real drag over several frames; at i = 6 the
        // pointer is exactly on the target.
        for (var i = 1; i <= 6; i++)
        {
            queue.MoveMouse(Screen(Vector3.Lerp(from, to, i / 6f)));
            Host.Step();
        }
        queue.ReleaseMouse(0);
        Host.Step();
    }
}
