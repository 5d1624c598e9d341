using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Motion.Skeletal;
using Engine.Testing;

namespace Engine.Tests.Motion.Skeletal;

public sealed class SkeletonRendererTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Draws_one_quad_per_shown_attachment_whose_sprite_the_atlas_has()
    {
        var (renderer, _, texture) = DrawnTester();

        var commands = DrawingSystem.Of(_host.Runtime).List.Commands.Where(c => c.Source == renderer).ToList();
        Assert.Single(commands);
        Assert.Equal(12, commands[0].IndexCount);
        Assert.Same(texture, commands[0].Texture);
        var bounds = renderer.Bounds;
        Assert.Equal(1.7f, bounds.Max.Y, 3); // the hand: arm bone at y 1, turned 90 degrees, attachment 0.2 along it, half a unit tall
        Assert.True(renderer.IsVisible);
    }

    [Fact]
    public void An_attachment_an_animation_swaps_in_is_drawn_and_bounded_in_place_of_the_old_one()
    {
        var (renderer, animation, _) = DrawnTester();
        Assert.Equal(1.7f, renderer.Bounds.Max.Y, 3);

        // From 0.3 s the arm shows "fist", which the atlas lacks: only the torso (0.5 to 1.5 high) is left.
        animation.SetAnimation(0, "jump", false);
        _host.RunSeconds(0.4f);

        Assert.Equal(1.5f, renderer.Bounds.Max.Y, 3);
        var commands = DrawingSystem.Of(_host.Runtime).List.Commands.Where(c => c.Source == renderer).ToList();
        Assert.Equal(6, Assert.Single(commands).IndexCount);
    }

    /// <summary>The test rig, drawn from an atlas that has its torso and hand (not its fist), in front of a camera, one frame on.</summary>
    private (SkeletonRenderer Renderer, SkeletonAnimation Animation, Texture2D Texture) DrawnTester()
    {
        var texture = new Texture2D(4, 4, "testers");
        var atlas = new SpriteCollection("testers");
        atlas.Add(Sprite.Create(texture, new Rect(0, 0, 2, 2), new Vector2(0.5f), 2f, name: "torso_plain"));
        atlas.Add(Sprite.Create(texture, new Rect(2, 0, 2, 2), new Vector2(0.5f), 2f, name: "hand"));
        _host.Runtime.Resources.Register("testers", atlas);
        new SceneObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var obj = new SceneObject("tester");
        var animation = obj.AddComponent<SkeletonAnimation>();
        animation.Data = TestRig.Data();
        var renderer = obj.AddComponent<SkeletonRenderer>();
        _host.Step();
        return (renderer, animation, texture);
    }
}
