using System.Numerics;
using Corvani;
using Corvani.UI.Lists;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Drawing.Kit;
using Engine.Hosting;
using Engine.Media.Audio;
using Engine.Media.Input;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;

namespace Game.Tests.Support;

/// <summary>
/// A headless world for the duck in its car: the ride controller on a kinematic body with a collider tagged
/// "Player", a rig with every animation it plays, the parked-car sprite as an inactive child, the pooled portal,
/// and quiet one-second clips for the car's sounds.
/// </summary>
public sealed class RideWorld : IDisposable
{
    public const string Rig = """
        {
          "name": "duck_car", "atlas": "none",
          "bones": [ { "name": "root" } ], "slots": [], "skins": { "default": {} },
          "animations": {
            "idle_front": { "duration": 1.2, "bones": {} },
            "walk_1": { "duration": 0.8, "bones": {} },
            "run": { "duration": 0.5, "bones": {}, "events": [ { "time": 0.25, "name": "step" } ] },
            "portal_in": { "duration": 1.0, "bones": {} },
            "portal_out": { "duration": 1.0, "bones": {} }
          }
        }
        """;

    private static readonly int[] CarSounds =
    [
        SoundsNames.Duck_Car_engine_fade_in, SoundsNames.Duck_Car_engine_loop, SoundsNames.Duck_Car_engine_fade_out,
        SoundsNames.Duck_car_start,
    ];

    public RideWorld()
    {
        Game = new GameHost(beforeStart: runtime =>
        {
            runtime.Screen.Set(800, 600);
            runtime.Resources.Register(Recycler.ResourcePath, () => new Recycler());
            runtime.Resources.Register(SoundResources.ResourcePath, QuietCarSounds);
        }, uiHooks: true);
        InputSystem.Of(Runtime).MousePresent = false;
        SoundResources.Init();
        Recycler.Instance.Table[typeof(Portal)] = new Template("Game/Portal", o => o.AddComponent<Portal>());

        var obj = new SceneObject("Duck") { Tag = PlayerController.PlayerTag };
        var body = obj.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(1.6f, 1.2f);
        var animation = obj.AddComponent<SkeletonAnimation>();
        animation.InitialAnimation = "idle_front";
        animation.Data = RigLoader.Parse(Rig);
        var car = new SceneObject("Car");
        car.Transform.SetParent(obj.Transform, keepWorld: false);
        car.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        car.SetActive(false);
        Duck = obj.AddComponent<RidePlayerController>();
        Duck.Animation = animation;
        Duck.Rigidbody = body;
        Duck.Collider = collider;
        Duck._carSprite = car.AddComponent<KitPlainSprite>();
        Host.Step();
    }

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public Runtime Runtime => Game.Runtime;

    public RidePlayerController Duck { get; }

    public Vector3 DuckPosition => Duck.SceneObject.Transform.Position;

    /// <summary>The car's tilt in degrees, between −180 and 180.</summary>
    public float Tilt => (float)Math.IEEERemainder(Duck.SceneObject.Transform.EulerAngles.Z, 360d);

    public SkeletonAnimation Animation => Duck.Animation!;

    /// <summary>A road object whose spline has these local points (3·n + 1 of them).</summary>
    public static BezierSpline Road(params Vector3[] points)
    {
        var spline = new SceneObject("Road").AddComponent<BezierSpline>();
        spline.points = points;
        spline.modes = new BezierControlPointMode[spline.CurveCount + 1];
        return spline;
    }

    /// <summary>Free driving on <paramref name="road"/> with bounds far beyond it, so neither a bound nor the finish interferes.</summary>
    public void Drive(BezierSpline? road) =>
        Duck.SetupFreeMovement(new Vector3(-1000f, 0f, 0f), new Vector3(1000f, 0f, 0f), road);

    /// <summary>How many sounds of the clip are in use, and whether one of them plays.</summary>
    public static (int Count, bool Playing) Sound(string clip)
    {
        var audios = SoundManager.SoundsAudio.Where(a => a.Source.Clip?.Name == clip).ToList();
        return (audios.Count, audios.Any(a => a.Playing));
    }

    public void Dispose()
    {
        Game.Dispose();
        Corvani.UI.UIFramework.ResetStatics();
    }

    private static SoundResources QuietCarSounds()
    {
        var group = new SoundGroup("City");
        var quiet = new float[1000];
        var clips = CarSounds.Select(id => new SoundClip(group, new AudioClip(Name(id), quiet, 1, 1000), id)).ToList();
        return new SoundResources([group], clips);
    }

    private static string Name(int id) =>
        typeof(SoundsNames).GetFields().First(f => f.IsLiteral && (int)f.GetRawConstantValue()! == id).Name;
}
