/*
 * Loads the rig files in assets/rigs and plays their animations, so that a broken asset fails a
 * test under its own name. Files finds the folder, RigFiles turns it into theory cases, and Load
 * maps a case's name back to its path.
 */
using Engine.Motion.Skeletal;

namespace Engine.Tests.Motion.Skeletal;

public class RigFileTests
{
    public static TheoryData<string> RigFiles() => new(Files().Select(Path.GetFileName).OfType<string>());

    [Theory]
    [MemberData(nameof(RigFiles))]
    public void Every_rig_file_loads_and_plays_each_animation_to_its_end(string name)
    {
        var data = Load(name);
        Assert.NotEmpty(data.Animations);
        var skeleton = new Skeleton(data);
        // Skeleton and state are shared by the animations of a file, and each SetAnimation
        // replaces the one before on track 0.
        var state = new AnimationState(data);
        foreach (var animation in data.Animations)
        {
            Assert.True(animation.Duration > 0f, animation.Name);
            var played = state.SetAnimation(0, animation.Name, false);
            state.Update(animation.Duration);
            state.Apply(skeleton);
            Assert.True(played.IsComplete, animation.Name);
        }
    }

    [Fact]
    public void The_test_character_walks_with_step_events_jumps_and_idles()
    {
        var data = Load("test_character.json");
        Assert.Contains(data.FindAnimation("walk")!.Events.ToArray(), e => e.Name == "step");
        Assert.NotNull(data.FindAnimation("jump"));
        Assert.NotNull(data.FindAnimation("idle"));
    }

    /// <summary>
    /// Single throws when no file, or more than one, has the name.
    /// </summary>
    private static SkeletonData Load(string name) => RigLoader.Load(Files().Single(f => Path.GetFileName(f) == name));

    private static string[] Files()
    {
        // Climbs from the build output towards the drive root and takes the nearest ancestor
        // holding assets/rigs. The ordinal sort keeps case order the same on different machines.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "assets", "rigs");
            if (Directory.Exists(folder)) return Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray();
        }
        return [];
    }
}
