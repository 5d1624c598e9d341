using Benchmarks.Harness;
using Corvani;
using Engine.Core;
using Engine.Core.Startup;
using Engine.Hosting;
using Engine.Media.Input;

namespace Benchmarks.Game;

/// <summary>
/// A frame of the Forest while the duck walks (two ray casts, the camera following, twelve parallax bands) beside
/// an idle frame of the same scene, on the flat ground of the last segment, with a silent sound table.
/// </summary>
public sealed class ForestWalkBenchmark : IBenchmark
{
    private const float Frame = HeadlessHost.DefaultDelta;

    public string Name => "forest-walk";

    public string Measures => "a Forest frame with the duck walking, beside an idle frame of the same scene";

    public string Goal => "a walking frame allocates 0 B";

    public void Run(BenchmarkReport report)
    {
        var data = Path.Combine(Path.GetTempPath(), "forest-benchmark-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = data,
            StreamingAssetsPath = AssetsFolder(),
            LogToStandardError = false,
            HookAssemblies = StartupHooks.EngineAssembliesFrom(typeof(Content.Locations.ForestScene).Assembly),
            RandomSeed = 1,
        });
        try
        {
            host.Runtime.Screen.Set(1280, 720);
            host.Runtime.RunEngineLoad();
            host.Runtime.Resources.Register(SoundResources.ResourcePath, SilentSounds);
            host.Runtime.Preferences.SetInt(LocationController.ForestName, 11);
            host.Runtime.Start(Content.Locations.ForestScene.SceneName);
            host.RunSeconds(2f, Frame);
            var duck = PlayerController.Instance;
            if (duck is null || duck.CurrentState != PlayerState.FreeMovement)
            {
                report.Target("the duck walks", false, "the Forest did not start in free movement");
                return;
            }
            var idle = report.Time("idle Forest frame", 100, () => host.Step(Frame), warmupIterations: 20, rounds: 1);
            var queue = InputSystem.Of(host.Runtime).Queue;
            queue.PressKey(Key.Right);
            host.RunFrames(10, Frame);
            var walking = report.Time("walking Forest frame", 100, () => host.Step(Frame), warmupIterations: 10, rounds: 1);
            report.Ratio("walking against idle", walking, idle);
            queue.ReleaseKey(Key.Right);
            queue.PressKey(Key.Left);
            host.RunFrames(10, Frame);
            report.AllocatesNothing("walking frame bytes", Measure.AllocatedBytesPerIteration(100, () => host.Step(Frame)));
            report.Line($"the duck walked to x {PlayerController.Transform!.Position.X:0.0} in state {duck.CurrentState}");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The game's sound table with a second of silence for every clip, so nothing is rendered.</summary>
    private static SoundResources SilentSounds()
    {
        var silence = new float[44100];
        var groups = new List<SoundGroup>();
        var clips = new List<SoundClip>();
        foreach (var (name, sounds) in Content.Sound.SoundTable.Groups)
        {
            var group = new SoundGroup(name);
            groups.Add(group);
            clips.AddRange(sounds.Select(s => new SoundClip(group, new Engine.Media.Audio.AudioClip(s.Name, silence, 1, silence.Length), s.Id)));
        }
        return new SoundResources(groups, clips);
    }

    private static string AssetsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "art", "forest")))
                return assets;
        }
        throw new DirectoryNotFoundException("No assets folder above " + AppContext.BaseDirectory);
    }
}
