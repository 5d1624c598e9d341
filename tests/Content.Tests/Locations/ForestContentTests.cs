/*
 * Checks the animals shipped in the Forest and the camp's dancing duck. The first test goes
 * through the segments' cutscenes, collects each animation name that a rig lacks and asserts the
 * list empty at the end, after loading the camp for the dancer as well. The second loads the
 * Forest with saved progress and looks at which animals are active. Load must come before the
 * location instance is read, and saved progress must be stored before Load.
 */
using Content.Locations;
using Corvani;
using Engine.Hosting;
using Engine.Motion.Skeletal;

namespace Content.Tests.Locations;

/// <summary>The Forest's and the camp's animals as their builders ship them, loaded headless with a silent sound table.</summary>
public sealed class ForestContentTests : IDisposable
{
    private readonly LocationHost _location = new();

    private HeadlessHost Host => _location.Host;

    public void Dispose() => _location.Dispose();

    [Fact]
    public void Every_animation_the_forest_cutscenes_and_the_dancing_duck_ask_for_is_in_its_rig()
    {
        var missing = new List<string>();
        Load(ForestScene.SceneName);
        var location = LocationController.Instance!;
        var duck = location.Player!.Animation!;
        // Guards the loop below, which skips segments without an actor and would otherwise pass
        // with nothing checked.
        Assert.Equal(11, location.LocationSegments.Count(s => s.CutsceneController?.AssistantCharacter is not null));
        foreach (var segment in location.LocationSegments)
        {
            if (segment.CutsceneController?.AssistantCharacter is not { } actor)
                continue;
            var config = actor.AnimationsConfig;
            Need(missing, actor.Animation, actor.Name, config.AppearAnimation, config.IdleAnimation, config.ActionAnimation, config.DisappearAnimation);
            // The duck needs its own part in the cutscene, and also the run and both jumps, for
            // each animal.
            Need(missing, duck, actor.Name, config.PlayerAnimation, "run", "jump", "jump2");
            switch (actor)
            {
                // These actors play animations beyond the four in their configuration, so the
                // extra names are checked by type. A new actor with names of its own needs a case
                // here.
                case DeerActor: Need(missing, actor.Animation, actor.Name, DeerActor.SawAnimation, DeerActor.WalkAnimation, DeerActor.AfterAnimation); break;
                case SnakeActor: Need(missing, actor.Animation, actor.Name, SnakeActor.FirstAction, SnakeActor.SecondAction); break;
                case MonkeysActor monkeys:
                    // The second monkey has its own rig, whose names SecondName derives from the
                    // first one's.
                    Need(missing, monkeys.Animation2, actor.Name, [.. new[] { config.AppearAnimation, config.IdleAnimation, config.ActionAnimation }.Select(MonkeysActor.SecondName)]);
                    break;
            }
            // The "or" joins the two types before the && applies, so the test covers a sloth or a
            // snake whose duck animation is empty. Need skips empty names, so it would not report
            // this.
            if (actor is SlothActor or SnakeActor && string.IsNullOrEmpty(config.PlayerAnimation))
                missing.Add($"{actor.Name}: no animation for the duck");
        }

        Load(CampScene.SceneName);
        var dancer = Host.Runtime.Scenes.FindFirstOfType<DancingDuck>(includeInactive: true);
        Assert.NotNull(dancer);
        // The order counts as well as the names, since the lists are compared element by element.
        Assert.Equal(["dance_1", "dance_2", "dance_3"], dancer._animations);
        Need(missing, dancer._animation, dancer.Name, dancer._animations);

        Assert.Empty(missing);
    }

    [Fact]
    public void Loading_at_segment_5_hides_the_animals_of_the_segments_before_it()
    {
        // Starting at index 5 means segments 0 to 4 are already passed, so their five animals must
        // be inactive.
        Host.Runtime.Preferences.SetInt(ForestScene.SceneName, 5);
        Load(ForestScene.SceneName);
        var segments = LocationController.Instance!.LocationSegments;

        for (var i = 0; i <= 10; i++)
        {
            var actor = segments[i].CutsceneController!.AssistantCharacter!;
            if (i < 5)
                Assert.False(actor.SceneObject.ActiveSelf, $"the animal of segment {i} is still there");
        }
        // The snake of segment 5 waits above the screen for its turn.
        Assert.True(segments[5].CutsceneController!.AssistantCharacter!.SceneObject.ActiveSelf);
    }

    private void Load(string scene)
    {
        Host.Runtime.Scenes.Load(scene);
        Host.Step();
    }

    private static void Need(List<string> missing, SkeletonAnimation? skeleton, string owner, params string[] names)
    {
        foreach (var name in names)
        {
            // An empty name means that the actor has no such animation, which is allowed, so it is
            // not reported as missing.
            if (string.IsNullOrEmpty(name))
                continue;
            // A missing or unprepared rig counts as lacking the name; the message gives the owner
            // first, because several animals share one list.
            if (skeleton is not { IsSetUp: true } || skeleton.Data!.FindAnimation(name) is null)
                missing.Add($"{owner}: \"{name}\" in {skeleton?.Data?.Name ?? "no rig"}");
        }
    }
}
