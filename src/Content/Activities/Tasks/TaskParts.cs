using System.Numerics;
using Content.Building;
using Content.Locations;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Media.Audio;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;

namespace Content.Activities.Tasks;

/// <summary>
/// The pieces the task templates are made of: rigged actors and props of the "animals" and "tasks" sheets, the
/// press collider, the tap hint's place, looping sound sources and particle emitters. A task's root stands on
/// the ground (y 0 is the ground's top) where the camera looks when the task starts.
/// </summary>
public static class TaskParts
{
    public const string AnimalsSheet = "animals";
    public const string TasksSheet = "tasks";

    /// <summary>Actors draw behind the duck (order 20) and in front of the scenery.</summary>
    public const int ActorOrder = 14;

    /// <summary>Something held in the duck's bubble or dragged draws over everything.</summary>
    public const int HeldOrder = 30;

    /// <summary>A rigged actor of <paramref name="sheet"/> at <paramref name="at"/>, scaled by <paramref name="scale"/>, playing <paramref name="animation"/>.</summary>
    public static SkeletonAnimation Actor(Transform parent, string name, string rig, string sheet, string animation, Vector3 at, float scale = 1f, int order = ActorOrder, string? skin = null)
    {
        var obj = SceneNodes.Add(name, parent, at);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        skeleton.InitialSkin = skin;
        skeleton.InitialAnimation = animation;
        skeleton.RigPath = Art.RigResources.PathPrefix + rig;
        var renderer = obj.AddComponent<SkeletonRenderer>();
        renderer.Atlas = WorldArt.Sheet(sheet);
        renderer.SortingOrder = order;
        return skeleton;
    }

    public static KitPlainSprite Prop(Transform parent, string sheet, string sprite, Vector3 at, int order, float scale = 1f) =>
        WorldArt.Sprite(parent, sheet, sprite, at, order, scale);

    /// <summary>The task's press collider on its own object: a box of <paramref name="size"/> around <paramref name="centre"/>, switched off until the intro ends.</summary>
    public static BoxCollider2D Press(SceneObject task, Vector2 centre, Vector2 size)
    {
        var box = task.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = centre;
        box.Enabled = false;
        return box;
    }

    /// <summary>A collider that makes <paramref name="obj"/> draggable (a box of <paramref name="size"/> around its origin).</summary>
    public static BoxCollider2D Grip(SceneObject obj, Vector2 size, Vector2 centre = default)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = centre;
        return box;
    }

    public static Transform Point(Transform parent, string name, Vector3 at) => SceneNodes.Add(name, parent, at).Transform;

    /// <summary>A looping source of <paramref name="clip"/> on <paramref name="obj"/>, started by its task.</summary>
    public static AudioSource Loop(SceneObject obj, AudioClip? clip)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        return source;
    }

    /// <summary>An emitter of <paramref name="sprite"/> particles at <paramref name="at"/>, idle until played.</summary>
    public static ParticleSystem Particles(Transform parent, string sheet, string sprite, Vector3 at, Vector3 direction, float rate, float speed, float size, float lifetime, float gravity = 0f, float spread = 40f)
    {
        var obj = SceneNodes.Add(sprite + " particles", parent, at);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.PlayOnStart = false;
        particles.Sprite = WorldArt.Sheet(sheet)?.Get(sprite);
        particles.Direction = direction;
        particles.EmissionRate = rate;
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.StartLifetime = lifetime;
        particles.SpreadAngle = spread;
        particles.Gravity = new Vector3(0f, -gravity, 0f);
        particles.SortingOrder = HeldOrder - 1;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f)]);
        particles.ColorOverLifetime = fade;
        return particles;
    }

    /// <summary>A box centred at <paramref name="centre"/>, <paramref name="size"/> across (deep enough for any z).</summary>
    public static Bounds Box(Vector2 centre, Vector2 size) => new(new Vector3(centre, 0f), new Vector3(size, 20f));
}
