/*
 * Checks the Bezier formulas, and the spline and curve components that apply them to a scene
 * object's points. The formulas are tested first on plain vectors with values worked out by hand;
 * the spline tests then compare against them or against known knots. The two components must agree
 * when they hold the same points on one object. Most tests share the hump P0 to P3 and build their
 * road with the Spline helper.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Game.Tests.Support;

namespace Game.Tests.Game.Splines;

public sealed class BezierTests : IDisposable
{
    // A hump: up from the origin, across, and down to (4, 0).
    private static readonly Vector3 P0 = new(0f, 0f, 0f);
    private static readonly Vector3 P1 = new(1f, 2f, 0f);
    private static readonly Vector3 P2 = new(3f, 2f, 0f);
    private static readonly Vector3 P3 = new(4f, 0f, 0f);

    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At t = 0.3 the cubic weights of P1, P2 and P3 are 0.441, 0.189 and 0.027, so x = 0.441 +
    /// 0.567 + 0.108 = 1.116 and y = 0.882 + 0.378 = 1.26.
    /// </summary>
    public static TheoryData<string, float, float, float> Formulas => new()
    {
        // The points clamp t; the quadratic derivative alone runs on past the ends.
        { "quadratic point", -0.5f, 0f, 0f },
        { "quadratic point", 0f, 0f, 0f },
        { "quadratic point", 0.3f, 0.69f, 1.02f },
        { "quadratic point", 1f, 3f, 2f },
        { "quadratic point", 1.5f, 3f, 2f },
        { "quadratic derivative", -0.5f, 1f, 6f },
        { "quadratic derivative", 0f, 2f, 4f },
        { "quadratic derivative", 0.3f, 2.6f, 2.8f },
        { "quadratic derivative", 1f, 4f, 0f },
        { "quadratic derivative", 1.5f, 5f, -2f },
        { "cubic point", -0.5f, 0f, 0f },
        { "cubic point", 0f, 0f, 0f },
        { "cubic point", 0.3f, 1.116f, 1.26f },
        { "cubic point", 1f, 4f, 0f },
        { "cubic point", 1.5f, 4f, 0f },
        { "cubic derivative", -0.5f, 3f, 6f },
        { "cubic derivative", 0f, 3f, 6f },
        { "cubic derivative", 0.3f, 4.26f, 2.4f },
        { "cubic derivative", 1f, 3f, -6f },
        { "cubic derivative", 1.5f, 3f, -6f },
    };

    [Theory]
    [MemberData(nameof(Formulas))]
    public void The_formulas_give_the_curve_and_its_derivative(string formula, float t, float x, float y)
    {
        // The last arm takes any name not listed above it, so a misspelt name in the data would be
        // tested as the cubic derivative.
        var value = formula switch
        {
            "quadratic point" => Bezier.GetPoint(P0, P1, P2, t),
            "quadratic derivative" => Bezier.GetFirstDerivative(P0, P1, P2, t),
            "cubic point" => Bezier.GetPoint(P0, P1, P2, P3, t),
            _ => Bezier.GetFirstDerivative(P0, P1, P2, P3, t),
        };

        AssertNear(new Vector3(x, y, 0f), value);
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 8f)]
    [InlineData(7f, 8f)]
    [InlineData(float.NaN, 0f)]
    public void A_spline_parameter_at_or_past_an_end_gives_that_end_knot(float t, float x)
    {
        // Seven points make two curves that share the knot at x = 4, which is why t = 0.5 lands
        // exactly there. NaN is treated as the start.
        var spline = Spline(P0, P1, P2, P3, new(5f, -2f, 0f), new(7f, -2f, 0f), new(8f, 0f, 0f));

        AssertNear(new Vector3(x, 0f, 0f), spline.GetPoint(t));
    }

    [Fact]
    public void A_spline_of_one_curve_is_that_curve_and_each_curve_of_a_longer_one_takes_its_share_of_t()
    {
        var one = Spline(P0, P1, P2, P3);
        var two = Spline(P0, P1, P2, P3, new(5f, -2f, 0f), new(7f, -2f, 0f), new(8f, 0f, 0f));

        AssertNear(Bezier.GetPoint(P0, P1, P2, P3, 0.3f), one.GetPoint(0.3f));
        // With two curves t is doubled: 0.3 becomes 0.6 on the first curve, and 0.75 becomes 1.5,
        // which is 0.5 on the second.
        AssertNear(Bezier.GetPoint(P0, P1, P2, P3, 0.6f), two.GetPoint(0.3f));
        AssertNear(Bezier.GetPoint(P3, new(5f, -2f, 0f), new(7f, -2f, 0f), new(8f, 0f, 0f), 0.5f), two.GetPoint(0.75f));
    }

    [Fact]
    public void Points_turn_scale_and_move_with_the_object_and_velocities_only_turn_and_scale()
    {
        var spline = Spline(P0, P1, P2, P3);
        var curve = spline.AddComponent<BezierCurve>();
        curve.points = [P0, P1, P2, P3];
        var transform = spline.Transform;
        transform.Position = new Vector3(10f, 5f, 0f);
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        transform.LocalScale = new Vector3(2f, 2f, 1f);

        // Local (1.116, 1.26) doubled is (2.232, 2.52), a quarter turn gives (-2.52, 2.232), then the offset.
        AssertNear(new Vector3(7.48f, 7.232f, 0f), spline.GetPoint(0.3f));
        // The local velocity (4.26, 2.4) doubles to (8.52, 4.8) and turns to (-4.8, 8.52); the
        // offset is left out, as a velocity has no place.
        AssertNear(new Vector3(-4.8f, 8.52f, 0f), spline.GetVelocity(0.3f));
        AssertNear(Vector3.Normalize(new Vector3(-4.8f, 8.52f, 0f)), spline.GetDirection(0.3f));
        // The curve component sits on the same object and so shares its transform; both must give
        // the same world values.
        AssertNear(spline.GetPoint(0.3f), curve.GetPoint(0.3f));
        AssertNear(spline.GetVelocity(0.3f), curve.GetVelocity(0.3f));
        AssertNear(spline.GetDirection(0.3f), curve.GetDirection(0.3f));
    }

    [Fact]
    public void The_direction_where_the_handles_sit_on_their_knot_is_zero_not_NaN()
    {
        // With each handle on its knot the derivative is zero at both ends, and normalising a zero
        // vector would give NaN. In the middle it is (6, 0, 0), hence the unit x direction.
        var spline = Spline(P0, P0, P3, P3);

        Assert.Equal(Vector3.Zero, spline.GetDirection(0f));
        Assert.Equal(Vector3.Zero, spline.GetDirection(1f));
        AssertNear(Vector3.UnitX, spline.GetDirection(0.5f));
    }

    private static BezierSpline Spline(params Vector3[] points)
    {
        var spline = new SceneObject("Road").AddComponent<BezierSpline>();
        // The points have to be set before the modes, because CurveCount is read for the array's
        // size. There is one mode for each knot: 4 points give 1 curve and 2 modes, 7 points give
        // 2 curves and 3 modes.
        spline.points = points;
        spline.modes = new BezierControlPointMode[spline.CurveCount + 1];
        return spline;
    }

    internal static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // A NaN coordinate fails as well, since a comparison with NaN is false.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
