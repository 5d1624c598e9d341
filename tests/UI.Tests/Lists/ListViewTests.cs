/*
 * Checks layout, the floating element, scrolling physics, Show and Clear of the list views. The
 * fixture supplies an area 5 long around the origin, pooled items and a 0.2 gap, and touches are
 * replayed through its Down, MoveTo and Up. Positions and limits are multiplied by Forward, so one
 * expected number serves both orientations. Touch input sets a speed only when a frame is stepped,
 * so the order of moves, steps and release matters in the drag tests.
 */
using System.Numerics;
using Corvani.UI.Lists;
using Engine.Mathematics;

namespace UI.Tests.Lists;

/// <summary>
/// Both orientations through one set of tests: "along" is y for the vertical list and x for the horizontal one,
/// and <see cref="Forward"/> is the sign of the container movement that reveals later items (+1 and −1).
/// </summary>
public sealed class ListViewTests : IDisposable
{
    /// <summary>
    /// Must equal the time of one default fixture step, since the expected speeds and spring-back
    /// distances are computed from it.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly ListFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_short_items_stack_from_the_start_and_leave_both_limits_at_zero(bool horizontal)
    {
        var list = List(horizontal);
        ListFixture.AddRows(list, 3);

        // The area starts at 2.5, so the first 1-long item is centred at 2, and the next ones
        // follow 1 + 0.2 = 1.2 further on.
        Assert.Equal([2f, 0.8f, -0.4f], list.Items.Select(i => Round(Forward(list) * Along(list, i.LocalPosition))));
        // Three items and two gaps: 3 + 2 × 0.2 = 3.4. That is shorter than the area of 5, so
        // there is no scroll range.
        Assert.Equal(3.4f, list.ContentLength, 4);
        Assert.Equal((0f, 0f), Limits(list));
        Assert.True(list.LimitReached);
    }

    /// <summary>
    /// Ten items are 11.8 long, so the range is 11.8 − 5 = 6.8; indents of 0.5 and 1 add 1.5 to
    /// give 8.3. An indent of 10 counts only as 2.5, half the area: the first item is at 2 − 2.5 =
    /// −0.5 and the range is 11.8 + 2.5 − 5 = 9.3.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 2f, 6.8f)]
    [InlineData(true, 0f, 0f, 2f, 6.8f)]
    [InlineData(false, 0.5f, 1f, 1.5f, 8.3f)]
    [InlineData(true, 0.5f, 1f, 1.5f, 8.3f)]
    [InlineData(false, 10f, 0f, -0.5f, 9.3f)]
    public void Ten_items_scroll_between_the_margins(bool horizontal, float startIndent, float endIndent, float firstAt, float end)
    {
        var list = List(horizontal, startIndent, endIndent);
        ListFixture.AddRows(list, 10);

        Assert.Equal(firstAt, Forward(list) * Along(list, list.Items[0].LocalPosition), 4);
        var (min, max) = Limits(list);
        Assert.Equal(0f, min, 4);
        Assert.Equal(end, max, 4);
        list.ContainerNormalizedPosition = 0.5f;
        Assert.Equal(end / 2f, Forward(list) * Along(list, list.Container.LocalPosition), 4);
        Assert.Equal(0.5f, list.ContainerNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_insert_at_the_start_shifts_every_item_by_its_length_and_space_without_Changed(bool horizontal)
    {
        var list = List(horizontal);
        ListFixture.AddRows(list, 2);
        var changes = 0;
        list.Items.Changed += () => changes++;

        list.Insert<Sized, float>(0, 2f, false);

        // The new item is 2 long, so its centre is 2.5 − 1 = 1.5. The rows move from 2 and 0.8 by
        // 2 + 0.2 to −0.2 and −1.4.
        Assert.Equal([1.5f, -0.2f, -1.4f], list.Items.Select(i => Round(Forward(list) * Along(list, i.LocalPosition))));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void An_insert_index_outside_the_items_gives_the_element_back_and_throws()
    {
        var list = List(false);
        ListFixture.AddRows(list, 1);
        var row = Corvani.UI.Lists.Recycler.Get<Row>()!;
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(3, row));
        // The failed insert must not lose the element: it goes back to the pool inactive, and the
        // next Get hands out the same object.
        Assert.False(row.SceneObject.ActiveSelf);
        Assert.Same(row, Corvani.UI.Lists.Recycler.Get<Row>());
    }

    [Fact]
    public void Data_sizes_an_element_before_it_is_laid_out()
    {
        var list = List(false);
        list.Add<Sized, float>(2f, true);
        list.Add<Sized, float>(1f, true);
        var first = (Sized)list.Items[0];
        Assert.True(first.AsFloating);
        // Floating was requested here as well, but the list already has a floating element, so
        // this one is added as an ordinary item.
        Assert.False(((Sized)list.Items[1]).AsFloating);
        // The sizes come from the data: 2.5 − 1 = 1.5, then 1.5 − 1 − 0.2 − 0.5 = −0.2. Layout
        // before sizing would give other positions.
        Assert.Equal([1.5f, -0.2f], list.Items.Select(i => Round(i.LocalPosition.Y)));
        Assert.Same(list, first.ListView);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_floating_element_follows_its_slot_through_inserts_and_removes_before_it(bool horizontal)
    {
        var list = List(horizontal);
        ListFixture.AddRows(list, 2);
        list.Add<Row>(true);
        ListFixture.AddRows(list, 5);
        var floating = list.FloatingElement!;
        Assert.Same(list.Items[2], floating);
        // Third place: 2 − 2 × 1.2 = −0.4. Removing an item before it moves the slot back by 1.2
        // to 0.8, and two inserts move it on by 2.4 to −1.6.
        Assert.Equal(-0.4f, Slot(list), 4);

        list.Remove(0);
        Assert.Equal(0.8f, Slot(list), 4);
        list.Insert<Row>(0, false);
        list.Insert<Row>(0, false);
        Assert.Equal(-1.6f, Slot(list), 4);

        // The index is looked up again because the inserts have moved the element. Removing it
        // must also clear FloatingElement.
        list.Remove(list.Items.IndexOf(floating));
        Assert.Null(list.FloatingElement);
        Assert.False(floating.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_floating_element_stays_inside_the_margins_in_front_of_the_others(bool horizontal)
    {
        var list = List(horizontal, 0.5f, 0.5f);
        ListFixture.AddRows(list, 2);
        list.Add<Row>(true);
        ListFixture.AddRows(list, 7);

        list.ContainerNormalizedPosition = 1f;
        _fixture.Controls.Step();
        // At the end of the range of 7.8 the slot would be at −0.9 + 7.8 = 6.9, outside the area.
        // The element is held at the start margin instead: 2.5 − 0.5 − 0.5 = 1.5.
        Assert.Equal(1.5f, Forward(list) * Along(list, list.FloatingElement!.Position), 4);
        list.ContainerNormalizedPosition = 0f;
        _fixture.Controls.Step();
        // At the start the slot lies within the margins, so the element is simply there: 1.5 − 2 ×
        // 1.2 = −0.9.
        Assert.Equal(-0.9f, Forward(list) * Along(list, list.FloatingElement.Position), 4);
        Assert.Equal(-0.1f, list.FloatingElement.Position.Z, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_added_after_a_floating_last_item_goes_below_its_slot(bool horizontal)
    {
        var list = List(horizontal);
        ListFixture.AddRows(list, 1);
        list.Add<Row>(true);
        list.Add<Row>(false);
        // The floating item keeps its place at 0.8 in the layout, so the next one goes to −0.4 and
        // not on top of it.
        Assert.Equal(-0.4f, Round(Forward(list) * Along(list, list.Items[2].LocalPosition)), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fling_is_capped_then_decays_by_the_frame_factor_to_zero(bool horizontal)
    {
        var list = List(horizontal);
        // A hundred rows give a range of 114.8, while the fling covers about 75, so no end of the
        // list disturbs the decay.
        ListFixture.AddRows(list, 100);
        var f = Forward(list);

        _fixture.Down(list, -2.4f * f);
        _fixture.MoveTo(list, 2.9f * f);
        // Moving the finger does not set a speed by itself; the next frame does.
        Assert.Equal(0f, list.Velocity);
        _fixture.Controls.Step();
        // A drag of 5.3 in one frame would be 318 units per second, which is cut to the limit of
        // 150.
        Assert.Equal(150f, list.Velocity);
        // The container has moved by 2.65, half of the 5.3 dragged.
        Assert.Equal(2.65f, f * Along(list, list.Container.LocalPosition), 3);

        _fixture.Controls.Up();
        var speeds = new List<float> { list.Velocity };
        // The speed falls by a thirtieth per frame, so it takes roughly 215 frames to stop; 400
        // only bounds the loop if it never does.
        for (var i = 0; i < 400 && list.Velocity > 0; i++)
        {
            var before = Along(list, list.Container.LocalPosition);
            _fixture.Controls.Step();
            // The distance uses the speed after this frame's decay, so the speed is reduced first
            // and the container moved second.
            Assert.Equal(list.Velocity * Frame, f * (Along(list, list.Container.LocalPosition) - before), 3);
            speeds.Add(list.Velocity);
        }

        // The first reading is already decayed once, 150 × 29 / 30 = 145, because the release
        // includes a frame.
        Assert.Equal(150f * (1 - (2 * Frame)), speeds[0], 3);
        // The last entry is left out: it snaps to zero and does not follow the decay factor.
        for (var i = 1; i < speeds.Count - 1; i++)
            Assert.Equal(speeds[i - 1] * (1 - (2 * Frame)), speeds[i], 2);
        Assert.Equal(0f, speeds[^1]);
        // The stop must come from the threshold: one more decay would have brought the speed to
        // 0.1 or less.
        Assert.True(speeds[^2] * (1 - (2 * Frame)) <= 0.1f);
    }

    /// <summary>
    /// The limit of 150 holds in both directions. A magnitude of exactly 0.1 already counts as
    /// standing still, while 0.11 is kept.
    /// </summary>
    [Theory]
    [InlineData(200f, 150f)]
    [InlineData(-200f, -150f)]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.11f, 0.11f)]
    public void The_speed_is_capped_and_snaps_to_zero(float value, float expected)
    {
        var list = List(false);
        list.Velocity = value;
        Assert.Equal(expected, list.Velocity);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Dragging_past_an_end_moves_half_as_far_and_springs_back(bool horizontal, bool atEnd)
    {
        var list = List(horizontal);
        ListFixture.AddRows(list, 10);
        var f = Forward(list);
        if (atEnd)
            list.ContainerNormalizedPosition = 1f;
        var rest = f * Along(list, list.Container.LocalPosition);
        // Outwards is backwards at the start of the list and forwards at its end.
        var away = atEnd ? 1f : -1f;

        _fixture.Down(list, 0);
        _fixture.MoveTo(list, away * f);
        _fixture.MoveTo(list, 2 * away * f);
        _fixture.Controls.Step();
        // The finger has moved 2 units past the limit and the container follows by 1.
        Assert.Equal(rest + away, f * Along(list, list.Container.LocalPosition), 4);

        _fixture.Controls.Up();
        // The release includes a frame, which takes off 10 × 1/60 of the overshoot, so 1 becomes
        // about 0.833.
        Assert.Equal(rest + (away * (1 - (10 * Frame))), f * Along(list, list.Container.LocalPosition), 4);
        _fixture.Controls.Step(200);
        Assert.Equal(rest, f * Along(list, list.Container.LocalPosition), 3);
    }

    [Fact]
    public void A_long_frame_springs_back_at_once()
    {
        var list = List(false);
        ListFixture.AddRows(list, 3);
        list.Container.LocalPosition = new Vector3(0, -1, 0);
        // At 0.2 s the factor 1 − 10 × 0.2 would be −1 and throw the container to the other side
        // of the limit. It must stop at the limit instead.
        _fixture.Controls.Ui.Host.Step(0.2f);
        Assert.Equal(0f, list.Container.LocalPosition.Y, 5);
    }

    [Fact]
    public void A_drag_with_the_clock_stopped_leaves_no_speed()
    {
        var list = List(false);
        ListFixture.AddRows(list, 10);
        // With no time passing, a speed taken as distance over frame time would be infinite, or
        // NaN for the second move, which goes nowhere. Neither may reach the speed or the
        // container's position.
        _fixture.Controls.Runtime.Time.TimeScale = 0f;
        _fixture.Down(list, 0);
        _fixture.MoveTo(list, 1);
        _fixture.MoveTo(list, 1);
        _fixture.Controls.Step();
        _fixture.Controls.Up();
        _fixture.Controls.Step(3);
        Assert.Equal(0f, list.Velocity);
        Assert.False(float.IsNaN(list.Container.LocalPosition.Y));
    }

    [Fact]
    public void A_cancelled_touch_stops_the_list()
    {
        var list = List(false);
        ListFixture.AddRows(list, 10);
        _fixture.Down(list, -2);
        _fixture.MoveTo(list, 0);
        _fixture.Controls.Step();
        // Losing focus cancels the touch when the next step runs. Unlike a release, this must
        // leave no fling behind, so the position read afterwards stays the same.
        _fixture.Controls.Ui.Queue.SetFocus(false);
        _fixture.Controls.Step();
        var y = list.Container.LocalPosition.Y;
        _fixture.Controls.Step(10);
        Assert.Equal(0f, list.Velocity);
        Assert.Equal(y, list.Container.LocalPosition.Y);
    }

    /// <summary>
    /// Item 5 is centred at 1.5 − 6 = −4.5, and the margins leave the span from 2 to −1.5. Its
    /// centre is brought to 1.5, 0.25 or −1, which takes 6, 4.75 or 3.5. Item 0 at the end would
    /// need −2.5 and item 9 at the start 10.8, so these are limited to 0 and 8.3.
    /// </summary>
    [Theory]
    [InlineData(false, 5, ListView.AnchorPosition.StartListArea, 6f)]
    [InlineData(false, 5, ListView.AnchorPosition.Center, 4.75f)]
    [InlineData(false, 5, ListView.AnchorPosition.EndListArea, 3.5f)]
    [InlineData(false, 0, ListView.AnchorPosition.EndListArea, 0f)]
    [InlineData(true, 5, ListView.AnchorPosition.Center, 4.75f)]
    [InlineData(true, 9, ListView.AnchorPosition.StartListArea, 8.3f)]
    public void Show_puts_an_item_at_the_anchor_within_range(bool horizontal, int index, ListView.AnchorPosition anchor, float expected)
    {
        var list = List(horizontal, 0.5f, 1f);
        ListFixture.AddRows(list, 10);
        list.Show(index, anchor);
        Assert.Equal(expected, Forward(list) * Along(list, list.Container.LocalPosition), 4);
    }

    [Fact]
    public void Show_of_the_floating_element_uses_its_slot_and_a_bad_anchor_throws()
    {
        var list = List(false);
        ListFixture.AddRows(list, 5);
        list.Add<Row>(true);
        ListFixture.AddRows(list, 4);
        // Scrolling to the end pins the floating element to the margin, away from its slot. Show
        // has to use the slot at 2 − 5 × 1.2 = −4, which needs 6 to reach 2.
        list.ContainerNormalizedPosition = 1f;
        _fixture.Controls.Step();
        list.Show(5, ListView.AnchorPosition.StartListArea);
        Assert.Equal(6f, list.Container.LocalPosition.Y, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Show(0, (ListView.AnchorPosition)3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clear_gives_every_element_back_and_returns_the_container(bool horizontal)
    {
        var list = List(horizontal);
        ListFixture.AddRows(list, 4);
        list.Add<Row>(true);
        var items = list.Items.ToList();
        list.ContainerNormalizedPosition = 1f;
        // A depth of its own shows that Clear resets only x and y of the container.
        list.Container.LocalPosition = list.Container.LocalPosition with { Z = 3 };
        var changes = 0;
        list.Items.Changed += () => changes++;

        list.Clear();

        // One Changed for the whole Clear, not one for each removed item.
        Assert.Equal(1, changes);
        Assert.Empty(list.Items);
        Assert.Null(list.FloatingElement);
        Assert.Equal(new Vector3(0, 0, 3), list.Container.LocalPosition);
        Assert.All(items, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.All(items, i => Assert.Same(Recycler.Instance.Root, i.Transform.Parent));
        ListFixture.AddRows(list, 5);
        // Five new rows are the same five objects, in whatever order, so the former floating
        // element is reusable as an ordinary row.
        Assert.Equal(items.ToHashSet(), list.Items.ToHashSet());
    }

    [Fact]
    public void A_list_without_items_does_nothing_each_frame()
    {
        var list = List(false);
        list.Container.LocalPosition = new Vector3(0, -1, 0);
        _fixture.Controls.Step(5);
        // The same −1 springs back in a list with three items; an empty list leaves its container
        // where it is.
        Assert.Equal(-1f, list.Container.LocalPosition.Y);
    }

    /// <summary>
    /// Start and end indents go to left and right, or to top and bottom, and are set while the list
    /// is being configured.
    /// </summary>
    private ListView List(bool horizontal, float startIndent = 0f, float endIndent = 0f) => horizontal
        ? _fixture.AddList<HorizontalListView>(l =>
        {
            l.LeftIndent = startIndent;
            l.RightIndent = endIndent;
        })
        : _fixture.AddList<VerticalListView>(l =>
        {
            l.TopIndent = startIndent;
            l.BottomIndent = endIndent;
        });

    /// <summary>+1 for the vertical list (later items are revealed moving up), −1 for the horizontal one.</summary>
    private static float Forward(ListView list) => list is HorizontalListView ? -1f : 1f;

    private static float Along(ListView list, Vector3 v) => ListFixture.Along(list, v);

    /// <summary>
    /// The horizontal container scrolls towards negative x, so its limits are negated and swapped
    /// to keep Min as the resting end.
    /// </summary>
    private static (float Min, float Max) Limits(ListView list) => list switch
    {
        VerticalListView v => (v.ContainerMinPosition, v.ContainerMaxPosition),
        HorizontalListView h => (-h.ContainerMaxPosition, -h.ContainerMinPosition),
        _ => throw new ArgumentOutOfRangeException(nameof(list)),
    };

    /// <summary>Where the floating element's slot is along the list, forward-signed, with the container at rest.</summary>
    private static float Slot(ListView list) => Forward(list) * Along(list, list.FloatingElementPositionInContainer - list.Container.Position);

    /// <summary>
    /// Rounding lets whole sequences be compared with exact equality despite float error.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 4);
}
