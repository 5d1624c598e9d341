/*
 * Checks the tween methods of Transform and the static Tweening calls inside real frames of a
 * headless host, where the other timing tests step a clock by hand. The host must be alive while
 * tweens run, since its frames move them on. It runs 60 frames per second of game time, so
 * expected values follow from frame counts.
 */
using System.Collections;
using System.Numerics;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Motion.Tweens;
using Engine.Testing;

namespace Engine.Tests.Motion.Tweens;

public sealed class TransformTweenTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();
    private readonly Transform _t = new SceneObject("moved").Transform;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Transform_tweens_run_in_the_frame_on_game_time()
    {
        _t.MoveTo(new Vector3(6, 0, 0), 1f).WithEase(Ease.Linear);
        _host.RunFrames(30);
        MotionAssert.Near(new Vector3(3, 0, 0), _t.Position);
        // The tween is half-way after 30 frames; with game time frozen, 30 more must not move it.
        _host.Runtime.Time.TimeScale = 0f;
        _host.RunFrames(30);
        MotionAssert.Near(new Vector3(3, 0, 0), _t.Position);
    }

    [Fact]
    public void Delayed_calls_run_in_real_time_while_the_time_scale_is_0()
    {
        var fired = -1;
        _host.Runtime.Time.TimeScale = 0f;
        Tweening.DelayedCall(0.5f, () => fired = _host.Runtime.Time.FrameCount);
        // The call is due after 0.5 s, which is frame 30; the spare frames would show a late call
        // as a higher number.
        _host.RunFrames(40);
        Assert.Equal(30, fired);
    }

    [Fact]
    public void Incremental_local_rotation_adds_each_pass()
    {
        _t.LocalRotateBy(new Vector3(0, 0, 90), 1f).WithEase(Ease.Linear).WithLoops(-1, LoopKind.Incremental);
        // 150 frames are 2.5 passes of 90 degrees, which makes 225.
        _host.RunFrames(150);
        Assert.Equal(225f, NormalisedZ(), 2);
    }

    [Fact]
    public void Completing_by_target_jumps_every_tween_of_the_transform_to_its_end()
    {
        _t.ScaleTo(2f, 1f);
        _t.LocalMoveYTo(5f, 3f);
        // One frame starts both tweens but finishes neither, so Complete has two to count.
        _host.Step();
        Assert.Equal(2, Tweening.Complete(_t));
        MotionAssert.Near(new Vector3(2f), _t.LocalScale);
        Assert.Equal(5f, _t.LocalPosition.Y, 4);
        Assert.False(Tweening.IsTweening(_t));
    }

    [Fact]
    public void A_routine_waits_for_a_tween()
    {
        var owner = new SceneObject("owner").AddComponent<RoutineHost>();
        var tween = _t.MoveXTo(1f, 0.5f);
        var resumedAt = -1;
        owner.StartRoutine(WaitFor(tween, () => resumedAt = _host.Runtime.Time.FrameCount));
        _host.RunFrames(40);
        // The routine may resume in the frame that ends the tween or in the one after it.
        Assert.InRange(resumedAt, 30, 31);
    }

    private static IEnumerator WaitFor(Tween tween, Action after)
    {
        // Yielding the tween itself makes the routine wait until it is done.
        yield return tween;
        after();
    }

    /// <summary>
    /// Brings the angle into 0 to 360, as the same rotation may be read back as a negative angle:
    /// -135 becomes 225.
    /// </summary>
    private float NormalisedZ() => ((_t.LocalEulerAngles.Z % 360f) + 360f) % 360f;

    private sealed class RoutineHost : Component;
}
