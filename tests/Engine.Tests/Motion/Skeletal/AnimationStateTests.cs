/*
 * Checks how AnimationState runs its tracks: replacing and queueing entries, delays, looping, time
 * scales, and the order of callbacks. Cases advance the clock through Update or Run and read
 * entries or the shared log, which the constructor fills from the state's four events. In the test
 * rig walk lasts 1 s with step events at 0.25 and 0.75, and jump lasts 0.6 s. The last cases apply
 * the state to a Skeleton and read bones, slots and skins.
 */
using Engine.Motion.Skeletal;

namespace Engine.Tests.Motion.Skeletal;

public class AnimationStateTests
{
    private readonly AnimationState _state = new(TestRig.Data());
    private readonly List<string> _log = [];

    public AnimationStateTests()
    {
        _state.Started += e => _log.Add($"start {e.Animation.Name}");
        _state.Completed += e => _log.Add($"complete {e.Animation.Name}");
        _state.Ended += e => _log.Add($"end {e.Animation.Name}");
        _state.EventRaised += (e, ev) => _log.Add($"{ev.Name} {e.Animation.Name}@{ev.Time}");
    }

    /// <summary>
    /// Advances in small fixed frames. The 1e-4 margin keeps rounding in the summed time from
    /// adding one frame too many: 0.3 s is 18 frames, not 19.
    /// </summary>
    private void Run(float seconds, float frame = 1f / 60f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += frame) _state.Update(frame);
    }

    [Fact]
    public void Set_replaces_the_current_entry_and_drops_its_queue()
    {
        var walk = _state.SetAnimation(0, "walk", true);
        _state.AddAnimation(0, "wave", false, 0f);
        _state.Update(0.1f);
        var jump = _state.SetAnimation(0, "jump", false);
        Assert.Same(jump, _state.GetCurrent(0));
        Assert.True(walk.HasEnded);
        Assert.Null(jump.Next);
        // The queued wave leaves no trace, and the old entry ends before the new one starts.
        Assert.Equal(["start walk", "end walk", "start jump"], _log);
    }

    [Fact]
    public void Add_queues_after_the_current_entry_ends()
    {
        var jump = _state.SetAnimation(0, "jump", false);
        var walk = _state.AddAnimation(0, "walk", true, 0f);
        _state.Update(0.5f);
        Assert.Same(jump, _state.GetCurrent(0));
        _state.Update(0.2f);
        Assert.Same(walk, _state.GetCurrent(0));
        // Total time is 0.7 s and jump ends at 0.6, so walk inherits the 0.1 s left over and does
        // not start at zero.
        Assert.Equal(0.1f, walk.TrackTime, 4);
        Assert.True(jump.HasEnded);
    }

    /// <summary>
    /// A positive delay counts from the previous entry's start, even when that moment has passed.
    /// Zero or less counts from its end: 0.6 - 0.17 = 0.43, never below 0. For a loop the end is
    /// that of the current pass, so at 1.3 it is 2. A finished entry gives its present track time,
    /// 0.9.
    /// </summary>
    [Theory]
    // previous entry: animation, loop, track time when queueing; delay → start in the previous entry's track time
    [InlineData("jump", false, 0f, 0.25f, 0.25f)]
    [InlineData("jump", false, 0f, 0f, 0.6f)]
    [InlineData("jump", false, 0f, -0.17f, 0.43f)]
    [InlineData("jump", false, 0f, -1f, 0f)]
    [InlineData("jump", false, 0.9f, 0f, 0.9f)]
    [InlineData("walk", true, 1.3f, 0f, 2f)]
    [InlineData("walk", true, 1.3f, -0.25f, 1.75f)]
    [InlineData("walk", true, 1.3f, 0.5f, 0.5f)]
    public void Delay_rule(string previous, bool loop, float previousTime, float delay, float expectedStart)
    {
        var prev = _state.SetAnimation(0, previous, loop);
        prev.TrackTime = previousTime;
        var next = _state.AddAnimation(0, "wave", false, delay);
        // Delay holds the resolved start time, not the argument passed in.
        Assert.Equal(expectedStart, next.Delay, 4);
    }

    [Fact]
    public void A_delayed_entry_on_an_empty_track_waits_its_delay()
    {
        var wave = _state.AddAnimation(0, "wave", false, 0.3f);
        _state.Update(0.2f);
        Assert.False(wave.IsComplete);
        // The clock is now at 0.85, so wave has run for 0.55 s after its 0.3 s wait.
        _state.Update(0.65f);
        Assert.True(wave.IsComplete);
    }

    [Fact]
    public void Complete_fires_once_per_loop_also_when_a_frame_jumps_several()
    {
        var completes = 0;
        _state.SetAnimation(0, "walk", true).Completed += _ => completes++;
        Run(2.5f);
        Assert.Equal(2, completes);
        // One update from 2.5 to 4.5 crosses the loop ends at 3 and 4, and both must be reported.
        _state.Update(2f);
        Assert.Equal(4, completes);
    }

    [Fact]
    public void A_non_looping_entry_completes_once_and_holds_its_last_pose()
    {
        var jump = _state.SetAnimation(0, "jump", false);
        Run(2f);
        Assert.Single(_log, l => l == "complete jump");
        Assert.True(jump.IsDone);
        // Being done is not being ended: with nothing queued the entry stays current and its time
        // is held at 0.6.
        Assert.False(jump.HasEnded);
        Assert.Equal(0.6f, jump.AnimationTime);
    }

    [Fact]
    public void Events_fire_at_their_times_in_order()
    {
        _state.SetAnimation(0, "jump", false);
        Run(0.3f);
        Assert.Equal(["start jump", "lift jump@0"], _log);
        Run(0.4f);
        // An event on the last moment, 0.6, comes before the completion, and the one at time 0
        // fired just once.
        Assert.Equal(["start jump", "lift jump@0", "land jump@0.6", "complete jump"], _log);
    }

    [Fact]
    public void Events_fire_when_a_frame_jumps_past_them_and_on_every_pass()
    {
        _state.SetAnimation(0, "walk", true);
        _state.Update(2.5f);
        // Two whole passes and half a third. Times are within the animation, so they repeat on
        // each pass.
        Assert.Equal(
            ["start walk", "step walk@0.25", "step walk@0.75", "complete walk", "step walk@0.25", "step walk@0.75", "complete walk", "step walk@0.25"],
            _log);
    }

    [Fact]
    public void Time_scale_0_freezes_an_entry_and_the_whole_state()
    {
        var walk = _state.SetAnimation(0, "walk", true);
        walk.TimeScale = 0f;
        Run(1f);
        Assert.Equal(0f, walk.TrackTime);
        walk.TimeScale = 1f;
        _state.TimeScale = 0f;
        Run(1f);
        Assert.Equal(0f, walk.TrackTime);
        _state.TimeScale = 2f;
        _state.Update(0.1f);
        // The state's scale multiplies the step: 0.1 * 2 = 0.2.
        Assert.Equal(0.2f, walk.TrackTime, 4);
    }

    [Fact]
    public void An_end_callback_fires_when_the_queued_entry_takes_over()
    {
        var ended = false;
        var walk = _state.SetAnimation(0, "walk", true);
        walk.Ended += _ => ended = true;
        _state.Update(0.4f);
        // Queued at 0.4 with no delay, jump is due at the end of the pass, 1.0. The checks fall at
        // 0.9 and 1.1.
        _state.AddAnimation(0, "jump", false, 0f);
        _state.Update(0.5f);
        Assert.False(ended);
        _state.Update(0.2f);
        Assert.True(ended);
        Assert.Equal("jump", _state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Replacing_the_entry_from_its_own_event_stops_its_callbacks()
    {
        var jump = _state.SetAnimation(0, "jump", false);
        jump.EventRaised += (_, _) => _state.SetAnimation(0, "wave", false);
        // This one step also spans land at 0.6 and the end of jump, but neither is reported once
        // the handler has replaced the entry.
        _state.Update(1f);
        // The entry's own callback runs before the state's, which still reports the event that happened.
        Assert.Equal(["start jump", "end jump", "start wave", "lift jump@0"], _log);
        Assert.Equal("wave", _state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Unknown_animation_names_are_refused() =>
        Assert.Throws<ArgumentException>(() => _state.SetAnimation(0, "fly", true));

    [Fact]
    public void Apply_poses_bones_and_slots_and_higher_tracks_override()
    {
        var skeleton = new Skeleton(_state.Data);
        _state.SetAnimation(0, "walk", true);
        _state.SetAnimation(1, "jump", false);
        // At 0.45 s jump on track 1 has already swapped in the fist, while walk plays on track 0.
        _state.Update(0.45f);
        _state.Apply(skeleton);
        var body = skeleton.FindBone("body")!;
        Assert.Equal(1.18f, body.Y, 4);
        Assert.Equal(135f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal("fist", skeleton.FindSlot("arm")!.Attachment!.Name);
        // Apply alone brings world positions up to date: the arm, a child of body, sits at the
        // height of its raised parent.
        MotionAssert.Near(new System.Numerics.Vector2(0.5f, 1.18f), skeleton.FindBone("arm")!.WorldPosition);
    }

    [Fact]
    public void Skins_and_flip()
    {
        var skeleton = new Skeleton(_state.Data);
        Assert.Equal("torso_plain", skeleton.FindSlot("body")!.Attachment!.Sprite);
        Assert.True(skeleton.SetSkin("pink"));
        Assert.Equal("torso_pink", skeleton.FindSlot("body")!.Attachment!.Sprite);
        Assert.Equal("hand", skeleton.FindSlot("arm")!.Attachment!.Sprite);
        Assert.False(skeleton.SetSkin("blue"));
        skeleton.ScaleX = -1f;
        // Changing ScaleX by hand needs this call before world positions are read; the arm's x
        // then goes from 0.5 to -0.5.
        skeleton.UpdateWorldTransform();
        Assert.Equal(-0.5f, skeleton.FindBone("arm")!.WorldPosition.X, 4);
    }
}
