/*
 * Exercises the Recycler pool inside a started headless engine: getting, releasing, filling ahead
 * of time, editing its rows, and the pooled Blocker. The constructor registers a Recycler with
 * three rows before the runtime starts, and the tests then reach it through static calls. Pooled
 * counts its callbacks, so a test can tell a fresh copy from a reused one. Refusals show up in the
 * host's log, which the tests compare word for word.
 */
using Engine.Drawing.Kit;
using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Lists;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Resources;

namespace UI.Tests.Lists;

public class Pooled : Element, ICreatable, IReceivable, IReleasable
{
    public int Created;
    public int Received;
    public int Released;

    void ICreatable.OnCreate() => Created++;

    public void OnReceived() => Received++;

    public void OnReleased() => Released++;
}

/// <summary>
/// A subclass with its own row, so a lookup that accepted derived classes could hand out the wrong
/// copy.
/// </summary>
public sealed class DerivedPooled : Pooled;

public sealed class RecyclerTests : IDisposable
{
    private readonly UiFixture _ui;

    public RecyclerTests()
    {
        // The callback runs after the fixture registers its own empty Recycler and before
        // Runtime.Start, so the pool under the same path has these rows when the tests begin. The
        // plain row has a bare Element, which the pool reports as not recyclable.
        _ui = new UiFixture(beforeStart: runtime =>
        {
            var pooled = new Template("Pool/Pooled", obj => obj.AddComponent<Pooled>());
            var derived = new Template("Pool/Derived", obj => obj.AddComponent<DerivedPooled>());
            var plain = new Template("Pool/Plain", obj => obj.AddComponent<Element>());
            runtime.Resources.Register(Recycler.ResourcePath, () => new Recycler(
            [
                new Recyclable(pooled) { Count = 3 },
                new Recyclable(derived),
                new Recyclable(plain),
            ]));
        });
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Released_objects_come_back_oldest_first_and_reset()
    {
        var first = Recycler.Get<Pooled>()!;
        var second = Recycler.Get<Pooled>()!;
        // The release order sets the order of reuse: first goes in ahead of second, so the next
        // Get must return first.
        Recycler.Release(first);
        Recycler.Release(second);

        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(Recycler.Instance.Root, first.Transform.Parent);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        // Changed while the object lies in the pool, so the scale of one seen below proves that
        // Get resets it.
        first.Transform.LocalScale = new Vector3(3);

        Assert.Same(first, Recycler.Get<Pooled>());
        Assert.Same(second, Recycler.Get<Pooled>());
        Assert.True(first.SceneObject.ActiveSelf);
        // A reused object leaves the root and has no parent, unlike a newly made copy, which stays
        // under the root.
        Assert.Null(first.Transform.Parent);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        // Created once, received by both the first Get and the reuse, released once.
        Assert.Equal((1, 2, 1), (first.Created, first.Received, first.Released));
    }

    [Fact]
    public void A_new_copy_is_active_named_after_its_template_under_the_root()
    {
        var copy = Recycler.Get<Pooled>()!;
        // The name is the last part of the template path Pool/Pooled plus a suffix.
        Assert.Equal("Pooled [Recyclable]", copy.SceneObject.Name);
        Assert.True(copy.SceneObject.ActiveInHierarchy);
        Assert.Same(Recycler.Instance.Root, copy.Transform.Parent);
        Assert.Equal(new Vector3(1000, 1000, 0), Recycler.Instance.Root.Position);
    }

    [Fact]
    public void The_pool_matches_exact_classes_and_reports_rows_without_a_recyclable()
    {
        Assert.IsType<DerivedPooled>(Recycler.Get<DerivedPooled>());
        // Blocker2 has no row, so Get returns null and logs an error instead of throwing. The plus
        // sign in that message is how .NET writes the full name of a nested class.
        Assert.Null(Recycler.Get<Blocker2>());
        Assert.Equal(
            ["Missing IRecyclable component on Pool/Plain", "[Recycler] There is no template for UI.Tests.Lists.RecyclerTests+Blocker2"],
            _ui.Host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void Releasing_an_object_twice_queues_it_once()
    {
        var item = Recycler.Get<Pooled>()!;
        Recycler.Release(item);
        Recycler.Release(item);
        Assert.Equal("[Recycler] Pooled [Recyclable] is already released", _ui.Host.Log.Messages(LogKind.Warning).Single());
        Assert.Same(item, Recycler.Get<Pooled>());
        // Had the second release queued the item again, this Get would return the same object to a
        // second holder.
        Assert.NotSame(item, Recycler.Get<Pooled>());
        Assert.Equal(1, item.Released);
    }

    [Fact]
    public void PrePool_makes_one_copy_per_frame_and_refuses_a_second_run()
    {
        var done = 0;
        var host = new SceneObject("Host").AddComponent<Element>();
        host.StartRoutine(Recycler.PrePool(() => done++));
        // The first run is still in progress, so this one ends with a warning and its callback is
        // not called; done would otherwise include 10.
        var again = host.StartRoutine(Recycler.PrePool(() => done += 10));
        var counts = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // Counted before each step, so the leading 1 shows that starting the routine already
            // makes a copy. Three Pooled copies and one DerivedPooled, which is found as a Pooled
            // too, give 4, after which the count stays put.
            counts.Add(SceneObject.FindAllOfType<Pooled>(includeInactive: true).Count);
            _ui.Step();
        }
        Assert.Equal([1, 2, 3, 4, 4], counts);
        Assert.Equal(1, done);
        Assert.True(again.IsDone);
        Assert.Equal("[Recycler] Not necessary many call, current state is Initialization", _ui.Host.Log.Messages(LogKind.Warning).Single());
        Assert.Equal("[Recycler] Plain is not an element", _ui.Host.Log.Messages(LogKind.Error)[^1]);
        Assert.All(SceneObject.FindAllOfType<Pooled>(includeInactive: true), p => Assert.False(p.SceneObject.ActiveSelf));
        Assert.Equal(Recycler.State.Initialized, Recycler.Instance.CurrentState);
    }

    [Fact]
    public void Add_skips_a_class_already_in_a_row_and_Trim_drops_rows_without_a_template()
    {
        // Pooled already has a row, so this adds nothing; the empty row added next is removed by
        // Trim, which leaves 3 + 0 + 1 - 1 = 3.
        Recycler.Add(new Template("Pool/Another", obj => obj.AddComponent<Pooled>()), typeof(Pooled));
        Recycler.Recyclables.Add(new Recyclable());
        Recycler.Trim();
        Assert.Equal(3, Recycler.Recyclables.Count);
    }

    [Fact]
    public void The_blocker_is_pooled_from_the_start_and_stays_put_without_a_camera_on_its_layer()
    {
        var blocker = Recycler.Get<Blocker>()!;
        Assert.True(blocker.SceneObject.ActiveInHierarchy);
        var before = blocker.Transform.Position;
        // With no camera on the popup layer there is no view to cover, so Show changes the layer
        // but not the position.
        blocker.Show(UiFixture.PopupLayer);
        Assert.Equal(UiFixture.PopupLayer, blocker.SceneObject.Layer);
        Assert.Equal(before, blocker.Transform.Position);
        blocker.Hide();
        // Getting the same instance back shows that Hide returns the blocker to the pool.
        Assert.Same(blocker, Recycler.Get<Blocker>());
    }

    [Fact]
    public void A_blocker_covers_the_view_of_the_layer_it_is_shown_on()
    {
        _ui.AddCamera("PageCamera", UiFixture.PageLayer, 0);
        var popupCamera = _ui.AddCamera("PopupCamera", UiFixture.PopupLayer, 1);
        popupCamera.GetComponent<KitCamera>()!.OrthographicSize = 2;
        _ui.Step();

        var blocker = Recycler.Get<Blocker>()!;
        var made = blocker.BoxCollider!.Size;
        blocker.Show(UiFixture.PopupLayer);
        var onPopups = blocker.BoxCollider.Size;
        blocker.Show(UiFixture.PageLayer);

        // A camera of orthographic size 3 sees a height of 2 × 3 = 6 and, at 800 × 600, a width of
        // 6 × 4 / 3 = 8. The popup camera's size of 2 gives a height of 4, and showing on the page
        // layer again restores 8 × 6.
        Assert.Equal(new Vector2(8, 6), made);
        Assert.Equal(4f, onPopups.Y, 3);
        Assert.Equal(new Vector2(8, 6), blocker.BoxCollider.Size);
    }

    [Fact]
    public void Bounds_are_cached_until_recalculated()
    {
        var element = new SceneObject("E").AddComponent<Element>();
        element.Transform.Position = new Vector3(2, 3, 0);
        // The first read of Bounds stores them, so the later move to (5, 5, 0) stays unseen until
        // RecalculateBounds. An element with nothing to measure has zero size at its own position.
        Assert.Equal(Vector3.Zero, element.Bounds.Size);
        Assert.Equal(new Vector3(2, 3, 0), element.Bounds.Center);
        element.Transform.Position = new Vector3(5, 5, 0);
        Assert.Equal(new Vector3(2, 3, 0), element.Bounds.Center);
        Assert.Equal(new Vector3(5, 5, 0), element.RecalculateBounds().Center);
    }

    public sealed class Blocker2 : Element;
}
