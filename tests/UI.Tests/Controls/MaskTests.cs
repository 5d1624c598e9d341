/*
 * Checks the quad mesh, collider and material that a Mask sets up from its anchor and size, and
 * how the mask blocks touches. AddMask registers a depth-mask material when asked, then adds the
 * mask with its renderer, anchor and size set in the configure callback. The tests read the mesh
 * and collider back, or change the mask and look again. xUnit creates a new class instance per
 * test, so a case starts with its own fixture.
 */
using System.Numerics;
using Corvani.UI.Controls;
using Engine.Drawing.Kit;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Motion.Physics;

namespace UI.Tests.Controls;

public sealed class MaskTests : IDisposable
{
    private readonly ControlsFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The last two numbers are the lower-left corner relative to the origin. UpperRight with size
    /// 2 by 1 starts at (−2, −1), which puts its upper-right corner on (0, 0). The undefined value
    /// 12 must give the same corner as LowerLeft.
    /// </summary>
    public static TheoryData<Anchor, float, float, float, float> Quads => new()
    {
        { Anchor.LowerLeft, 2, 1, 0, 0 },
        { Anchor.MiddleCenter, 1, 1, -0.5f, -0.5f },
        { Anchor.UpperRight, 2, 1, -2, -1 },
        { (Anchor)12, 2, 1, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void The_quad_lies_at_minus_depth_anchored_at_the_origin_with_a_collider_over_it(Anchor anchor, float w, float h, float ox, float oy)
    {
        var mask = AddMask(anchor, new Vector2(w, h));
        var mesh = mask.GetComponent<MeshFilter>()!.Mesh!;

        Assert.Equal(
            [new(ox, oy, -1), new(ox + w, oy, -1), new(ox, oy + h, -1), new(ox + w, oy + h, -1)],
            mesh.Vertices);
        // Both triangles share the diagonal from vertex 0 to vertex 3 and run clockwise in the x-y
        // plane, so a new vertex order needs new indices as well.
        Assert.Equal([0, 3, 1, 2, 3, 0], mesh.Triangles);
        Assert.Equal(Bounds.FromMinMax(new Vector3(ox, oy, 0), new Vector3(ox + w, oy + h, 0)), mesh.Bounds);
        var collider = mask.BlockingCollider!;
        Assert.Equal(Mask.ColliderName, collider.SceneObject.Name);
        Assert.Equal(new Vector3(0, 0, -1), collider.Transform.LocalPosition);
        // The offset is the quad's centre: for UpperRight, 2 by 1, it is (−2 + 1, −1 + 0.5) = (−1,
        // −0.5).
        Assert.Equal(new Vector2(ox + (w / 2), oy + (h / 2)), collider.Offset);
        Assert.Equal(new Vector2(w, h), collider.Size);
        Assert.Equal(Shader.DepthMaskName, mask.GetComponent<MeshRenderer>()!.SharedMaterial!.Shader.Name);
    }

    [Fact]
    public void A_new_size_rebuilds_the_same_mesh_and_collider()
    {
        var mask = AddMask(Anchor.LowerLeft, Vector2.One);
        var mesh = mask.GetComponent<MeshFilter>()!.Mesh;
        // No call to Build follows, so the setter itself has to refresh the existing mesh and
        // collider.
        mask.MeshSize = new Vector2(3, 2);
        Assert.Same(mesh, mask.GetComponent<MeshFilter>()!.Mesh);
        Assert.Equal(new Vector2(3, 2), mask.BlockingCollider!.Size);
        Assert.Single(mask.SceneObject.GetComponentsInChildren<BoxCollider2D>());
    }

    [Fact]
    public void The_collider_blocks_touches_on_the_mask_area()
    {
        var clicks = 0;
        _ui.Add<BaseButton>("Behind", Vector2.Zero, new Vector2(2, 2)).Click += () => clicks++;
        AddMask(Anchor.MiddleCenter, new Vector2(1, 1));
        // The first tap lands on the mask, which reaches 0.5 from the centre. The second is
        // outside it but still on the button, which reaches 1, so one click is counted.
        _ui.Tap(0, 0);
        _ui.Tap(0.8f, 0.8f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Without_the_collider_option_the_collider_goes()
    {
        var mask = AddMask(Anchor.MiddleCenter, Vector2.One);
        var collider = mask.BlockingCollider!;
        mask.UseBoxCollider = false;
        mask.Build();
        Assert.True(collider.IsDestroyed);
    }

    [Fact]
    public void A_missing_material_is_reported()
    {
        var mask = AddMask(Anchor.MiddleCenter, Vector2.One, material: false);
        Assert.Null(mask.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Contains(Mask.MissingMaterialWarning, _ui.Ui.Host.Log.Messages());
    }

    [Fact]
    public void Reshaping_moves_the_edges_and_keeps_the_anchor_point_in_place()
    {
        var mask = AddMask(Anchor.LowerLeft, new Vector2(2, 1));
        // The first vector shifts the minimum corner and the second the maximum: width 2 + 1 = 3,
        // height 1 + 1 = 2. A LowerLeft mask has its position at the minimum corner, so it moves
        // to x −1.
        mask.ReshapeBounds(new Vector3(-1, 0, 0), new Vector3(0, 1, 0));
        Assert.Equal(new Vector2(3, 2), mask.MeshSize);
        Assert.Equal(new Vector3(-1, 0, 0), mask.Position);
    }

    private Mask AddMask(Anchor anchor, Vector2 size, bool material = true)
    {
        if (material)
            _ui.Runtime.Resources.Register(Mask.MaterialPath, new Material(Shader.Find(Shader.DepthMaskName)!));
        return _ui.Add<Mask>("Mask", Vector2.Zero, configure: m =>
        {
            m.SceneObject.AddComponent<MeshRenderer>();
            m.Anchor = anchor;
            m.MeshSize = size;
        });
    }
}
