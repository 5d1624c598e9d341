/*
 * Tests the geometry that LineRenderer and ParticleSystem add to the render list. A camera is
 * created for each test, because the results are read from a rendered frame: set up the component,
 * run one or more host frames, then inspect positions, colours, texture coordinates and commands.
 * Point positions are local to the line's object, and expected values are worked out by hand from
 * width, rate, speed and lifetime.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace Engine.Tests.Drawing;

public sealed class LineAndParticleTests : IDisposable
{
    private readonly DrawingFixture _f = new();

    public LineAndParticleTests() => _f.Camera("cam");

    public void Dispose() => _f.Dispose();

    private LineRenderer Line(params Vector3[] points)
    {
        var line = new SceneObject(_f.Host.Runtime, "line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    [Fact]
    public void A_line_is_a_strip_whose_width_and_colour_run_from_start_to_end()
    {
        var line = Line(new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(4, 0, 0));
        line.StartWidth = 0.2f;
        line.EndWidth = 0.6f;
        line.StartColor = Color.Black;
        line.EndColor = Color.White;
        line.Transform.Position = new Vector3(0, 1, 0);

        _f.Host.Step();
        var g = _f.Drawing.List.Geometry;

        // Three points make two segments, each drawn as two triangles: 2 × 6 = 12 indices.
        Assert.Equal(12, Assert.Single(_f.Drawing.List.Commands).IndexCount);
        var positions = g.Positions.ToArray();
        // Two vertices per point, upper then lower. The width runs 0.2, 0.4, 0.6, so half of it
        // lies on either side of y = 1, where the transform moved the line.
        Assert.Equal([1.1f, 0.9f, 1.2f, 0.8f, 1.3f, 0.7f], positions.Select(p => MathF.Round(p.Y, 4)));
        Assert.Equal([0, 0, 128, 128, 255, 255], g.Colors.ToArray().Select(c => (int)c.R));
        Assert.Equal([0f, 0f, 0.5f, 0.5f, 1f, 1f], g.Uv.ToArray().Select(u => u.X));
    }

    [Fact]
    public void A_right_angle_joint_is_mitred_to_keep_the_width()
    {
        var line = Line(new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 2, 0));
        line.StartWidth = line.EndWidth = 0.2f;

        _f.Host.Step();
        // Vertices 2 and 3 belong to the middle point at (2, 0). The mitre moves them by 0.1 on
        // both axes, about 0.141 along the diagonal, so both segments keep their width of 0.2.
        var corner = _f.Drawing.List.Geometry.Positions.ToArray()[2..4];

        Assert.Contains(corner, p => Vector3.Distance(p, new Vector3(1.9f, 0.1f, 0)) < 1e-4f);
        Assert.Contains(corner, p => Vector3.Distance(p, new Vector3(2.1f, -0.1f, 0)) < 1e-4f);
    }

    [Fact]
    public void The_scrolling_line_material_moves_the_texture_with_time()
    {
        var line = Line(Vector3.Zero, new Vector3(1, 0, 0));
        line.SharedMaterial = new Material(Shader.Find(Shader.ScrollingLineName)!);
        line.SharedMaterial.SetFloat(LineRenderer.ScrollingSpeedProperty, 20f);

        _f.Host.RunFrames(30);
        var time = _f.Drawing.List.Time;

        // The first vertex would have u = 0 on a still line, so its value is the scroll offset
        // alone.
        Assert.Equal(-20f * LineRenderer.ScrollScale * time, _f.Drawing.List.Geometry.Uv[0].X, 4);
    }

    [Fact]
    public void Points_can_be_read_set_and_dropped()
    {
        var line = Line(new Vector3(1, 1, 0), new Vector3(2, 2, 0));

        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(3, 3, 0));
        Assert.Equal(new Vector3(3, 3, 0), line.GetPosition(2));
        // Shrinking drops the later points, so index 1 is out of range. The one point left forms
        // no segment, hence no draw command.
        line.PositionCount = 1;
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(1));

        _f.Host.Step();
        Assert.Empty(_f.Drawing.List.Commands);
    }

    [Fact]
    public void Particles_are_emitted_at_the_rate_fly_and_die_after_their_lifetime()
    {
        var particles = new SceneObject(_f.Host.Runtime, "fx").AddComponent<ParticleSystem>();
        particles.EmissionRate = 30f;
        particles.StartLifetime = 0.5f;
        particles.StartSpeed = 2f;
        particles.SpreadAngle = 0f;
        particles.ColorOverLifetime = new Gradient();
        particles.ColorOverLifetime.SetAlphaKeys([new GradientAlphaKey(1, 0), new GradientAlphaKey(0, 1)]);

        _f.Host.RunFrames(60);
        // 30 particles a second living 0.5 seconds keep about 15 alive; one more or less depends
        // on frame timing.
        Assert.InRange(particles.ParticleCount, 14, 16);
        // The oldest particles have flown about 2 × 0.5 = 1 unit upwards, as a spread of 0 keeps
        // them on a straight path.
        Assert.True(particles.Bounds.Max.Y > 0.9f);
        Assert.True(particles.Bounds.Max.Y < 1.2f);
        // Alpha falls from 1 to 0 over a lifetime, so particles past the halfway point are below
        // 128.
        Assert.Contains(_f.Drawing.List.Geometry.Colors.ToArray(), c => c.A < 128);

        particles.Stop();
        // At 60 frames a second the lifetime of 0.5 seconds is 30 frames, so one more outlasts the
        // last particle emitted.
        _f.Host.RunFrames(31);
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsVisible);
    }
}
