/*
 * Checks the course shared by cutscenes: the actor appears, waits for a tap, acts and completes,
 * with the duck, sounds, hint and analytics following along. Each test builds an actor on a
 * CutsceneStage, subscribes to CutsceneCompleted before PlayCutscene so that an immediate
 * completion is not missed, then taps and runs simulated time. Other tests leave out animations, a
 * second monkey or the whole actor, and expect a log message and a cutscene that still completes.
 * The last one covers the dancing duck, which reacts to taps without any cutscene.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Motion.Skeletal;
using Game.Tests.Support;

namespace Game.Tests.Game.Cutscenes;

public sealed class CutsceneTests : IDisposable
{
    /// <summary>
    /// The time ranges in the tests come from these lengths: 0.5 s to appear and 1 s to act.
    /// </summary>
    private static readonly string DeerRig = CutsceneStage.Rig("deer", ("appear", 0.5f), ("idle", 1f), ("action", 1f));

    private readonly CutsceneStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Filters the recorder anew at each read, so it shows the events so far, in order and without
    /// those of other features.
    /// </summary>
    private string[] CutsceneEvents => [.. _stage.World.Game.Recorder.EventNames.Where(n => n.StartsWith("gameplay_cutscene", StringComparison.Ordinal))];

    [Fact]
    public void The_three_beats_report_in_order_and_the_duck_rides_in_the_slot_from_appeared_to_the_end()
    {
        var actor = _stage.Actor<CutsceneActor>(DeerRig, new Vector3(2f, 0f, 0f));
        var cutscene = _stage.Cutscene(actor, appearSound: SoundsNames.Deer_Release, actionSound: SoundsNames.Deer_Move);
        var completions = 0;
        cutscene.CutsceneCompleted += () => completions++;

        cutscene.PlayCutscene();
        Assert.Equal(PlayerState.Cutscene, _stage.World.Duck.CurrentState);
        Assert.Contains("clip " + SoundsNames.Deer_Release, _stage.Playing);
        // While the actor appears its collider is off and the duck is still free; both change
        // together once the appearance ends.
        Assert.False(actor._collider!.Enabled);
        Assert.Null(_stage.Duck.Parent);

        Assert.InRange(_stage.SecondsUntil(() => actor._collider.Enabled), 0.45f, 0.55f);
        Assert.Same(actor.DuckSlot, _stage.Duck.Parent);
        Assert.Equal(Vector3.Zero, _stage.Duck.LocalPosition);
        Assert.NotNull(cutscene._hint);

        _stage.Location.Segment = 7; // the indices of the start hold to the end
        _stage.Tap(actor);
        // The second tap lands during the action and must do nothing; the single completion and
        // the single interaction event below depend on that.
        _stage.Tap(actor);
        Assert.Null(cutscene._hint);
        Assert.Contains("clip " + SoundsNames.Tap, _stage.Playing);
        Assert.Contains("clip " + SoundsNames.Deer_Move, _stage.Playing);
        Assert.Equal("action", actor.Animation!.CurrentAnimationName);

        Assert.InRange(_stage.SecondsUntil(() => completions > 0), 0.9f, 1.1f);
        // Leaves time for a second completion to show itself, and for the actor to go back to
        // idle.
        _stage.World.Host.RunSeconds(2f);
        Assert.Equal(1, completions);
        Assert.Null(_stage.Duck.Parent);
        // Letting go of the duck keeps it where the slot held it, one unit above the actor at (2,
        // 0, 0), instead of moving it to the origin.
        Assert.Equal(new Vector3(2f, 1f, 0f), _stage.Duck.Position);
        Assert.Equal(PlayerState.Cutscene, _stage.World.Duck.CurrentState);
        Assert.Equal("idle", actor.Animation.CurrentAnimationName);
        Assert.Equal(["gameplay_cutscene_started", "gameplay_cutscene_player_interacted", "gameplay_cutscene_completed"], CutsceneEvents);
        foreach (var e in _stage.World.Game.Recorder.Events.Where(e => e.Name.StartsWith("gameplay_cutscene", StringComparison.Ordinal)))
        {
            // The events after the tap were sent while the location's segment was 7, yet they must
            // carry the indices taken when the cutscene began.
            Assert.Equal(CutsceneStage.LevelIndex, e.Params.Single(p => p.Key == "levelIndex").Value);
            Assert.Equal(CutsceneStage.StageIndex, e.Params.Single(p => p.Key == "stageIndex").Value);
        }
    }

    [Fact]
    public void An_empty_appear_is_tappable_at_once_and_without_a_hint_point_or_sounds_the_cutscene_still_waits_for_the_tap()
    {
        var actor = _stage.Actor<CutsceneActor>(DeerRig, new Vector3(2f, 0f, 0f), slot: false);
        actor.AnimationsConfig.AppearAnimation = "";
        actor.AnimationsConfig.IdleAnimation = "";
        var cutscene = _stage.Cutscene(actor, hint: false);
        var completions = 0;
        cutscene.CutsceneCompleted += () => completions++;

        cutscene.PlayCutscene();
        // Checked before any time runs: with an empty appear name there is nothing to wait for.
        Assert.True(actor._collider!.Enabled);
        _stage.World.Host.RunSeconds(3f);
        Assert.Equal(0, completions);
        Assert.Null(cutscene._hint);
        Assert.Empty(_stage.Playing);

        _stage.Tap(actor);
        // Even the tap clip that the first test hears is absent in this setup.
        Assert.Empty(_stage.Playing);
        _stage.World.Host.RunSeconds(1.2f);
        Assert.Equal(1, completions);
        // Neither a disappearance nor an idle: the action's last frame stays.
        Assert.Equal("action", actor.Animation!.CurrentAnimationName);
    }

    /// <summary>
    /// The second column has two uses. For the sloth and the snake it is written into
    /// PlayerAnimation, so it names the duck's animation; the default row does not use it, because
    /// its actor gets a rig without "action".
    /// </summary>
    public static TheoryData<string, string, string> AuthoringSlips => new()
    {
        // actor, the animal's rig lacks, the log says
        { "default", "action", "Rig \"deer\" of CutsceneActor has no animation \"action\"; skipped" },
        { "sloth", "", "SlothActor has no animation for the duck; the duck keeps its own" },
        { "snake", "", "SnakeActor has no animation for the duck; the duck keeps its own" },
        { "sloth", "hold_on", "The duck's rig has no animation \"hold_on\" (SlothActor); skipped" },
    };

    [Theory]
    [MemberData(nameof(AuthoringSlips))]
    public void An_authoring_slip_is_logged_once_and_the_cutscene_still_completes(string kind, string missing, string message)
    {
        // This rig is complete for the sloth and the snake, including the snake's two numbered
        // actions, so the only slip in their rows is the duck's animation.
        var rig = CutsceneStage.Rig("deer", ("appear", 0.2f), ("idle", 0.5f), ("action", 0.5f), ("action_1", 0.3f), ("action_2", 0.3f));
        CutsceneActor actor = kind switch
        {
            "sloth" => _stage.Actor<SlothActor>(rig, new Vector3(2f, 0f, 0f)),
            "snake" => _stage.Actor<SnakeActor>(rig, new Vector3(2f, 0f, 0f)),
            _ => _stage.Actor<CutsceneActor>(CutsceneStage.Rig("deer", ("appear", 0.2f), ("idle", 0.5f)), new Vector3(2f, 0f, 0f)),
        };
        if (kind != "default")
            actor.AnimationsConfig.PlayerAnimation = missing;
        var cutscene = _stage.Cutscene(actor);
        var completions = 0;
        cutscene.CutsceneCompleted += () => completions++;

        cutscene.PlayCutscene();
        // RunUntil reports whether the condition came true within the limit, so an actor that
        // hangs fails here instead of stopping the run.
        Assert.True(_stage.World.Host.RunUntil(() => actor._collider!.Enabled, 5f));
        _stage.Tap(actor);
        Assert.True(_stage.World.Host.RunUntil(() => completions == 1, 10f));

        // Single fails on a repeated message as well as on a missing one; comparing the end
        // ignores whatever prefix the log puts in front.
        Assert.Single(_stage.World.Host.Log.Messages(), m => m.EndsWith(message, StringComparison.Ordinal));
        Assert.Null(_stage.Duck.Parent);
        Assert.Equal("gameplay_cutscene_completed", CutsceneEvents[^1]);
    }

    [Fact]
    public void Monkeys_without_a_second_monkey_or_its_names_play_the_first_alone()
    {
        var rig = CutsceneStage.Rig("monkey_1", ("appear_1", 0.3f), ("idle_1", 1f), ("action_1", 0.6f));
        var alone = _stage.Actor<MonkeysActor>(rig, new Vector3(2f, 0f, 0f));
        var named = _stage.Actor<MonkeysActor>(rig, new Vector3(2f, 0f, 0f));
        named.Animation2 = new SceneObject("Second monkey").AddComponent<SkeletonAnimation>();
        // The second monkey can appear but has no idle_2, so it has to be left out just as if it
        // were missing.
        named.Animation2.Data = RigLoader.Parse(CutsceneStage.Rig("monkey_2", ("appear_2", 0.3f)));
        foreach (var actor in new[] { alone, named })
        {
            actor.AnimationsConfig = new() { AppearAnimation = "appear_1", IdleAnimation = "idle_1", ActionAnimation = "action_1" };
            var cutscene = _stage.Cutscene(actor, hint: false);
            var done = false;
            cutscene.CutsceneCompleted += () => done = true;
            cutscene.PlayCutscene();
            Assert.True(_stage.World.Host.RunUntil(() => actor._collider!.Enabled, 2f));
            _stage.Tap(actor);
            Assert.True(_stage.World.Host.RunUntil(() => done, 2f));
            // Returning to idle_1 shows that the first monkey went through its whole course alone.
            Assert.Equal("idle_1", actor.Animation!.CurrentAnimationName);
        }

        Assert.Contains("[Cutscene] MonkeysActor has no second monkey; the first plays alone", _stage.World.Host.Log.Messages());
        Assert.Contains("[Cutscene] The second monkey of MonkeysActor has no animation \"idle_2\"; the first plays alone", _stage.World.Host.Log.Messages());
    }

    [Fact]
    public void A_cutscene_without_an_actor_says_so_and_completes_at_once_and_a_restored_segment_hides_its_actor()
    {
        var cutscene = new SceneObject("Empty").AddComponent<Cutscene>();
        var completions = 0;
        cutscene.CutsceneCompleted += () => completions++;
        cutscene.PlayCutscene();
        // No step is run between the start and this check, so completion has to happen inside
        // PlayCutscene; the three events are still sent in their usual order.
        Assert.Equal(1, completions);
        Assert.Equal(["gameplay_cutscene_started", "gameplay_cutscene_player_interacted", "gameplay_cutscene_completed"], CutsceneEvents);
        Assert.Contains("[Cutscene] Empty has no actor; it completes at once", _stage.World.Host.Log.Messages());

        // The actor starts active, so finding it inactive afterwards is the work of
        // SetCompletedState, which is called here without playing the cutscene.
        var actor = _stage.Actor<CutsceneActor>(DeerRig, new Vector3(2f, 0f, 0f), active: true);
        _stage.Cutscene(actor).SetCompletedState();
        Assert.False(actor.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first tap moves on from the first dance, so it plays the second. With three dances,
    /// three taps give positions 1, 2 and then 3 mod 3 = 0, which is dance_1 again; a single dance
    /// repeats itself.
    /// </summary>
    public static TheoryData<string[], int, string[]> Dances => new()
    {
        { ["dance_1", "dance_2", "dance_3"], 1, ["dance_2"] },
        { ["dance_1", "dance_2", "dance_3"], 3, ["dance_2", "dance_3", "dance_1"] },
        { ["dance_1"], 2, ["dance_1", "dance_1"] },
        { [], 2, [] },
    };

    [Theory]
    [MemberData(nameof(Dances))]
    public void Each_tap_on_the_dancing_duck_plays_the_next_dance_and_without_dances_the_tap_is_ignored(string[] dances, int taps, string[] played)
    {
        var obj = new SceneObject("Dancing duck");
        obj.Transform.Position = new Vector3(1f, 1f, 0f);
        obj.AddComponent<Engine.Motion.Physics.BoxCollider2D>().Size = new Vector2(1f, 1f);
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        // The rig always has the three dances, so what a row can play is limited only by the names
        // given to the duck.
        skeleton.Data = RigLoader.Parse(CutsceneStage.Rig("dancing_duck", ("dance_1", 1f), ("dance_2", 1f), ("dance_3", 1f)));
        var duck = obj.AddComponent<DancingDuck>();
        duck._animation = skeleton;
        duck._animations = dances;
        _stage.World.Host.Step();

        var seen = new List<string>();
        for (var i = 0; i < taps; i++)
        {
            _stage.TapAt(new Vector3(1f, 1f, 0f));
            // The name is null while nothing plays, so ignored taps add nothing and the empty row
            // ends with an empty list.
            if (skeleton.CurrentAnimationName is { } name)
                seen.Add(name);
        }

        Assert.Equal(played, seen);
        // The row without dances taps twice but expects one message, so the duck may report the
        // missing dances only once.
        Assert.Equal(dances.Length == 0 ? 1 : 0, _stage.World.Host.Log.Messages().Count(m => m.StartsWith("[DancingDuck]", StringComparison.Ordinal)));
    }
}
