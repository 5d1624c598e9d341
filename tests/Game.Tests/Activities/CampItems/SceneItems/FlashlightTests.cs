/*
 * Follows the flashlight item's light through one use, frame by frame. The light has two switches,
 * its object's active state and its renderer's Enabled, and they change at different moments. The
 * test therefore stops at each transition, records both in a tuple, and only then steps on.
 */
using Engine.Drawing;
using Engine.Motion.Skeletal;
using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

public sealed class FlashlightTests : IDisposable
{
    private const float LookoutX = 3f;

    /// <summary>
    /// The duck and the light have the same two animation names with equal lengths, 2 and 1.5
    /// seconds.
    /// </summary>
    private readonly SceneItemWorld _camp = new(duckAnimations: [("mountain_light_action", 2f), ("mountain_light_idle", 1.5f)]);

    public void Dispose() => _camp.Dispose();

    private FlashlightItem Lookout() => _camp.Item<FlashlightItem>(LookoutX, f =>
    {
        f.Animation = SceneItemWorld.Animated("Light", f.Transform, SceneItemWorld.Rig(("mountain_light_action", 2f), ("mountain_light_idle", 1.5f)), "mountain_light_idle");
        // Added during set-up, before the item wakes, so that the item can find the renderer it
        // keeps in _animationRenderer.
        f.Animation.SceneObject.AddComponent<SkeletonRenderer>();
        f.SceneObject.SetActive(false);
    });

    [Fact]
    public void The_light_shows_from_the_frame_after_the_start_until_the_switch_off_and_goes_away_a_quarter_second_later()
    {
        var lookout = Lookout();
        lookout.PlayAppear();
        var light = lookout.Animation!.SceneObject;
        var renderer = light.GetComponent<Renderer>()!;
        Assert.Same(renderer, lookout._animationRenderer);
        Assert.False(light.ActiveSelf);

        _camp.Tap(LookoutX);
        Assert.True(_camp.World.Host.RunUntil(() => lookout.IsPlaying, 5f));
        // On the first playing frame the object is already active but its renderer is still off;
        // the single step below turns it on.
        var atStart = (light.ActiveSelf, renderer.Enabled);
        _camp.World.Host.Step();
        Assert.Equal((true, false), atStart);
        Assert.True(renderer.Enabled);

        // The returned time isn't needed here; the call only runs to the frame where playing
        // stops.
        _camp.Timed(() => !lookout.IsPlaying, 10f);
        var atStop = (light.ActiveSelf, renderer.Enabled, lookout.Animation.CurrentAnimationName);
        var away = _camp.Timed(() => !light.ActiveSelf, 1f);

        Assert.Equal((true, false, FlashlightItem.ShineAnimation), atStop);
        // Time passes in whole frames, so the bounds leave some slack: a PutAwayTime of 0.25 would
        // accept 0.23 to 0.30 seconds.
        Assert.InRange(away, FlashlightItem.PutAwayTime - 0.02f, FlashlightItem.PutAwayTime + 0.05f);
        Assert.True(_camp.World.Host.RunUntil(() => !BaseItem.Activated, 5f));
        Assert.Equal(Corvani.PlayerState.FreeMovement, _camp.Duck.CurrentState);
    }
}
