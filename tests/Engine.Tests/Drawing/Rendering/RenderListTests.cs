/*
 * Checks the draw list that a rendered frame leaves behind: pass order, command order, geometry,
 * buffer reuse and the overlay. Each test puts cameras and sprites into one DrawingFixture, steps
 * its host and then reads Drawing.List, so the scene must be complete before the step. Order
 * flattens the list into one string, which lets a single comparison cover both the passes and the
 * commands inside them.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Tests.Drawing.Rendering;

public sealed class RenderListTests : IDisposable
{
    private readonly DrawingFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A pass without commands keeps its name and separator, so an empty "world" pass reads "world:
    /// |" with two spaces.
    /// </summary>
    private static string Order(RenderList list) => string.Join(" | ", list.Passes.Select(p =>
        $"{((Camera)p.Source).Name}: " + string.Join(" ", list.CommandsOf(p).ToArray().Select(c => ((Renderer)c.Source).Name))));

    [Fact]
    public void Cameras_draw_by_depth_and_each_draws_its_layers_back_to_front()
    {
        SortingLayers.Define("Back", "Default", "Front");
        try
        {
            // The ui camera is made first although it must draw last, so creation order cannot
            // pass for depth order. The two masks are complements: layer 5 reaches only ui, every
            // other layer only world.
            _f.Camera("ui", depth: 5, mask: 1 << 5);
            _f.Camera("world", depth: 0, mask: ~(1 << 5));
            _f.Sprite("button", Vector3.Zero, layer: 5);
            // Sorting layer decides first, then order, then distance. Sky stays first despite
            // order 99 and cloud last despite order -5; hill (z 5) precedes tree (z 1); duck
            // shares tree's z but its order 2 puts it later.
            _f.Sprite("duck", new Vector3(0, 0, 1), order: 2);
            _f.Sprite("hill", new Vector3(0, 0, 5));
            _f.Sprite("tree", new Vector3(1, 0, 1));
            _f.Sprite("sky", new Vector3(0, 0, 0), sortingLayer: "Back", order: 99);
            _f.Sprite("cloud", new Vector3(0, 0, 9), sortingLayer: "Front", order: -5);

            _f.Host.Step();

            Assert.Equal("world: sky hill tree duck cloud | ui: button", Order(_f.Drawing.List));
        }
        finally
        {
            // Sorting layers are static and outlive the fixture, so they are redefined even when
            // the assertion fails.
            SortingLayers.Define();
        }
    }

    [Fact]
    public void Each_camera_draws_what_it_sees_even_after_a_visibility_handler_moves_a_renderer_to_another_layer()
    {
        _f.Camera("world", depth: 0, mask: 1 << 0);
        _f.Camera("east", depth: 1, mask: 1 << 0, at: new Vector3(100, 0, -10));
        _f.Camera("ui", depth: 2, mask: 1 << 3);
        _f.Sprite("far-east", new Vector3(100, 0, 0));
        var duck = _f.Sprite("duck", Vector3.Zero);
        // The world camera sees the duck on layer 0, which fires this handler. Commands must then
        // follow the new layer 3, so the duck lands in the ui pass and leaves world's empty.
        duck.BecameVisible += r => r.SceneObject.Layer = 3;

        _f.Host.Step();

        Assert.Equal("world:  | east: far-east | ui: duck", Order(_f.Drawing.List));
    }

    [Fact]
    public void A_pass_carries_its_viewport_clear_and_projection()
    {
        var camera = _f.Camera("left", viewport: new Rect(0, 0, 0.5f, 1));
        camera.ClearFlags = CameraClear.Depth;
        _f.Host.Step();

        var pass = Assert.Single(_f.Drawing.List.Passes);
        // Half of the 1280 pixel width and all of the 720 pixel height.
        Assert.Equal(new Rect(0, 0, 640, 720), pass.PixelRect);
        Assert.Equal(CameraClear.Depth, pass.Clear);
        Assert.Equal(camera.Projection.ViewProjection, pass.ViewProjection);
        Assert.Equal((1280, 720), (_f.Drawing.List.ScreenWidth, _f.Drawing.List.ScreenHeight));
    }

    [Fact]
    public void A_sprite_becomes_two_world_triangles_tinted_by_its_colour_and_material()
    {
        _f.Camera("cam");
        var sprite = _f.Sprite("s", new Vector3(2, 1, 0));
        sprite.Transform.LocalScale = new Vector3(2, 1, 1);
        sprite.Color = new Color(1, 0.5f, 1, 1);
        sprite.Material.Color = new Color(0.5f, 1, 1, 1);

        _f.Host.Step();

        var list = _f.Drawing.List;
        var command = Assert.Single(list.Commands);
        Assert.Equal(6, command.IndexCount);
        Assert.Same(sprite.Sprite!.Texture, command.Texture);
        var positions = list.Geometry.Positions.ToArray();
        // Minimum and maximum make the check independent of vertex order: a unit sprite scaled to
        // 2 × 1 around (2, 1) spans x 1 to 3 and y 0.5 to 1.5.
        Assert.Equal(new Vector3(1, 0.5f, 0), positions.Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(3, 1.5f, 0), positions.Aggregate(Vector3.Max));
        // Sprite and material colours multiply: 1 × 0.5 and 0.5 × 1 both give 0.5, which is 127.5
        // and rounds to 128.
        Assert.All(list.Geometry.Colors.ToArray(), c => Assert.Equal(new Color32(128, 128, 255, 255), c));
        Assert.Equal(10f, command.Distance);
    }

    [Fact]
    public void Recording_again_reuses_the_buffers()
    {
        _f.Camera("cam");
        for (var i = 0; i < 50; i++)
        {
            _f.Sprite("s" + i, new Vector3(i % 10, i / 10, 0));
        }

        // The warm-up frames let the buffers reach their size, so the measured Render call has
        // nothing left to grow.
        _f.Host.RunFrames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _f.Drawing.Render();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(50, _f.Drawing.List.Commands.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_overlay_keeps_one_frame_of_immediate_drawing()
    {
        _f.Camera("cam");
        _f.Host.Step();
        var canvas = _f.Drawing.Overlay;
        canvas.Begin(Engine.Drawing.Immediate.ImmediatePrimitive.Quads);
        canvas.Vertex3(0, 0, 0);
        canvas.Vertex3(0, 10, 0);
        canvas.Vertex3(10, 10, 0);
        canvas.Vertex3(10, 0, 0);
        // A fifth vertex does not complete another quad, so the batch must hold 4 vertices.
        canvas.Vertex3(99, 99, 0);
        canvas.End();

        Assert.Equal(4, Assert.Single(canvas.Batches).Count);
        _f.Host.Step();
        Assert.Empty(canvas.Batches);
    }
}
