using System.Numerics;
using Corvani;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Motion.Physics;

namespace Game.Tests.Support;

/// <summary>
/// The duck's world (<see cref="DuckWorld"/>) made ready for tasks: the duck has its thought bubble (a trigger
/// over its head, the idea sprite and the moving idea's slot), a City location at segment 2 owns the camera, the
/// tap hint comes from the pool and the sound table is the real one, silent. Taps and drags go through the input
/// queue at world points (100 pixels a unit, the origin at the screen's centre).
/// </summary>
public sealed class TaskWorld : IDisposable
{
    public static readonly Vector2 Bubble = new(1.3f, 2.3f);

    public TaskWorld()
    {
        World = new DuckWorld(beforeStart: runtime => runtime.Resources.Register(SoundResources.ResourcePath, ActivityFixture.SilentSounds));
        SoundResources.Init();
        Recycler.Instance.Table[typeof(TapHint)] = new Template(TapHint.ResourcePath, o => o.AddComponent<TapHint>());
        var duck = World.Duck;
        var bubble = duck.SceneObject.AddComponent<BoxCollider2D>();
        bubble.IsTrigger = true;
        bubble.Size = new Vector2(1.2f, 1f);
        bubble.Offset = Bubble;
        bubble.Enabled = false;
        duck.BubbleCollider = bubble;
        duck.IdeaObjectRoot = new SceneObject("Idea root").Transform;
        duck.IdeaObjectRoot.SetParent(duck.SceneObject.Transform);
        duck.IdeaObjectRoot.LocalPosition = new Vector3(Bubble, 0f);
        Location = TestLocation.Create("City", 2);
        Location.MainCamera = World.Camera.GetComponent<Engine.Drawing.Kit.KitCamera>();
        World.Host.Step();
    }

    public DuckWorld World { get; }

    public TestLocation Location { get; }

    public Kit.Testing.RecordingAnalytics Recorder => World.Game.Recorder;

    public void Step(int frames = 1) => World.Host.RunFrames(frames);

    public void RunSeconds(float seconds) => World.Host.RunSeconds(seconds);

    public void Press(Vector2 world)
    {
        World.Queue.BeginTouch(0, DuckWorld.Pixel(world.X, world.Y));
        Step();
    }

    public void MoveTo(Vector2 world)
    {
        World.Queue.MoveTouch(0, DuckWorld.Pixel(world.X, world.Y));
        Step();
    }

    public void Release()
    {
        World.Queue.EndTouch(0);
        Step();
    }

    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    /// <summary>A tap on the duck's thought bubble.</summary>
    public void TapBubble() => Tap(new Vector2(World.DuckX, World.DuckY) + Bubble);

    public void Dispose() => World.Dispose();
}
