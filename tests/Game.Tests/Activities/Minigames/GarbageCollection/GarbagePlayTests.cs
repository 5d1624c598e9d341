/*
 * Plays the sorting minigame in its two forms, dragging pieces into boxes and tapping them, and
 * checks drops, settling, drawing order and the win. Each test builds its own field and disposes
 * of it at the end, so changes to budgets or boxes stay within that test. Most steps go through
 * the field helper, which drags a piece to the mouth of the box of its kind and waits until it has
 * been swallowed.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Engine.Services.Haptics;
using Game.Tests.Support;
using Minigames.GarbageCollection;

namespace Game.Tests.Activities.Minigames.GarbageCollection;

/// <summary>The drag and tap forms ("try-garbage", "try-garbage-tap"): five pieces, one per box, played through the input queue.</summary>
public sealed class GarbagePlayTests
{
    /// <summary>Drop rule, drop budget → the collections after which a piece flew in, and how many were collected in all.</summary>
    public static TheoryData<byte, byte, int[], int> Budgets => new()
    {
        { 3, 2, [3, 6], 7 },
        { 3, 0, [], 5 },
        { 3, 1, [3], 6 },
        { 2, 5, [2, 4, 6, 8], 9 },
        { 0, 2, [], 5 },
    };

    /// <summary>
    /// The total is the five starting pieces plus the drops. With a rule of 3 and a budget of 2,
    /// pieces arrive after collections 3 and 6, giving 7. With 2 and 5, they arrive after 2, 4, 6
    /// and 8, giving 9: the field is empty before the fifth drop falls due, so one unit of budget
    /// is left over.
    /// </summary>
    [Theory]
    [MemberData(nameof(Budgets))]
    public void Pieces_fly_in_every_few_collections_while_the_budget_lasts_and_the_empty_field_wins_once(byte every, byte budget, int[] drops, int total)
    {
        using var field = new GarbageField("try-garbage");
        var controller = field.Controller;
        controller.DropAfterCollectedCount = every;
        controller.MaxDropCount = budget;
        var completed = 0;
        controller.MinigameCompleted += () => completed++;

        var droppedAfter = new List<int>();
        var left = (int)budget;
        while (controller.TrashList.Count > 0)
        {
            var (collected, after) = field.CollectNext();
            // A budget lower than before the collection means that this collection made a piece
            // fly in.
            if (after < left)
                droppedAfter.Add(collected);
            left = after;
            // Checked on every pass, so a win raised while pieces remain would fail at once.
            Assert.Equal(controller.TrashList.Count == 0 ? 1 : 0, completed);
        }

        Assert.Equal(drops, droppedAfter);
        Assert.Equal(total, controller.CollectedCount);
        Assert.Equal(1, completed);
        Assert.Equal(5, CoinsManager.Coins);
    }

    /// <summary>
    /// Where the bottle is let go → where it settles: half a unit lower, within 0.85 × the lowest and 0.3 × the
    /// highest y of the area (−3 to 3 round the field's middle, where the camera is).
    /// </summary>
    public static TheoryData<float, float, float> Settles => new()
    {
        { 1.7f, -2.7f, -2.55f },     // over the paper box: not its kind
        { -3.4f, 0.2f, -0.3f },
        { -3.4f, 2.5f, 0.9f },
        { -3.4f, -1.5f, -2f },
    };

    /// <summary>
    /// The half unit is taken off first and the limits apply afterwards: −2.7 becomes −3.2 and is
    /// raised to −2.55, 2.5 becomes 2 and is lowered to 0.9, while 0.2 and −1.5 end at −0.3 and −2
    /// within the limits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Settles))]
    public void A_piece_let_go_outside_its_box_settles_a_little_lower_within_the_area(float x, float y, float settled)
    {
        using var field = new GarbageField("try-garbage");
        var bottle = field.Controller.TrashList.Single(t => t.TrashType == TrashTypes.Plastic);

        field.Game.Drag(GarbageField.Flat(bottle.Transform.Position), field.World(x, y));
        field.Game.RunSeconds(0.5f);

        Assert.Equal(settled, bottle.Transform.LocalPosition.Y, 3);
        Assert.Equal(x, bottle.Transform.LocalPosition.X, 2);
        // A piece that missed its box must remain playable: active, still listed and not counted.
        Assert.True(bottle.IsActive);
        Assert.Contains(bottle, field.Controller.TrashList);
        Assert.Equal(0, field.Controller.CollectedCount);
    }

    [Fact]
    public void A_held_piece_is_drawn_over_the_others_and_an_eaten_one_stops_following_the_finger()
    {
        using var field = new GarbageField("try-garbage");
        var apple = field.Controller.TrashList.Single(t => t.TrashType == TrashTypes.Organic);
        // Remembered because holding the piece raises its order by one and the end of the test
        // expects the old value back.
        var order = apple._meshRenderer!.SortingOrder;
        var mouth = GarbageField.MouthOf(field.BoxOf(TrashTypes.Organic));

        field.Game.Press(GarbageField.Flat(apple.Transform.Position));
        Assert.Equal(order + 1, apple._meshRenderer.SortingOrder);
        field.Game.MoveTo(mouth);
        field.Game.Step();
        // Touching the box is enough to start the swallowing; the finger has not been lifted yet.
        Assert.False(apple.IsActive);
        // Moves the finger about 3.6 units off, so a piece still following it would break the
        // one-unit limit below.
        field.Game.MoveTo(mouth + new Vector2(3f, 2f));
        Assert.InRange(Vector2.Distance(GarbageField.Flat(apple.Transform.Position), mouth), 0f, 1f);
        field.Game.Release();
        field.Game.RunSeconds(TrashBox.EatDuration);

        Assert.Equal(1, field.Controller.CollectedCount);
        Assert.False(apple.SceneObject.ActiveSelf);
        Assert.Equal(order, apple._meshRenderer.SortingOrder);
    }

    [Fact]
    public void A_piece_touching_two_boxes_of_its_kind_at_once_is_eaten_and_pooled_once()
    {
        using var field = new GarbageField("try-garbage");
        var box = field.BoxOf(TrashTypes.Organic);
        var twin = new SceneObject("Twin box") { Layer = PhysicsWorld2D.IgnoreRaycastLayer };
        // The twin shares the real box's place, kind and destination, and its trigger is centred
        // on the same mouth, so one drag brings the apple into both.
        twin.Transform.Position = box.Transform.Position;
        var trigger = twin.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(1.1f, 0.9f);
        trigger.Offset = new Vector2(0f, 0.9f);
        var second = twin.AddComponent<TrashBox>();
        (second.TrashType, second.Controller, second.MovingDestination) = (TrashTypes.Organic, field.Controller, box.MovingDestination);
        field.Game.Step();

        field.Collect(field.Controller.TrashList.Single(t => t.TrashType == TrashTypes.Organic));

        Assert.Equal(1, field.Controller.CollectedCount);
        // One light haptic stands for one swallow, and the missing pool warning shows that the
        // piece was not released a second time.
        Assert.Single(((HapticsStandIn)HapticsStandIn.Of(field.Game.Runtime)).History, HapticPattern.LightImpact);
        Assert.DoesNotContain(field.Game.Host.Log.Messages(LogKind.Warning), m => m.Contains("already released", StringComparison.Ordinal));
    }

    [Fact]
    public void In_the_tap_form_a_tap_sends_a_piece_into_its_box_and_dragging_does_nothing()
    {
        using var field = new GarbageField("try-garbage-tap");
        var controller = field.Controller;
        // Without a budget no piece flies in, which keeps the number to tap at five.
        controller.MaxDropCount = 0;
        var can = controller.TrashList.Single(t => t.TrashType == TrashTypes.Metal);
        var at = can.Transform.Position;

        field.Game.Drag(GarbageField.Flat(at), new Vector2(0f, 0f));
        // Compared without tolerance, because a drag in this form must not move the piece at all.
        Assert.Equal(at, can.Transform.Position);

        // Collecting takes pieces out of the list, and changing a list during foreach throws, so
        // the loop runs over a copy.
        foreach (var trash in controller.TrashList.ToArray())
        {
            field.Game.Tap(GarbageField.Flat(trash.Transform.Position));
            // Leaves time for the piece to travel to its box and be swallowed before the next tap.
            field.Game.RunSeconds(1.6f);
        }

        Assert.Equal(5, controller.CollectedCount);
        Assert.False(controller.IsPlaying);
        Assert.Equal(5, CoinsManager.Coins);
    }

    [Fact]
    public void A_tap_on_a_piece_without_a_box_of_its_kind_is_ignored_with_a_warning()
    {
        using var field = new GarbageField("try-garbage-tap");
        // Only the controller's list loses the metal box; the lookup by kind then finds nothing
        // for the can.
        field.Controller.TrashBoxList.RemoveAll(b => b.TrashType == TrashTypes.Metal);
        var can = field.Controller.TrashList.Single(t => t.TrashType == TrashTypes.Metal);
        var at = can.Transform.Position;

        field.Game.Tap(GarbageField.Flat(at));
        field.Game.RunSeconds(0.5f);

        Assert.Equal(at, can.Transform.Position);
        Assert.Single(field.Game.Host.Log.Messages(LogKind.Warning), m => m.Contains("no box for Metal", StringComparison.Ordinal));
    }
}
