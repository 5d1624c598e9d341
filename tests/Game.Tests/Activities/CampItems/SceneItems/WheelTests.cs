/*
 * Follows one ride on a WheelItem: the duck hops onto the seat, moves with it, then hops back to
 * its place and its former parent. Each phase is timed from the end of the one before, and the
 * seat is moved by hand to tell a duck that is carried from one that merely stands there.
 */
using System.Numerics;
using Engine.Core.Objects;
using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

public sealed class WheelTests : IDisposable
{
    private const float WheelX = 3f;

    private readonly SceneItemWorld _camp = new(duckAnimations: ("idle_swing", 1.6f));

    public void Dispose() => _camp.Dispose();

    [Fact]
    public void The_duck_hops_on_rides_with_the_seat_and_hops_back_to_its_place_and_its_former_parent()
    {
        var camp = new SceneObject("Camp").Transform;
        var duck = _camp.Duck.SceneObject.Transform;
        // Gives the duck a parent of its own, so that restoring it differs from simply detaching
        // the duck from the seat.
        duck.SetParent(camp, keepWorld: true);
        var wheel = _camp.Item<WheelItem>(WheelX, w =>
        {
            w.Animation = SceneItemWorld.Animated("Tire", w.Transform, SceneItemWorld.Rig(("appear", 0.8f), ("idle", 2f), ("action", 1.6f)), "idle");
            w._rootDuck = new SceneObject("Seat").Transform;
            w._rootDuck.SetParent(w.Transform, keepWorld: false);
            w._rootDuck.LocalPosition = new Vector3(0f, 1f, 0f);
        });
        var seat = wheel._rootDuck!;

        _camp.Tap(WheelX);
        Assert.True(_camp.World.Host.RunUntil(() => wheel.IsPlaying, 5f));
        // Read after the walk and before the hop; the duck must return to exactly this point.
        var stoodAt = duck.Position;
        var hop = _camp.Timed(() => _camp.Duck.Animation!.CurrentAnimationName == WheelItem.DuckSwingAnimation, 2f);
        Assert.Same(seat, duck.Parent);
        Assert.True(Vector3.Distance(seat.Position, duck.Position) < 0.01f, "the duck is not on the seat");

        // The seat swings out: the duck goes with it.
        seat.LocalPosition = new Vector3(0.6f, 1.1f, 0f);
        _camp.World.Host.Step();
        Assert.True(Vector3.Distance(seat.Position, duck.Position) < 0.01f, "the duck did not ride along");
        // The frame stepped above is missing from this time, which the 0.05 s tolerance below
        // absorbs.
        var ride = _camp.Timed(() => wheel.Animation!.CurrentAnimationName == BaseItem.IdleAnimation, 10f);
        var back = _camp.Timed(() => !wheel.IsPlaying, 2f);

        Assert.InRange(hop, WheelItem.HopTime - 0.05f, WheelItem.HopTime + 0.05f);
        Assert.InRange(ride, WheelItem.RideTime - 0.05f, WheelItem.RideTime + 0.05f);
        Assert.InRange(back, WheelItem.HopTime - 0.05f, WheelItem.HopTime + 0.05f);
        Assert.Same(camp, duck.Parent);
        Assert.True(Vector3.Distance(stoodAt, duck.Position) < 0.01f, $"the duck is at {duck.Position}, not back at {stoodAt}");

        // The seat's sway no longer carries the duck.
        seat.LocalPosition = new Vector3(-0.4f, 1f, 0f);
        _camp.World.Host.Step();
        Assert.True(Vector3.Distance(stoodAt, duck.Position) < 0.01f, "the seat still carries the duck");
        // The wheel stops playing before the use is necessarily over, so the release is awaited
        // separately.
        Assert.True(_camp.World.Host.RunUntil(() => !BaseItem.Activated, 5f));
        Assert.Equal(Corvani.PlayerState.FreeMovement, _camp.Duck.CurrentState);
    }
}
