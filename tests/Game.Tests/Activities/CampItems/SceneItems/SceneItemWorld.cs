using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Corvani;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Game.Tests.Support;
using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

/// <summary>
/// The duck on flat ground with camp items placed beside it: each with its tap collider, a spot for the duck one
/// unit to its left, and rigs made from lists of animation names and lengths.
/// </summary>
internal sealed class SceneItemWorld : IDisposable
{
    /// <param name="duckAnimations">The duck's scene animations (name, seconds), beside its walking ones.</param>
    public SceneItemWorld(Action<Engine.Core.Runtime>? beforeStart = null, params (string Name, float Seconds)[] duckAnimations)
    {
        World = new DuckWorld(duckX: 0f, beforeStart: beforeStart);
        if (duckAnimations.Length > 0)
        {
            var rig = JsonNode.Parse(DuckWorld.Rig)!;
            foreach (var (name, seconds) in duckAnimations)
                rig["animations"]![name] = new JsonObject { ["duration"] = seconds, ["bones"] = new JsonObject() };
            World.Duck.Animation!.Data = RigLoader.Parse(rig.ToJsonString());
        }
        World.Ground(-30f, 30f, 0f);
        World.Host.RunFrames(5);
    }

    public DuckWorld World { get; }

    public PlayerController Duck => World.Duck;

    /// <summary>A rig with one root bone and the given animations (name, seconds).</summary>
    public static SkeletonData Rig(params (string Name, float Seconds)[] animations)
    {
        var json = new StringBuilder("""{ "name": "prop", "atlas": "none", "bones": [ { "name": "root" } ], "slots": [], "skins": { "default": {} }, "animations": {""");
        for (var i = 0; i < animations.Length; i++)
            json.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")} \"{animations[i].Name}\": {{ \"duration\": {animations[i].Seconds}, \"bones\": {{}} }}");
        return RigLoader.Parse(json.Append("} }").ToString());
    }

    /// <summary>A skeletal animation of <paramref name="rig"/> on its own object under <paramref name="parent"/>.</summary>
    public static SkeletonAnimation Animated(string name, Transform? parent, SkeletonData rig, string initial)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorld: false);
        var animation = obj.AddComponent<SkeletonAnimation>();
        animation.InitialAnimation = initial;
        animation.Data = rig;
        return animation;
    }

    /// <summary>An item at <paramref name="x"/>, set up by <paramref name="setUp"/> before it first wakes.</summary>
    public T Item<T>(float x, Action<T>? setUp = null)
        where T : BaseItem, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        var tap = obj.AddComponent<BoxCollider2D>();
        tap.IsTrigger = true;
        tap.Size = new Vector2(1.5f, 2f);
        tap.Offset = new Vector2(0f, 1f);
        var item = obj.AddComponent<T>();
        item.StartCollider = tap;
        item.PlayerPosition = new SceneObject("Spot").Transform;
        item.PlayerPosition.Position = new Vector3(x - 1f, 0f, 0f);
        setUp?.Invoke(item);
        obj.SetActive(true);
        World.Host.Step();
        return item;
    }

    /// <summary>A tap through the pointer on the item standing at <paramref name="x"/>.</summary>
    public void Tap(float x)
    {
        World.Queue.BeginTouch(0, DuckWorld.Pixel(x, 1f));
        World.Host.Step();
        World.Queue.EndTouch(0);
        World.Host.Step();
    }

    /// <summary>Runs until <paramref name="condition"/> holds and returns the seconds it took.</summary>
    public float Timed(Func<bool> condition, float seconds)
    {
        var start = World.Host.Clock.GetUtcNow();
        Assert.True(World.Host.RunUntil(condition, seconds), "the awaited moment did not come");
        return (float)(World.Host.Clock.GetUtcNow() - start).TotalSeconds;
    }

    /// <summary>Taps the item at <paramref name="x"/>, runs until its use is over and checks the duck walks freely again.</summary>
    public void Use(float x, float seconds = 30f)
    {
        Tap(x);
        Assert.True(BaseItem.Activated, "the tap did not start the item");
        Assert.True(World.Host.RunUntil(() => !BaseItem.Activated, seconds), "the use did not end");
        Assert.Equal(PlayerState.FreeMovement, Duck.CurrentState);
    }

    public void Dispose() => World.Dispose();
}
