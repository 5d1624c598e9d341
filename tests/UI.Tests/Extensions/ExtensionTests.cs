/*
 * Covers the extension helpers for scene objects, transforms, cameras, reflection and strings. The
 * tests are independent of one another: they build small object trees or cameras, call a helper
 * and compare the result. The small classes at the end give the component and reflection helpers
 * something to work on. The fixture is created before a test body runs and disposed after it,
 * though the tests do not call it themselves.
 */
using System.Numerics;
using Corvani.UI.Extensions;
using Engine.Core.Objects;
using Engine.Drawing;

namespace UI.Tests.Extensions;

public sealed class ExtensionTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void SetLayer_reaches_the_whole_subtree_and_returns_the_receiver()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child").SetParent(root.Transform);
        var grandchild = new SceneObject("Grandchild").SetParent(child.Transform);
        // Getting the receiver back is what allows calls to be chained.
        Assert.Same(root, root.SetLayer(7));
        Assert.Equal([7, 7, 7], new[] { root.Layer, child.Layer, grandchild.Layer });
        Assert.Same(child.Transform, child.Transform.SetLayer(3));
        // The second call starts at the child, so the root keeps 7 while the two below it change
        // to 3.
        Assert.Equal([7, 3, 3], new[] { root.Layer, child.Layer, grandchild.Layer });
    }

    [Fact]
    public void ChangeParent_keeps_local_placement_and_the_layer_while_SetParent_keeps_world_placement()
    {
        var parent = new SceneObject("Parent").SetPosition(10, 0, 0).SetLocalScale(2, 2, 2);
        parent.Layer = 4;
        var moved = new SceneObject("Moved").SetLocalPosition(1, 2, 3).SetLocalRotationZ(90);
        moved.Layer = 6;
        // This child is given no layer of its own, yet it must end on 6, the layer of the object
        // being moved, and not on the new parent's 4.
        var child = new SceneObject("Child").SetParent(moved.Transform);
        moved.ChangeParent(parent.Transform);
        Assert.Equal(new Vector3(1, 2, 3), moved.Transform.LocalPosition);
        Assert.Equal(Vector3.One, moved.Transform.LocalScale);
        Assert.Equal(90, moved.Transform.LocalEulerAngles.Z, 3);
        // Kept local values are read in the parent's space: 10 + 2 × 1 = 12, 2 × 2 = 4 and 2 × 3 =
        // 6.
        Assert.Equal(new Vector3(12, 4, 6), moved.Transform.Position);
        Assert.Equal(6, child.Layer);

        var other = new SceneObject("Other").SetPosition(1, 1, 1);
        other.SetParent(parent.Transform);
        // To stay at world (1, 1, 1) under this parent, the local position has to become (−4.5,
        // 0.5, 0.5).
        Assert.Equal(new Vector3(1, 1, 1), other.Transform.Position);
    }

    [Fact]
    public void Single_axis_setters_keep_the_other_coordinates()
    {
        // The steps build on each other: (5, 6, 7) becomes (1, 2, 7), then (1, 9, 8), and finally
        // (1, 9, 0). The object has no parent, so its local and world positions agree.
        var obj = new SceneObject("O").SetPosition(5, 6, 7);
        Assert.Equal(new Vector3(1, 2, 7), obj.SetPositionXY(1, 2).Transform.Position);
        Assert.Equal(new Vector3(1, 9, 8), obj.SetPositionYZ(9, 8).Transform.Position);
        var component = obj.AddComponent<Marker>().SetLocalScaleX(3).SetLocalPositionZ(0);
        Assert.Equal(new Vector3(3, 1, 1), component.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 9, 0), obj.Transform.LocalPosition);
    }

    /// <summary>
    /// The bits argument matters to the first two operations and is ignored by the named ones. The
    /// layer "UI" is number 5, hence 1 &lt;&lt; 5. For an unknown name the expected mask is bit 31
    /// alone, the value C# gives for 1 &lt;&lt; −1, because it takes an int shift count modulo 32.
    /// </summary>
    [Theory]
    [InlineData(0, "add", 3, 0b11)]
    [InlineData(0b111, "remove", 3, 0b100)]
    [InlineData(0, "addName", 0, 1 << 5)]
    [InlineData(0, "addUnknown", 0, int.MinValue)]
    [InlineData(-1, "removeName", 0, ~(1 << 5))]
    public void Culling_mask_edits(int mask, string operation, int bits, int expected)
    {
        var camera = new SceneObject("C").AddComponent<Camera>();
        camera.CullingMask = mask;
        _ = operation switch
        {
            "add" => camera.AddCullingMask(bits),
            "remove" => camera.RemoveCullingMask(bits),
            "addName" => camera.AddCullingMask("UI"),
            "addUnknown" => camera.AddCullingMask("No such layer"),
            _ => camera.RemoveCullingMask(["UI"]),
        };
        Assert.Equal(expected, camera.CullingMask);
    }

    /// <summary>
    /// The result is whether the shared bits, as a signed int, are above zero: 0b1010 and 0b0010
    /// share 2, which is true. Bit 31 alone is int.MinValue, a negative number, so the last row
    /// gives false although the bit is shared.
    /// </summary>
    [Theory]
    [InlineData(0b1010, 0b0010, true)]
    [InlineData(0b1010, 0b0101, false)]
    [InlineData(int.MinValue | 1, int.MinValue, false)]
    public void ContainsCullingMask_reads_the_shared_bits_as_a_signed_number(int mask, int bits, bool expected)
    {
        var camera = new SceneObject("C").AddComponent<Camera>();
        camera.CullingMask = mask;
        Assert.Equal(expected, camera.ContainsCullingMask(bits));
    }

    [Fact]
    public void FindCamera_looks_at_root_objects_only()
    {
        var root = new SceneObject("Root") { Layer = 3 };
        new SceneObject("Child") { Layer = 3 }.SetParent(root.Transform).AddComponent<Camera>();
        // A camera on the right layer exists at this point, but it sits on a child, so the search
        // must come back empty.
        Assert.Null(root.Scene.FindCamera(3));
        var camera = new SceneObject("Top") { Layer = 3 }.AddComponent<Camera>();
        Assert.Same(camera, root.Scene.FindCamera(3));
    }

    [Fact]
    public void Fields_are_listed_from_the_class_up_to_its_bases()
    {
        var names = AttributeHelper.GetAllFields(typeof(Derived)).Select(f => f.Name).ToList();
        // Reflection on a derived type leaves out private fields of its base, so the helper has to
        // visit the classes one by one, starting with the derived one.
        Assert.True(names.IndexOf("_own") < names.IndexOf("_base"));
        // A null type gives an empty sequence and not an exception.
        Assert.Empty(AttributeHelper.GetAllFields(null));
        var field = typeof(Derived).GetField("_own", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        Assert.True(AttributeHelper.IsExistFieldAttribute<NoteAttribute>(field, out var attribute));
        Assert.Equal("x", attribute!.Message);
    }

    [Fact]
    public void Strings_and_types()
    {
        // Both listed separators are removed wherever they stand, and the remaining letters close
        // up.
        Assert.Equal("duck", "d-u_ck".Cut(["-", "_"]));
        Assert.True(typeof(List<int>).ImplementsInterface<System.Collections.IEnumerable>());
        Assert.False(typeof(string).ImplementsInterface(typeof(IDisposable)));
    }

    public sealed class Marker : Component;

    [AttributeUsage(AttributeTargets.Field)]
    private sealed class NoteAttribute(string message) : Attribute
    {
        public string Message { get; } = message;
    }

    /// <summary>
    /// Its field is private so that a lookup on Derived alone would miss it.
    /// </summary>
    private class Base
    {
        private int _base = 1;

        public int Value => _base;
    }

    private sealed class Derived : Base
    {
        [Note("x")]
        private int _own = 2;

        public int Own => _own;
    }
}
