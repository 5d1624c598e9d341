/*
 * Times each cutscene actor against a simulated clock and checks where the duck and the camera end
 * up. Build creates the actor for a given kind with its path points and animation names, and
 * CutsceneStage supplies the duck, the world and the cutscene around it. The theory measures two
 * spans, from the start to the collider being enabled and from the tap to completion, while the
 * other tests stop partway through one actor's movement to look at parents and positions.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Skeletal;
using Game.Tests.Support;

namespace Game.Tests.Game.Cutscenes;

/// <summary>
/// Every actor driven by the fake clock: the cutscene starts, the time until the actor is tappable, a tap, the time
/// until the action completes, and where the duck ends (its parent is the scene root again). The rigs' animations
/// last: appear 0.8, idle 1, action 1.5, disappear 0.5, saw 1.5, its walk 1, "action_1" (the snake's first and the monkeys') 0.8, "action_2" 2, so the
/// actors' own timers stand out from them.
/// </summary>
public sealed class ActorTimelineTests : IDisposable
{
    /// <summary>
    /// One rig carries the animation names of all the kinds, so a difference between rows comes
    /// from the actor and its settings, not from its rig.
    /// </summary>
    private static readonly string AnimalRig = CutsceneStage.Rig(
        "animal", ("appear", 0.8f), ("idle", 1f), ("action", 1.5f), ("disappear", 0.5f), ("saw", 1.5f), ("walk_duck_after_cutting", 1f),
        ("idle_after_cutting", 1f), ("action_1", 0.8f), ("action_2", 2f), ("appear_1", 0.8f), ("idle_1", 1f));

    private readonly CutsceneStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Appeared counts seconds from PlayCutscene until the collider is enabled, and ActionComplete
    /// from the tap until completion. A null DuckEnd leaves the final position unchecked.
    /// </summary>
    public sealed record Row(string Actor, float Appeared, float ActionComplete, Vector3? DuckEnd)
    {
        public override string ToString() => Actor;
    }

    /// <summary>
    /// The default actor simply follows the rig, 0.8 s to appear and 1.5 s to act, and leaves the
    /// duck at (2, 1, 0), one unit above the actor. The deer plays the same rig but needs 1.05 s
    /// and 2.5 s, which must come from its own timers.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        new Row("default", 0.8f, 1.5f, new Vector3(2f, 1f, 0f)),
        new Row("deer", 1.05f, 2.5f, new Vector3(2f, 1f, 0f)),
        new Row("monkeys", 0.8f, 0.8f, new Vector3(2f, 1f, 0f)),
        new Row("octopus", 2.5f, 3.9f, new Vector3(2f, 1f, 0f)),
        new Row("penguin", 1.5f, 2.5f, new Vector3(5f, 0f, 0f)),
        new Row("sloth", 1.5f, 3.5f, new Vector3(2f, 1f, 0f)),
        new Row("snake", 1f, 2.8f, null),
        new Row("spring", 0.7f, 1.5f, null),
        new Row("boat", 0f, 5.8f, new Vector3(9f, 0f, 0f)),
        new Row("boat from the top", 1f, 5f, new Vector3(9f, 0f, 0f)),
        new Row("balloon", 0.8f, 4.5f, new Vector3(6f, 0.5f, 0f)),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_actor_appears_acts_and_lets_the_duck_go_on_its_own_timeline(Row row)
    {
        var actor = Build(row.Actor);
        var cutscene = _stage.Cutscene(actor);
        var completed = false;
        cutscene.CutsceneCompleted += () => completed = true;

        cutscene.PlayCutscene();
        var appeared = _stage.SecondsUntil(() => actor._collider!.Enabled);
        _stage.Tap(actor);
        // Counting begins only once Tap has returned; two frame lengths are then added to the
        // measured span.
        var acted = _stage.SecondsUntil(() => completed) + (2 * Engine.Hosting.HeadlessHost.DefaultDelta);

        Assert.InRange(appeared, row.Appeared - 0.05f, row.Appeared + 0.05f);
        Assert.InRange(acted, row.ActionComplete - 0.07f, row.ActionComplete + 0.07f);
        Assert.Null(_stage.Duck.Parent);
        if (row.DuckEnd is { } end)
            Assert.True(Vector3.Distance(end, _stage.Duck.Position) < 0.05f, $"the duck ends at {_stage.Duck.Position}");
        // Completing a cutscene does not give control back: the duck is still in the Cutscene
        // state.
        Assert.Equal(PlayerState.Cutscene, _stage.World.Duck.CurrentState);
    }

    [Fact]
    public void The_spring_holds_the_duck_from_the_start_and_presses_down_to_its_depth_by_0_7_s()
    {
        var actor = (SpringActor)Build("spring");
        // Raises the spring after Build has placed it at height 0, so that the press has a visible
        // distance to cover.
        actor.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        _stage.Cutscene(actor).PlayCutscene();
        // No time has passed yet, so the duck must be put in the slot by PlayCutscene itself,
        // unlike the plain actor, which takes it only once it has appeared.
        Assert.Same(actor.DuckSlot, _stage.Duck.Parent);

        _stage.World.Host.RunSeconds(0.72f);

        Assert.Equal(SpringActor.PressedY, actor.Transform.LocalPosition.Y, 3);
        // The duck rides one unit above the spring, so it must have come down by the same
        // distance.
        Assert.Equal(SpringActor.PressedY + 1f, _stage.Duck.Position.Y, 3);
    }

    [Fact]
    public void The_snake_takes_the_duck_onto_its_back_for_its_slide_and_the_camera_follows_to_the_end_of_the_slope()
    {
        var actor = (SnakeActor)Build("snake");
        _stage.Cutscene(actor).PlayCutscene();
        Assert.Equal(SnakeActor.WaitY, actor.Transform.Position.Y);
        _stage.World.Host.RunUntil(() => actor._collider!.Enabled);
        Assert.Equal(0f, actor.Transform.Position.Y, 3);
        _stage.Tap(actor);

        // The first action lasts 0.8 s, so at 0.9 s the duck should already hang on the snake's
        // duck root.
        _stage.World.Host.RunSeconds(0.9f);
        Assert.Same(actor._duckRoot, _stage.Duck.Parent);
        _stage.World.Host.RunSeconds(0.6f);
        Assert.Equal(SnakeActor.SeatY, _stage.Duck.LocalPosition.Y, 3);
        _stage.World.Host.RunSeconds(1.4f);
        // By now 2.9 s have passed since the tap, beyond the 2.8 s of the snake's row. The duck
        // has no parent any more, so its local height is also its world height.
        Assert.Equal(SnakeActor.RiseY, _stage.Duck.LocalPosition.Y, 2);
        Assert.Null(_stage.Duck.Parent);
        // 12 is the x of the end point that Build gives the snake.
        Assert.Equal(12f, _stage.World.Camera.Transform.Position.X, 2);
    }

    [Fact]
    public void The_boat_swims_across_hiding_its_resting_sprite_and_leaves_it_at_the_far_side_and_the_camera_with_it()
    {
        var actor = (BoatActor)Build("boat");
        _stage.Cutscene(actor).PlayCutscene();
        // No wait is needed before the tap, because this boat is tappable at once, as the 0 s in
        // its row says.
        _stage.Tap(actor);
        _stage.World.Host.RunSeconds(2.5f);
        Assert.False(actor._sprite!.Enabled);
        Assert.Equal("ride", _stage.World.Duck.Animation!.CurrentAnimationName);

        // The resting sprite coming back marks the arrival, so the checks below do not depend on
        // an exact ride time.
        _stage.World.Host.RunUntil(() => actor._sprite.Enabled);

        // The sprite rested at 3.5 while the swim started at 3, and it keeps that 0.5 offset at
        // the swim's end: 8 + 0.5.
        Assert.Equal(new Vector3(8f + 0.5f, 0f, 0f), actor._sprite.Transform.Position);
        Assert.Equal(8f, _stage.World.Camera.Transform.Position.X, 2);
    }

    [Fact]
    public void The_balloon_flies_the_duck_in_its_basket_along_its_path_in_4_s_and_the_camera_stops_at_the_last_stretch()
    {
        var actor = (AirbaloonActor)Build("balloon");
        _stage.Cutscene(actor).PlayCutscene();
        _stage.World.Host.RunUntil(() => actor._collider!.Enabled);
        _stage.Tap(actor);

        _stage.World.Host.RunSeconds(2f);
        Assert.Same(actor.DuckSlot, _stage.Duck.Parent);
        // Halfway through the 4 s flight the duck should be near the two middle path points, which
        // lie at height 4; the start at 1 and the landing at 0.5 are both below this limit.
        Assert.True(_stage.Duck.Position.Y > 2f, $"the duck flies at {_stage.Duck.Position}");
        _stage.World.Host.RunSeconds(2.1f);

        Assert.Equal(AirbaloonActor.CameraX, _stage.World.Camera.Transform.Position.X, 2);
        Assert.True(Vector3.Distance(new Vector3(6f, 0.5f, 0f), _stage.Duck.Position) < 0.05f, $"the duck lands at {_stage.Duck.Position}");
    }

    /// <summary>
    /// Maps a row's actor name to a configured actor. A name without a case of its own gets the
    /// plain CutsceneActor, which is how "default" works, so a new kind needs a case here or its
    /// row will time the wrong actor.
    /// </summary>
    private CutsceneActor Build(string kind)
    {
        var at = new Vector3(2f, 0f, 0f);
        switch (kind)
        {
            case "deer": return _stage.Actor<DeerActor>(AnimalRig, at);
            case "octopus": return _stage.Actor<OctopusActor>(AnimalRig, at);
            case "sloth":
            {
                var sloth = _stage.Actor<SlothActor>(AnimalRig, at, active: true);
                sloth.AnimationsConfig.PlayerAnimation = "ride";
                return sloth;
            }
            case "penguin":
            {
                // The penguin has no slot and stands at x = 5, and its row expects the duck to end
                // at that same point.
                var penguin = _stage.Actor<PenguinActor>(AnimalRig, new Vector3(5f, 0f, 0f), slot: false);
                penguin.AnimationsConfig.DisappearAnimation = "disappear";
                return penguin;
            }
            case "monkeys":
            {
                var monkeys = _stage.Actor<MonkeysActor>(AnimalRig, at);
                // Replaces the whole configuration, so the first monkey plays the names ending in
                // _1. The row's 0.8 s is the length of action_1, although the second monkey's
                // action_2 lasts 1.5 s.
                monkeys.AnimationsConfig = new() { AppearAnimation = "appear_1", IdleAnimation = "idle_1", ActionAnimation = "action_1", PlayerAnimation = "ride" };
                var second = new SceneObject("Monkey 2").AddComponent<SkeletonAnimation>();
                second.Data = RigLoader.Parse(CutsceneStage.Rig("monkey_2", ("appear_2", 0.8f), ("idle_2", 1f), ("action_2", 1.5f)));
                monkeys.Animation2 = second;
                return monkeys;
            }
            case "snake":
            {
                var snake = _stage.Actor<SnakeActor>(AnimalRig, at, slot: false, active: true);
                snake.AnimationsConfig.PlayerAnimation = "ride";
                // The duck root is a child of the snake and moves with it, whereas the end point
                // has no parent and stays put.
                snake._duckRoot = CutsceneStage.Node("Duck root", snake.Transform, new Vector3(2f, 0f, 0f));
                snake._endSwimPosition = CutsceneStage.Node("End", null, new Vector3(12f, 0f, 0f));
                return snake;
            }
            case "spring":
                return _stage.Actor<SpringActor>(AnimalRig, at);
            case "boat":
            case "boat from the top":
            {
                var boat = _stage.Actor<BoatActor>(AnimalRig, at, slot: false, active: true);
                // The two boats differ only in this flag, which accounts for 0 s against 1 s to
                // appear and 5.8 s against 5 s to complete.
                boat._dropFromTop = kind != "boat";
                // With no action name the ride's length cannot come from the rig's 1.5 s action.
                boat.AnimationsConfig.ActionAnimation = "";
                boat.AnimationsConfig.PlayerAnimation = "ride";
                boat._startSwimPosition = CutsceneStage.Node("Swim start", null, new Vector3(3f, 0f, 0f));
                boat._endSwimPosition = CutsceneStage.Node("Swim end", null, new Vector3(8f, 0f, 0f));
                boat._endJumpPosition = CutsceneStage.Node("Ashore", null, new Vector3(9f, 0f, 0f));
                var resting = CutsceneStage.Node("Resting boat", null, new Vector3(3.5f, 0f, 0f));
                boat._sprite = resting.SceneObject.AddComponent<KitPlainSprite>();
                return boat;
            }
            case "balloon":
            {
                var balloon = _stage.Actor<AirbaloonActor>(AnimalRig, at, active: true);
                balloon.AnimationsConfig.DisappearAnimation = "disappear";
                // The path starts one unit above the balloon at (2, 0, 0) and ends at the landing
                // point that the row and the flight test expect.
                balloon.Path = [new Vector3(2f, 1f, 0f), new Vector3(3f, 4f, 0f), new Vector3(5f, 4f, 0f), new Vector3(6f, 0.5f, 0f)];
                return balloon;
            }
            default: return _stage.Actor<CutsceneActor>(AnimalRig, at);
        }
    }
}
