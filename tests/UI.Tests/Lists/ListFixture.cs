using System.Numerics;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Core.Resources;
using UI.Tests.Controls;

namespace UI.Tests.Lists;

/// <summary>A 1 × 1 list item.</summary>
public sealed class Row : ListElement;

/// <summary>A list item as long along the list as its data says, sized before it is laid out.</summary>
public sealed class Sized : ListElement<float>
{
    public bool AsFloating { get; private set; }

    protected override void OnSetData(float data, bool asFloating)
    {
        Size = new Vector2(data, data);
        AsFloating = asFloating;
    }
}

/// <summary>
/// A UI engine whose pool makes <see cref="Row"/> and <see cref="Sized"/> items, with a list area 5 long and 2
/// across at the origin (vertical: 2 × 5; horizontal: 5 × 2), items 0.2 apart.
/// </summary>
public sealed class ListFixture : IDisposable
{
    public const float Space = 0.2f;

    public ListFixture()
    {
        Controls = new ControlsFixture(runtime =>
        {
            var row = new Template("Lists/Row", obj => obj.AddComponent<Row>().Size = Vector2.One);
            var sized = new Template("Lists/Sized", obj => obj.AddComponent<Sized>());
            runtime.Resources.Register(Recycler.ResourcePath, () => new Recycler([new Recyclable(row), new Recyclable(sized)]));
        });
    }

    public ControlsFixture Controls { get; }

    public T AddList<T>(Action<T>? configure = null, float length = 5f)
        where T : ListView, new()
    {
        var size = typeof(T) == typeof(HorizontalListView) ? new Vector2(length, 2) : new Vector2(2, length);
        var container = new SceneObject("Container") { Layer = ControlsFixture.Layer };
        var list = Controls.Add<T>("List", Vector2.Zero, size, configure: l =>
        {
            l.Space = Space;
            l.Container = container.Transform;
            container.Transform.SetParent(l.Transform, false);
            configure?.Invoke(l);
        });
        Controls.Step();
        return list;
    }

    public static void AddRows(ListView list, int count)
    {
        for (var i = 0; i < count; i++)
            list.Add<Row>(false);
    }

    /// <summary>The list's axis coordinate of a vector: y for a vertical list, x for a horizontal one.</summary>
    public static float Along(ListView list, Vector3 v) => list is HorizontalListView ? v.X : v.Y;

    /// <summary>A world point <paramref name="along"/> the list's axis, on its centre line.</summary>
    public static Vector2 At(ListView list, float along) => list is HorizontalListView ? new Vector2(along, 0) : new Vector2(0, along);

    public void Down(ListView list, float along) => Point(list, along, Controls.Down);

    public void MoveTo(ListView list, float along) => Point(list, along, Controls.MoveTo);

    public void Dispose() => Controls.Dispose();

    private static void Point(ListView list, float along, Action<float, float> action)
    {
        var p = At(list, along);
        action(p.X, p.Y);
    }
}
