/*
 * Checks how transforms combine local values with those of their parents, and how children are
 * ordered and found. Most of the numeric tests start from `Pair`, whose parent moves, turns and
 * scales at once, so a wrong order of these steps gives a wrong position. World values are then
 * read, set or kept through a change of parent.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Compares by distance, since rotations through sine and cosine leave small rounding errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static (Transform Parent, Transform Child) Pair()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child").Transform;
        // With `keepWorld: false` the child's local scale and rotation stay neutral. Keeping the
        // world values would make them cancel out the parent's.
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = new Vector3(1, 0, 0);
        return (parent, child);
    }

    [Fact]
    public void World_values_compose_scale_rotation_and_translation()
    {
        var (parent, child) = Pair();
        // The local point (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0) and
        // moved to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.InverseTransformPoint(child.Position) + new Vector3(1, 0, 0));
        Near(new Vector3(2, 2, 1), child.LossyScale);
        Near(new Vector3(0, 0, 90), child.EulerAngles);

        // Moves only the parent, after the child's world position was read, so a stale value would
        // show.
        parent.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), child.Position);
    }

    [Fact]
    public void Setting_world_position_under_a_parent_stores_local_values()
    {
        var (_, child) = Pair();
        child.Position = new Vector3(10, 4, 0);
        // Works backwards: (10, 4, 0) less the parent's position is (0, 4, 0), turned back it is
        // (4, 0, 0), and halved by the scale (2, 0, 0).
        Near(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_or_local_values(bool keepWorld)
    {
        var (parent, child) = Pair();
        // Both values are read before the change of parent, which alters one or the other.
        var world = child.Position;
        var local = child.LocalPosition;
        child.SetParent(null, keepWorld);
        Assert.Null(child.Parent);
        Assert.Equal(0, parent.ChildCount);
        Near(keepWorld ? world : local, child.Position);
        // To keep its size in the world without the parent, the child has to take over the
        // parent's scale.
        Near(keepWorld ? new Vector3(2, 2, 1) : Vector3.One, child.LocalScale);
    }

    [Fact]
    public void Children_keep_order_and_can_be_found_by_path()
    {
        var root = new SceneObject("root").Transform;
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var deep = new SceneObject("deep").Transform;
        a.SetParent(root);
        b.SetParent(root);
        deep.SetParent(b);
        Assert.Equal(1, b.SiblingIndex);
        b.SetAsFirstSibling();
        Assert.Same(b, root.GetChild(0));
        // The path starts at the children of `root`, so `root` itself isn't part of it.
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("a/deep"));
        // `deep` lies below `root`, so this would close a loop in the hierarchy.
        Assert.Throws<ArgumentException>(() => root.SetParent(deep));
    }

    [Fact]
    public void Euler_read_back_is_stable()
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, -30);
        // Angles read back in the range from 0 up, so -30 comes out as 330.
        Near(new Vector3(0, 0, 330), t.LocalEulerAngles);
        Assert.Equal(Rotations.ToEuler(t.LocalRotation), t.LocalEulerAngles);
    }
}
