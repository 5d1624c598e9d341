/*
 * Tests the hammock's countdown, the hedgehog's shrinking mushroom pile and the link between them:
 * waking up in the hammock refills the pile. Hammock and Hedgehog build their items through the
 * shared Item method, and Use runs one from tap to release. BaseItem.Activated is static and
 * shared by both items, so Use waits until it clears before the next item is tapped.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Game.Tests.Support;
using Unlockable;

namespace Game.Tests.Activities.CampItems.StateItems;

public sealed class HammockAndHedgehogTests : IDisposable
{
    /// <summary>
    /// Only the names and durations of the animations matter here; the bone tables are empty, so
    /// nothing moves.
    /// </summary>
    private const string HedgehogRig = """
        {
          "name": "hedgehog", "atlas": "none",
          "bones": [ { "name": "root" } ], "slots": [], "skins": { "default": {} },
          "animations": {
            "idle": { "duration": 1.0, "bones": {} },
            "run": { "duration": 0.4, "bones": {} },
            "catch": { "duration": 0.5, "bones": {} },
            "idle_with_obj": { "duration": 1.0, "bones": {} }
          }
        }
        """;

    private readonly DuckWorld _world = new(duckX: 0f);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds an item with its tap collider and standing spot, lets setUp fill the fields of its
    /// type, and returns it after one frame so that it has started.
    /// </summary>
    private T Item<T>(float x, Action<T>? setUp = null)
        where T : BaseItem, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        // Kept inactive until setUp has run, so that the item does not start with empty fields.
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        var tap = obj.AddComponent<BoxCollider2D>();
        tap.IsTrigger = true;
        var item = obj.AddComponent<T>();
        item.StartCollider = tap;
        item.PlayerPosition = new SceneObject("Spot").Transform;
        // The duck stands one unit left of the item: a hammock at -3 puts it at -4, which the
        // hammock test checks.
        item.PlayerPosition.Position = new Vector3(x - 1f, 0f, 0f);
        setUp?.Invoke(item);
        obj.SetActive(true);
        _world.Host.Step();
        return item;
    }

    private HammockItem Hammock(int sleep) => Item<HammockItem>(-3f, h =>
    {
        h._sleepTime = sleep;
        h._timerSprite = new SceneObject("Timer");
        h._timerText = h._timerSprite.AddComponent<Corvani.UI.Text>();
        h._hammockSprite = new SceneObject("Hammock");
    });

    private HedgehogItem Hedgehog() => Item<HedgehogItem>(3f, h =>
    {
        h._mushrooms = [.. Enumerable.Range(0, 5).Select(i => new SceneObject("Mushroom " + i).AddComponent<KitPlainSprite>())];
        h._movingMushroom = new SceneObject("Carried").AddComponent<KitPlainSprite>();
        var animal = new SceneObject("Hedgehog");
        animal.Transform.SetParent(h.Transform, keepWorld: false);
        h.Animation = animal.AddComponent<SkeletonAnimation>();
        h.Animation.Data = RigLoader.Parse(HedgehogRig);
        h.Animation.InitialAnimation = "idle";
    });

    /// <summary>One whole use: started by a tap on the item, over once the duck walks freely again.</summary>
    private void Use(BaseItem item, float seconds = 30f)
    {
        // Calls the handler directly, so no pointer or collider takes part. An item that refuses
        // the tap fails on the next line.
        item.OnPointerTap();
        Assert.True(BaseItem.Activated);
        Assert.True(_world.Host.RunUntil(() => !BaseItem.Activated, seconds), "the use did not end");
        Assert.Equal(PlayerState.FreeMovement, _world.Duck.CurrentState);
    }

    [Fact]
    public void The_hammock_counts_the_sleep_down_rings_and_wakes_the_duck_where_it_lay_down()
    {
        var hammock = Hammock(3);
        var woke = 0;
        HammockItem.WakeUp += () => woke++;
        var shown = new List<string>();

        hammock.OnPointerTap();
        Assert.True(_world.RunUntilState(PlayerState.Cutscene, 5f));
        // At most 40 steps of 0.1 s, so 4 s for a sleep of 3 s; the loop ends early once the duck
        // has woken.
        for (var i = 0; i < 40 && woke == 0; i++)
        {
            _world.Host.RunSeconds(0.1f);
            // Notes a text only while the timer shows and only when it differs from the last one,
            // so ten readings of "3" count once and the list holds the sequence of numbers.
            if (hammock._timerSprite!.ActiveSelf && (shown.Count == 0 || shown[^1] != hammock._timerText!.Value))
                shown.Add(hammock._timerText!.Value);
        }

        Assert.Equal(["3", "2", "1", "0"], shown);
        Assert.Equal(1, woke);
        Assert.False(hammock._timerSprite!.ActiveSelf);
        Assert.True(hammock._hammockSprite!.ActiveSelf);
        Assert.Equal(-4f, _world.DuckX, 2);
    }

    [Fact]
    public void The_pile_empties_one_use_at_a_time_then_ignores_taps_until_the_duck_wakes_up_and_refills_it()
    {
        var hedgehog = Hedgehog();
        var hammock = Hammock(1);

        Use(hedgehog);
        Use(hedgehog);
        Assert.True(hedgehog.HedgehogAvailable);
        Assert.Equal(3, hedgehog.AvailableMushrooms);
        // Two uses have left 3 of 5 mushrooms; these three leave 2, 1 and 0.
        for (var left = 2; left >= 0; left--)
        {
            Use(hedgehog);
            Assert.Equal(left, hedgehog.AvailableMushrooms);
        }
        // The last mushroom switches the tap collider off, which is how the empty pile ignores
        // taps.
        Assert.False(hedgehog.StartCollider!.Enabled);
        Assert.All(hedgehog._mushrooms, m => Assert.Equal(Vector3.Zero, m.Transform.LocalScale));

        // Nothing touches the hedgehog here: its refill comes from the hammock's wake-up.
        Use(hammock);

        Assert.Equal(5, hedgehog.AvailableMushrooms);
        Assert.True(hedgehog.HedgehogAvailable);
        Assert.True(hedgehog.StartCollider.Enabled);
        Assert.All(hedgehog._mushrooms, m => Assert.Equal(Vector3.One, m.Transform.LocalScale));
    }
}
