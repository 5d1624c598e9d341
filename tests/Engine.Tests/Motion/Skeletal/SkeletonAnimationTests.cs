/*
 * Runs the SkeletonAnimation component inside a headless host, where the frame loop and not the
 * test advances it. The constructor registers the rig, then places an object at x 10 that plays
 * walk. Cases step frames of 1/60 s and read the track time, the bone follower, the skin result
 * and the alpha.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Motion.Skeletal;
using Engine.Testing;

namespace Engine.Tests.Motion.Skeletal;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();
    private readonly SkeletonAnimation _animation;

    public SkeletonAnimationTests()
    {
        // Registered before RigPath is set below, so the path has something to resolve to.
        _host.Runtime.Resources.Register("Rigs/tester", TestRig.Data);
        var obj = new SceneObject("tester");
        obj.Transform.Position = new Vector3(10, 0, 0);
        _animation = obj.AddComponent<SkeletonAnimation>();
        _animation.InitialAnimation = "walk";
        _animation.RigPath = "Rigs/tester";
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Plays_in_the_frame_on_game_time_and_freezes_at_time_scale_0()
    {
        _host.RunFrames(30);
        // 30 frames of 1/60 s make 0.5 s.
        Assert.Equal(0.5f, _animation.State.GetCurrent(0)!.TrackTime, 3);
        _host.Runtime.Time.TimeScale = 0f;
        _host.RunFrames(30);
        Assert.Equal(0.5f, _animation.State.GetCurrent(0)!.TrackTime, 3);
    }

    [Fact]
    public void A_disabled_component_does_not_advance()
    {
        _host.Step();
        _animation.Enabled = false;
        _host.RunFrames(30);
        // The time stays at that of the single frame run before disabling.
        Assert.Equal(1f / 60f, _animation.State.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void A_bone_follower_sits_on_its_bone_in_world_space()
    {
        var follower = new SceneObject("hand").AddComponent<BoneFollower>();
        follower.Animation = _animation;
        follower.BoneName = "arm";
        _animation.ScaleX = -1f;
        _host.RunFrames(30);
        // The arm is 0.5 from the root, mirrored to -0.5 by ScaleX, so x is 10 - 0.5 = 9.5. Walk
        // has raised it to 1.2 after half a second.
        MotionAssert.Near(new Vector3(9.5f, 1.2f, 0f), follower.Transform.Position, 1e-3f);
    }

    [Fact]
    public void Unknown_skin_is_logged_and_alpha_and_current_name_are_read_back()
    {
        _host.Step();
        // An unknown skin is reported by the return value and a log entry, not by an exception.
        Assert.False(_animation.SetSkin("blue"));
        Assert.Contains(_host.Log.Entries, e => e.Message.Contains("no skin \"blue\""));
        _animation.Alpha = 0.25f;
        Assert.Equal(0.25f, _animation.Skeleton.Color.A);
        Assert.Equal("walk", _animation.CurrentAnimationName);
    }
}
