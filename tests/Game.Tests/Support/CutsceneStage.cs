using System.Globalization;
using System.Numerics;
using System.Text;
using Corvani;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Drawing.Kit;
using Engine.Media.Audio;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;

namespace Game.Tests.Support;

/// <summary>
/// A <see cref="DuckWorld"/> set for one cutscene: flat ground, the duck standing at the origin as a segment's end
/// leaves it (kinematic, waiting), a "Forest" location (build index 3, segment 4) owning the camera, a pooled tap
/// hint, a quiet sound table for a few ids, and helpers that build an actor on a tiny rig and tap it.
/// </summary>
public sealed class CutsceneStage : IDisposable
{
    public const int LevelIndex = 3;
    public const int StageIndex = 4;

    public static readonly int[] SoundIds = [SoundsNames.Deer_Release, SoundsNames.Deer_Move, SoundsNames.Tap, SoundsNames.Balloon_Release, SoundsNames.Penguin_Release];

    public CutsceneStage()
    {
        World.Runtime.Scenes.Register("Forest", _ => { }, LevelIndex);
        World.Ground(-20f, 200f, 0f);
        World.Duck.Rigidbody!.IsKinematic = true;
        World.Duck.CurrentState = PlayerState.Minigame;
        Recycler.Instance.Table[typeof(TapHint)] = new Template(TapHint.ResourcePath, o => o.AddComponent<TapHint>());
        World.Runtime.Resources.Register(SoundResources.ResourcePath, QuietSounds);
        SoundResources.Init();

        var locationObject = new SceneObject("Forest");
        locationObject.SetActive(false);
        Location = locationObject.AddComponent<TestLocation>();
        Location.LocationName = "Forest";
        Location.MainCamera = World.Camera.GetComponent<KitCamera>();
        locationObject.SetActive(true);
        World.Host.Step();
        Location.Segment = StageIndex;
    }

    public DuckWorld World { get; } = new();

    public TestLocation Location { get; }

    public Transform Duck => World.Duck.SceneObject.Transform;

    /// <summary>Names of the clips playing now.</summary>
    public IEnumerable<string> Playing => SoundManager.SoundsAudio.Where(a => a.Playing).Select(a => a.Source.Clip?.Name ?? "");

    /// <summary>A rig with a root and a "seat" bone and the named animations, each lasting its seconds and changing nothing.</summary>
    public static string Rig(string name, params (string Name, float Duration)[] animations)
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $$"""{ "name": "{{name}}", "atlas": "none", "bones": [ { "name": "root" }, { "name": "seat", "parent": "root", "y": 1 } ], "slots": [], "skins": { "default": {} }, "animations": {""");
        json.AppendJoin(", ", animations.Select(a => string.Create(CultureInfo.InvariantCulture, $$"""  "{{a.Name}}": { "duration": {{a.Duration}}, "bones": {} }""")));
        json.Append("} }");
        return json.ToString();
    }

    /// <summary>
    /// An actor of type <typeparamref name="T"/> at <paramref name="at"/>, inactive until it appears, with a 1.5 × 1.5
    /// collider, a skeleton on <paramref name="rig"/> and (with <paramref name="slot"/>) a duck slot one unit up.
    /// </summary>
    public T Actor<T>(string rig, Vector3 at, bool slot = true, bool active = false)
        where T : CutsceneActor, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.5f, 1.5f);
        box.IsTrigger = true;
        box.Enabled = false;
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        skeleton.Data = RigLoader.Parse(rig);
        var actor = obj.AddComponent<T>();
        actor._collider = box;
        actor.Animation = skeleton;
        if (slot)
            actor.DuckSlot = Node("Duck slot", obj.Transform, at + new Vector3(0f, 1f, 0f));
        obj.SetActive(active);
        return actor;
    }

    /// <summary>A cutscene of <paramref name="actor"/>, with a hint point over it unless <paramref name="hint"/> is false.</summary>
    public Cutscene Cutscene(CutsceneActor actor, bool hint = true, int appearSound = 0, int actionSound = 0)
    {
        var cutscene = new SceneObject("Cutscene").AddComponent<Cutscene>();
        cutscene.AssistantCharacter = actor;
        cutscene.AppearSound = appearSound;
        cutscene.ActionSound = actionSound;
        if (hint)
            cutscene._hintPosition = Node("Hint", cutscene.Transform, actor.Transform.Position + new Vector3(0f, 2f, 0f));
        World.Host.Step();
        return cutscene;
    }

    /// <summary>Taps the middle of <paramref name="actor"/>'s collider where the camera shows it now.</summary>
    public void Tap(CutsceneActor actor) => TapAt(actor.Transform.Position);

    /// <summary>A finger down and up at the world point <paramref name="world"/> as the camera shows it now, a frame each.</summary>
    public void TapAt(Vector3 world)
    {
        var camera = World.Camera.Transform.Position;
        World.Queue.BeginTouch(0, new Vector2(400 + ((world.X - camera.X) * 100), 300 + ((world.Y - camera.Y) * 100)));
        World.Host.Step();
        World.Queue.EndTouch(0);
        World.Host.Step();
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; the seconds that took, or NaN when it never did within 30 s.</summary>
    public float SecondsUntil(Func<bool> condition)
    {
        var start = World.Runtime.Time.GameTime;
        return World.Host.RunUntil(condition) ? (float)(World.Runtime.Time.GameTime - start) : float.NaN;
    }

    public static Transform Node(string name, Transform? parent, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.Position = at;
        return obj.Transform;
    }

    public void Dispose() => World.Dispose();

    private static SoundResources QuietSounds()
    {
        var group = new SoundGroup("Test");
        var samples = new float[2000];
        return new SoundResources([group], [.. SoundIds.Select(id => new SoundClip(group, new AudioClip("clip " + id, samples, 1, 1000), id))]);
    }
}
