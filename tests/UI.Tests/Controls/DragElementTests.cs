/*
 * Checks dragging a card over two drop containers, by comparing one shared log of events in the
 * order they happen. The constructor places containers A and B left and right of the origin and
 * the card above it. A test then moves the finger one frame at a time, while `Card` and `Tray`
 * write their callbacks to the log.
 */
using System.Numerics;
using Corvani.UI.Controls;
using Engine.Core.Objects;
using Engine.Motion.Physics;

namespace UI.Tests.Controls;

public sealed class DragElementTests : IDisposable
{
    private readonly ControlsFixture _ui = new();
    private readonly List<string> _log = [];
    private readonly Card _card;

    public DragElementTests()
    {
        AddContainer("A", new Vector2(-2, 0));
        AddContainer("B", new Vector2(2, 0));
        _card = _ui.Add<Card>("Card", new Vector2(0, 2), new Vector2(0.5f, 0.5f));
        _card.Log = _log;
        _card.Down += () => _log.Add("down");
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Entering a container reports enter and over in the same frame, and a further move inside it
    /// reports only over. Going from A to B leaves A before entering B. On release the drop comes
    /// before the exit, so the container is still hovered when the drop is handled.
    /// </summary>
    [Fact]
    public void A_drag_enters_hovers_and_leaves_containers_and_the_release_reports_the_one_under_it()
    {
        _ui.Down(0, 2);
        _ui.MoveTo(-2, 0);
        _ui.MoveTo(-2.2f, 0.1f);
        _ui.MoveTo(2, 0);
        _ui.Up();
        Assert.Equal(
            "down A.enter A.over A.over A.exit B.enter B.over dropped:B B.exit",
            string.Join(" ", _log));
        Assert.Equal(new Vector3(2, 0, 0), _card.Position);
        Assert.True(_card.IsHorizontalMoved && _card.IsVerticalTouchDragged);
    }

    [Fact]
    public void A_release_over_no_container_reports_none()
    {
        _ui.Down(0, 2);
        _ui.MoveTo(-2, 0);
        _ui.MoveTo(0, -2);
        _ui.Up();
        Assert.Equal("down A.enter A.over A.exit dropped:none", string.Join(" ", _log));
    }

    [Fact]
    public void A_cancelled_drag_leaves_its_container_and_drops_nothing()
    {
        _ui.Down(0, 2);
        _ui.MoveTo(-2, 0);
        // Losing focus cancels the touch. The later `Up` adds nothing to the log, so the cancelled
        // drag cannot turn into a drop.
        _ui.Ui.Queue.SetFocus(false);
        _ui.Step();
        _ui.Up();
        Assert.Equal("down A.enter A.over A.exit", string.Join(" ", _log));
        Assert.False(_card.IsPressed);
    }

    [Fact]
    public void An_element_that_is_not_selected_stays_and_hovers_nothing_but_still_drops()
    {
        _card.Selected = false;
        _ui.Down(0, 2);
        _ui.MoveTo(-2, 0);
        _ui.Up();
        // The finger ends over A, yet the drop reports none, because an unselected element does
        // not track containers.
        Assert.Equal("down dropped:none", string.Join(" ", _log));
        Assert.Equal(new Vector3(0, 2, 0), _card.Position);
    }

    [Fact]
    public void Drag_flags_follow_the_per_axis_thresholds()
    {
        _card.HorizontalDragDetectionOffset = 1;
        _card.VerticalDragDetectionOffset = 0.01f;
        _ui.Down(0, 2);
        _ui.MoveTo(0.5f, 2);
        Assert.False(_card.IsHorizontalTouchDragged);
        _ui.MoveTo(1.5f, 2);
        // Back at the starting x, the net offset is zero but both horizontal flags stay set: once
        // passed, the threshold of 1 counts for the rest of the drag.
        _ui.MoveTo(0, 2);
        Assert.True(_card.IsHorizontalTouchDragged);
        Assert.True(_card.IsHorizontalMoved);
        Assert.False(_card.IsVerticalMoved);
    }

    /// <summary>
    /// Builds the container directly rather than through the fixture's `Add`, so the log is
    /// attached after the component has been created.
    /// </summary>
    private void AddContainer(string name, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        obj.AddComponent<Tray>().Log = _log;
    }

    private sealed class Card : DragElement
    {
        public List<string>? Log { get; set; }

        public bool Selected { get; set; } = true;

        public override bool IsSelected => Selected;

        /// <summary>
        /// The interface gives no name, so the container is cast to a component to reach its
        /// object; null ends up as "none".
        /// </summary>
        public override void OnDroppedOver(IDragItemHoverable? container) =>
            Log?.Add("dropped:" + ((container as Component)?.SceneObject.Name ?? "none"));
    }

    private sealed class Tray : Component, IDropContainer<Card>
    {
        /// <summary>
        /// Null until `AddContainer` sets it, hence the null-conditional calls in the hover
        /// methods.
        /// </summary>
        public List<string>? Log { get; set; }

        public bool Adopt(Card dragElement) => true;

        public void OnHoverEnter() => Log?.Add(Name + ".enter");

        public void OnHoverOver() => Log?.Add(Name + ".over");

        public void OnHoverExit() => Log?.Add(Name + ".exit");
    }
}
