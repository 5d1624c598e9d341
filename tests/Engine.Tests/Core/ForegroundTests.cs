/*
 * Checks how the runtime hands frames to a foreground activity and takes them back. A test opens a
 * ScriptedActivity, steps the headless host by hand, and compares what was recorded with the
 * expected sequence. In the first test the activity, the game's Recorder and a routine write to
 * one shared journal, so its order shows who ran and when. The other tests use throwaway journals
 * and look at the activity's own lists or the host's log.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Media.Audio;
using Engine.Media.Input;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class ForegroundTests
{
    [Fact]
    public void A_foreground_activity_holds_the_game_from_the_next_frame_until_it_closes()
    {
        using var host = TestEngine.Create();
        var runtime = host.Runtime;
        var journal = new List<string>();
        var recorder = new SceneObject(runtime, "Game").AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Label = "game";
        recorder.StartRoutine(Ticks(journal));
        host.Step();
        // Drops the start-up entries, so the final list holds only what happens from the opening
        // on.
        journal.Clear();
        var activity = new ScriptedActivity(journal, closeAfter: 3);
        var mixer = AudioSystem.Of(runtime).Mixer;

        runtime.OpenForeground(activity);
        // Marks the return of OpenForeground; pause=True must come after it, which proves the game
        // is paused by the next frame and not inside the call.
        journal.Add("opened");
        host.Step();
        // Posted while the activity holds the game, so it must wait and run only after the resumed
        // frame's late step.
        runtime.MainThread.Post(() => journal.Add("posted"));
        var gameTime = runtime.Time.GameTime;
        var pausedMixer = mixer.Paused;
        // These are the activity's second and third frames; it closes in the third, so the game
        // updates again only in the following step.
        host.RunFrames(2);
        var heldGameTime = runtime.Time.GameTime;
        host.Step();

        Assert.Equal(
            ["opened", "game:pause=True", "activity", "activity", "activity", "game:pause=False",
             "game:update", "tick", "game:late", "posted"],
            journal);
        Assert.True(pausedMixer);
        Assert.False(mixer.Paused);
        Assert.Equal(gameTime, heldGameTime);
        Assert.Null(runtime.Foreground);
    }

    [Fact]
    public void The_activity_reads_the_device_but_the_game_hears_nothing()
    {
        using var host = TestEngine.Create();
        var runtime = host.Runtime;
        var input = InputSystem.Of(runtime);
        var activity = new ScriptedActivity([], closeAfter: int.MaxValue);
        runtime.OpenForeground(activity);
        host.Step();

        input.Queue.MoveMouse(new Vector2(40, 50));
        input.Queue.PressMouse(0);
        host.Step();
        input.Queue.ReleaseMouse(0);
        host.Step();

        Assert.Equal([new Vector2(40, 50)], activity.Clicks);
        // The game never ran a frame before the activity opened, so its clock stays at zero while
        // the activity receives three deltas of 1/60.
        Assert.Equal(0.0, runtime.Time.UnscaledTime);
        Assert.Equal([1 / 60f, 1 / 60f, 1 / 60f], activity.Deltas);
    }

    [Fact]
    public void An_activity_that_throws_lets_the_game_go_and_a_second_one_waits_for_none()
    {
        using var host = TestEngine.Create();
        var runtime = host.Runtime;
        runtime.OpenForeground(new ScriptedActivity([], closeAfter: int.MaxValue));

        // The place is taken as soon as OpenForeground returns, before any frame has run.
        Assert.Throws<InvalidOperationException>(() => runtime.OpenForeground(new ScriptedActivity([], 1)));
        host.Step();
        var throwing = new ScriptedActivity([], closeAfter: int.MaxValue);
        ((ScriptedActivity)runtime.Foreground!).Throw = true;
        host.Step();

        Assert.Null(runtime.Foreground);
        Assert.Single(host.Log.Entries, e => e.Kind == Engine.Core.Logging.LogKind.Exception);
        // Must not throw: the failed activity has given up its place. The failure was armed on
        // that earlier activity, not on this one.
        runtime.OpenForeground(throwing);
    }

    /// <summary>
    /// Adds one tick per resumption, so missing ticks during the hold show that routines stand
    /// still too.
    /// </summary>
    private static IEnumerator Ticks(List<string> journal)
    {
        while (true)
        {
            journal.Add("tick");
            yield return null;
        }
    }

    private sealed class ScriptedActivity(List<string> journal, int closeAfter) : IForegroundActivity
    {
        private int _frames;

        public bool IsClosed { get; private set; }

        public bool Throw { get; set; }

        public List<Vector2> Clicks { get; } = [];

        public List<float> Deltas { get; } = [];

        public void RunFrame(Runtime runtime, float realDelta)
        {
            // Thrown before anything is recorded, so a failing frame leaves no journal entry,
            // delta or click.
            if (Throw)
                throw new InvalidOperationException("activity failed");
            journal.Add("activity");
            Deltas.Add(realDelta);
            var input = InputSystem.Of(runtime);
            if (input.GetMouseButtonUp(0))
                Clicks.Add(input.MousePosition);
            // With closeAfter 3 the count reaches 1, 2, 3 and only the third frame closes;
            // int.MaxValue keeps the activity open for the whole test.
            IsClosed = ++_frames >= closeAfter;
        }
    }
}
