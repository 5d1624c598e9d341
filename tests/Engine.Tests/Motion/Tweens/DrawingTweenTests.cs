/*
 * Checks that tweens on sprites, lines and audio sources reach their end values through the
 * engine's own frame loop, and that destroying an object ends its tweens. Each test gets a new
 * headless host and scene object, because xUnit builds the class anew per test, and Dispose shuts
 * the host down afterwards.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Media.Audio;
using Engine.Motion.Tweens;
using Engine.Testing;

namespace Engine.Tests.Motion.Tweens;

public sealed class DrawingTweenTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();
    private readonly SceneObject _obj = new("drawn");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Sprite_alpha_line_colours_and_point_and_volume_reach_their_ends()
    {
        var sprite = _obj.AddComponent<SpriteRenderer>();
        var line = _obj.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        var source = _obj.AddComponent<AudioSource>();
        sprite.FadeTo(0.2f, 0.5f);
        line.ColorTo(Color.Red, Color.Blue, 0.5f);
        line.PointTo(1, new Vector3(3, 4, 0), 0.5f);
        source.VolumeTo(0.25f, 0.5f);
        // The host runs 60 frames per second of game time, so 0.5 s takes 30 frames; the extra one
        // leaves room for the end to be written.
        _host.RunFrames(31);
        Assert.Equal(0.2f, sprite.Color.A, 4);
        Assert.Equal(Color.Red, line.StartColor);
        Assert.Equal(Color.Blue, line.EndColor);
        MotionAssert.Near(new Vector3(3, 4, 0), line.GetPosition(1));
        Assert.Equal(0.25f, source.Volume, 4);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_end_without_completing()
    {
        var completed = false;
        // The endless loop cannot finish by itself, so an active count of 0 further down has to
        // come from destroying the object.
        _obj.Transform.MoveXTo(5f, 1f).WithLoops(-1).WhenCompleted(() => completed = true);
        _host.RunFrames(5);
        _obj.Destroy();
        _host.RunFrames(2);
        Assert.Equal(0, TweenRunner.Of(_host.Runtime).ActiveCount);
        Assert.False(completed);
    }
}
