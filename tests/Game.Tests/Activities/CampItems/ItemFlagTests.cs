/*
 * Checks the pooled item flag on a game host that the tests step by hand: its reuse, its pulse,
 * and how a tap or an arriving duck makes it offer an item. The constructor prepares a camera, one
 * inactive hammock loader as the target, and a pool template that builds a flag from plain
 * objects. Each test takes its flags through TakeFlag, adds a duck where needed and steps frames.
 * The outcome is mostly read from the loader's IsBubbleActive, so the target and the duck must be
 * in place before the input comes.
 */
using System.Numerics;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Drawing;
using Engine.Media.Input;
using Engine.Motion;
using Engine.Motion.Physics;
using Game.Tests.Support;
using Unlockable;

namespace Game.Tests.Activities.CampItems;

public sealed class ItemFlagTests : IDisposable
{
    // 1280 x 720 screen, orthographic size 5: 72 pixels per unit, the screen centre at the camera.
    private const float PixelsPerUnit = 72f;
    private readonly GameHost _game = new();
    private readonly ItemLoader _loader;

    public ItemFlagTests()
    {
        MotionModule.Install(_game.Runtime);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Tap's pixel arithmetic relies on the camera standing at x = 0 and y = 0: the world
        // origin then falls on the screen centre.
        camera.Transform.Position = new Vector3(0, 0, -10);
        // Only the flags' target: kept inactive, so that it takes no flag of its own.
        var place = new SceneObject("Hammock place");
        place.SetActive(false);
        _loader = place.AddComponent<ItemLoader>();
        _loader.ItemType = ItemType.Hammock;
        _loader.Cost = 30;
        Recycler.Add(new Template("Game/ItemFlag", BuildFlag), typeof(ItemFlag));
    }

    public void Dispose() => _game.Dispose();

    private static void BuildFlag(SceneObject obj)
    {
        obj.Name = "ItemFlag";
        obj.AddComponent<BoxCollider2D>().IsTrigger = true;
        var flag = new SceneObject(obj.Runtime, "Flag");
        var shadow = new SceneObject(obj.Runtime, "Shadow");
        // Parented before the shadow, so it becomes child 0, which the pulse test reads with
        // GetChild(0).
        flag.Transform.SetParent(obj.Transform, keepWorld: false);
        shadow.Transform.SetParent(obj.Transform, keepWorld: false);
        obj.AddComponent<ItemFlag>().SetParts(flag.Transform, shadow.Transform);
    }

    /// <summary>
    /// Position and target are set before the step, so the first frame the flag lives through
    /// already sees both. A null target makes a flag without an item.
    /// </summary>
    private ItemFlag TakeFlag(Vector3 at, ItemLoader? target)
    {
        var flag = Recycler.Get<ItemFlag>()!;
        flag.Transform.Position = at;
        flag.TargetItem = target;
        _game.Host.Step();
        return flag;
    }

    /// <summary>
    /// The "Player" tag marks this bare body as the duck. Being kinematic, it doesn't fall and
    /// stays where a test puts it until MovePosition is called.
    /// </summary>
    private static SceneObject Duck(Vector3 at)
    {
        var duck = new SceneObject("Duck") { Tag = "Player" };
        duck.Transform.Position = at;
        duck.AddComponent<BoxCollider2D>();
        duck.AddComponent<Rigidbody2D>().IsKinematic = true;
        return duck;
    }

    /// <summary>
    /// Converts world units to pixels from the screen centre: (0, 0) becomes (640, 360) and (1, 0)
    /// becomes (712, 360). Press and release each get their own frame, so the game sees them as two
    /// separate moments.
    /// </summary>
    private void Tap(Vector2 world)
    {
        var queue = InputSystem.Of(_game.Runtime).Queue;
        queue.MoveMouse(new Vector2(640f + world.X * PixelsPerUnit, 360f + world.Y * PixelsPerUnit));
        queue.PressMouse(0);
        _game.Host.Step();
        queue.ReleaseMouse(0);
        _game.Host.Step();
    }

    [Fact]
    public void A_flag_from_the_pool_has_its_collider_on_and_forgets_its_item_when_released()
    {
        var flag = TakeFlag(Vector3.Zero, _loader);
        // Switched off on purpose: only then does the later check show that taking the flag again
        // turns the collider on.
        flag.Collider!.Enabled = false;
        Recycler.Release(flag);
        Assert.Null(flag.TargetItem);

        var again = TakeFlag(Vector3.Zero, null);

        // Without the same instance coming back, the collider check would pass on a newly built
        // flag and prove nothing about reuse.
        Assert.Same(flag, again);
        Assert.True(again.Collider!.Enabled);
    }

    [Fact]
    public void The_flag_pulses_every_one_and_a_half_seconds()
    {
        var flag = TakeFlag(Vector3.Zero, null);
        var part = flag.Transform.GetChild(0);

        _game.Host.RunSeconds(0.3f);
        var raised = part.LocalPosition.Y;
        // 0.3 + 1.2 makes one full period of 1.5 seconds, so the part that stood raised at 0.3
        // must be back near its rest height.
        _game.Host.RunSeconds(1.2f);

        Assert.True(raised > 0.05f, $"raised {raised}");
        Assert.True(flag.IsAnimating);
        Assert.InRange(part.LocalPosition.Y, -0.05f, 0.05f);
        flag.StopAnimation();
        Assert.False(flag.IsAnimating);
    }

    [Fact]
    public void A_tap_on_the_flag_under_the_duck_offers_its_item()
    {
        TakeFlag(Vector3.Zero, _loader);
        Duck(Vector3.Zero);
        _game.Host.Step();
        _game.Host.Log.Clear();

        Tap(Vector2.Zero);

        Assert.True(_loader.IsBubbleActive);
    }

    [Fact]
    public void A_tap_from_afar_offers_nothing()
    {
        TakeFlag(Vector3.Zero, _loader);
        // The tap below still hits the flag; only the duck's distance of 4 units differs from the
        // previous test.
        Duck(new Vector3(4, 0, 0));
        _game.Host.Step();
        _game.Host.Log.Clear();

        Tap(Vector2.Zero);

        Assert.False(_loader.IsBubbleActive);
    }

    [Fact]
    public void The_duck_walking_onto_the_flag_offers_its_item_and_a_finish_flag_offers_nothing()
    {
        TakeFlag(Vector3.Zero, _loader);
        TakeFlag(new Vector3(10, 0, 0), null);
        var duck = Duck(new Vector3(-4, 0, 0));
        _game.Host.Step();

        // MovePosition takes effect in the physics step, so frames must run after each move before
        // the contact can count.
        duck.GetComponent<Rigidbody2D>()!.MovePosition(Vector2.Zero);
        _game.Host.RunFrames(2);
        duck.GetComponent<Rigidbody2D>()!.MovePosition(new Vector2(10, 0));
        _game.Host.RunFrames(2);

        // Checked after both moves, so reaching the flag without a target must also leave the
        // bubble in place.
        Assert.True(_loader.IsBubbleActive);
    }
}
