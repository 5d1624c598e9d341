/*
 * Checks how the endless duck steers in its two forms: the plane, which is the default world, and
 * the diver, chosen with flying: false. Input goes in as a queued touch through Tap() or as a
 * direct OnDown and OnUp on the duck, then the host is stepped and position, speed, tilt or
 * animation is read. Forward flight depends on IsMoving, which the tests switch on themselves
 * where they need travel. Frame and second counts matter, because the assertions sample movements
 * that are still under way.
 */
using System.Numerics;
using Corvani;
using Corvani.UI.Input;
using Game.Tests.Support;

namespace Game.Tests.Game.Endless;

public sealed class DiveFlyTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 15f)]
    [InlineData(-2f, -15f)]
    public void The_plane_tilts_with_its_vertical_speed_from_level_to_the_full_angle_and_climbs_only_while_moving(float tapY, float tilt)
    {
        using var world = new EndlessWorld();
        world.Host.Step();
        // The level case sends no tap at all, so it shows the plane's resting tilt.
        if (tapY != 0f)
            Tap(world, 0f, tapY);
        world.Host.RunFrames(2);

        Assert.Equal(tilt, SignedTilt(world), 3);
        // The plane has tilted but not climbed, because IsMoving is still false.
        Assert.Equal(0f, world.DuckPosition.Y);

        world.Duck.IsMoving = true;
        world.Host.RunSeconds(0.5f);
        // Half a second gives x = 1.5, a forward speed of 3, and one unit of height up or down, a
        // vertical speed of 2.
        Assert.Equal(1.5f, world.DuckPosition.X, 1);
        Assert.Equal(tapY == 0f ? 0f : MathF.Sign(tapY), world.DuckPosition.Y, 1);
    }

    [Fact]
    public void A_dive_tap_straight_above_swims_up_without_sideways_speed_and_ends_at_the_tapped_height()
    {
        using var world = new EndlessWorld(flying: false);
        world.Duck.IsMoving = true;
        world.Host.Step();
        Tap(world, 0f, 1.5f);
        world.Host.RunFrames(3);
        Assert.Equal(0f, world.Diver.Velocity.X);
        Assert.Equal(2f, world.Diver.Velocity.Y, 3);
        Assert.Equal("walk_1", world.Duck.Animation!.CurrentAnimationName);

        world.Host.RunSeconds(1.5f);
        Assert.Equal(Vector2.Zero, world.Diver.Velocity);
        Assert.Equal(0f, world.DuckPosition.X);
        // The diver may overshoot the tapped 1.5 by a small step, but must not stop short of it.
        Assert.InRange(world.DuckPosition.Y, 1.5f, 1.55f);
        Assert.Equal("idle_front", world.Duck.Animation!.CurrentAnimationName);
    }

    [Fact]
    public void A_drag_that_starts_during_a_tap_move_stops_the_diver_but_only_cancels_the_planes_move()
    {
        using var sea = new EndlessWorld(flying: false);
        sea.Host.Step();
        Tap(sea, 3f, 2f);
        sea.Host.Step();
        Assert.NotEqual(Vector2.Zero, sea.Diver.Velocity);
        // The press comes straight after a tap move began, and the diver's velocity is zero at
        // once, without another step.
        sea.Duck.OnDown(new InputPoint { WorldPosition = new Vector3(1f, 1f, 0f) });
        Assert.Equal(Vector2.Zero, sea.Diver.Velocity);

        using var sky = new EndlessWorld();
        sky.Host.Step();
        Tap(sky, 0f, 2f);
        sky.Host.Step();
        sky.Duck.OnDown(new InputPoint { WorldPosition = new Vector3(1f, 1f, 0f) });
        // The plane differs from the diver here: its climb speed of 2 survives the press and only
        // drops to 0 on the next step.
        Assert.Equal(2f, sky.Duck.CurrentSpeed);
        // From then on the drag steers: held at the press point, it holds the height.
        sky.Host.Step();
        Assert.Equal(0f, sky.Duck.CurrentSpeed);
        sky.Duck.OnUp();
        sky.Host.Step();
        Assert.Equal(0f, sky.Duck.CurrentSpeed);
    }

    [Fact]
    public void A_stop_holds_the_plane_and_eases_its_climb_out()
    {
        using var world = new EndlessWorld();
        world.Duck.IsMoving = true;
        world.Host.Step();
        Tap(world, 0f, 2.5f);
        world.Host.RunFrames(3);

        world.Duck.StopMoving();
        // Taken after the stop, so the later comparison proves that x is frozen while the climb is
        // still easing out.
        var x = world.DuckPosition.X;
        world.Host.RunSeconds(0.2f);
        Assert.False(world.Duck.IsMoving);
        Assert.Equal(x, world.DuckPosition.X);
        // After 0.2 seconds the speed must lie between the two bounds, neither cut to zero nor
        // left at full climb.
        Assert.InRange(world.Duck.CurrentSpeed, 0.01f, 1.5f);
        world.Host.RunSeconds(1f);
        Assert.Equal(0f, world.Duck.CurrentSpeed);
        Assert.Equal(0f, SignedTilt(world), 3);
    }

    private static float SignedTilt(EndlessWorld world)
    {
        // The rotation may be reported as 0 to 360, so a dive of 345 becomes -15 and can be
        // compared with a signed angle.
        var z = world.Duck.Rigidbody!.Rotation;
        return z > 180f ? z - 360f : z;
    }

    private static void Tap(EndlessWorld world, float x, float y)
    {
        // Press and release fall into separate steps, so one tap uses up two frames of the
        // simulation.
        world.Queue.BeginTouch(0, EndlessWorld.Pixel(x, y));
        world.Host.Step();
        world.Queue.EndTouch(0);
        world.Host.Step();
    }
}
