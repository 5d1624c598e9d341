using Benchmarks.Harness;
using Corvani;
using Engine.Core;
using Engine.Core.Startup;
using Engine.Hosting;
using Engine.Media.Input;

namespace Benchmarks.Game;

/// <summary>
/// A frame of a linear location while the duck moves (held right, then left) beside an idle frame of the same scene,
/// started at a chosen segment with a silent sound table.
/// </summary>
public abstract class LocationFrameBenchmark : IBenchmark
{
    private const float Frame = HeadlessHost.DefaultDelta;

    private readonly string _scene;
    private readonly int _segment;
    private readonly string _moving;

    /// <param name="moving">How the frame is called while the duck moves ("walking", "driving").</param>
    protected LocationFrameBenchmark(string scene, int segment, string moving)
    {
        _scene = scene;
        _segment = segment;
        _moving = moving;
    }

    public abstract string Name { get; }

    public abstract string Measures { get; }

    public string Goal => $"a {_moving} frame allocates 0 B";

    public void Run(BenchmarkReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var data = Path.Combine(Path.GetTempPath(), _scene.ToLowerInvariant() + "-benchmark-" + Guid.NewGuid().ToString("N"));
        using var host = Start(_scene, _segment, data);
        try
        {
            var duck = PlayerController.Instance;
            if (duck is null || duck.CurrentState != PlayerState.FreeMovement)
            {
                report.Target("the duck moves", false, $"the {_scene} did not start in free movement");
                return;
            }
            var idle = report.Time($"idle {_scene} frame", 100, () => host.Step(Frame), warmupIterations: 20, rounds: 1);
            var queue = InputSystem.Of(host.Runtime).Queue;
            queue.PressKey(Key.Right);
            host.RunFrames(10, Frame);
            var moving = report.Time($"{_moving} {_scene} frame", 100, () => host.Step(Frame), warmupIterations: 10, rounds: 1);
            report.Ratio($"{_moving} against idle", moving, idle);
            queue.ReleaseKey(Key.Right);
            queue.PressKey(Key.Left);
            host.RunFrames(10, Frame);
            report.AllocatesNothing($"{_moving} frame bytes", Measure.AllocatedBytesPerIteration(100, () => host.Step(Frame)));
            report.Line($"the duck moved to x {PlayerController.Transform!.Position.X:0.0} in state {duck.CurrentState}");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A headless engine on <paramref name="scene"/> started at <paramref name="segment"/> with its data in
    /// <paramref name="data"/> (the caller deletes it), run for two seconds so that the duck has come out of its portal.
    /// </summary>
    internal static HeadlessHost Start(string scene, int segment, string data)
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = data,
            StreamingAssetsPath = AssetsFolder(),
            LogToStandardError = false,
            HookAssemblies = StartupHooks.EngineAssembliesFrom(typeof(Content.Locations.ForestScene).Assembly),
            RandomSeed = 1,
        });
        host.Runtime.Screen.Set(1280, 720);
        host.Runtime.RunEngineLoad();
        host.Runtime.Resources.Register(SoundResources.ResourcePath, SilentSounds);
        host.Runtime.Preferences.SetInt(scene, segment);
        host.Runtime.Start(scene);
        host.RunSeconds(2f, Frame);
        return host;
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
            if (Directory.Exists(Path.Combine(assets, "art")))
                return assets;
        }
        throw new DirectoryNotFoundException("No assets folder above " + AppContext.BaseDirectory);
    }
}
