using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Media.Audio;
using SoundGen;

namespace Demos;

/// <summary>
/// The "media" demo scene: arrow keys / WASD move a marker, a left click puts it under the pointer and plays a
/// generated effect (tap, coin, whoosh in turn), M cross-fades between two music loops, R plays a looped sound
/// backwards (and R again stops it; the marker turns orange meanwhile). Two dots at the bottom grow with the two
/// music volumes.
/// </summary>
public static class MediaDemo
{
    public const string SceneName = "media";

    [OnEngineLoad]
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, Build, description: "keys and clicks play generated sounds, M cross-fades music, R plays backwards");

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var folder = Path.Combine(runtime.Application.PersistentDataPath, "sound_cache");
        SoundCache.Ensure(folder);
        var root = new SceneObject("MediaDemo");
        var demo = root.AddComponent<MediaDemoController>();
        demo.Load(name => AudioClipLoader.Load(Path.Combine(folder, name + ".wav")));
    }
}
