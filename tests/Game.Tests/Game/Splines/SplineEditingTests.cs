/*
 * Checks how editing a BezierSpline keeps its control points and knot modes consistent: knots
 * carry their handles, modes constrain the handle across a knot, and loops join their ends. The
 * tests start from the two-curve spline built by the Spline helper, make an edit through the
 * public methods, then compare points within the tolerance of AssertNear or modes exactly. The
 * expected coordinates are worked out from the helper's seven points, so changing those points
 * means recomputing them.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Game.Tests.Support;
using static Game.Tests.Game.Splines.BezierTests;

namespace Game.Tests.Game.Splines;

public sealed class SplineEditingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees scene objects
    /// left in another's host.
    /// </summary>
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<bool, int, int[]> KnotMoves => new()
    {
        { false, 3, [2, 3, 4] },
        { false, 0, [0, 1] },
        { false, 6, [5, 6] },
        // A looping spline's first and last knot are one: moving either moves both and the handles on each side.
        { true, 0, [0, 1, 5, 6] },
        { true, 6, [0, 1, 5, 6] },
        { true, 3, [2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(KnotMoves))]
    public void Moving_a_knot_takes_its_handles_along(bool loop, int index, int[] moved)
    {
        // Free mode isolates the carrying of handles. The helper's handles at knot 3, (1, 1) and
        // (5, 0), are not in line with it, so another mode could shift one of them by more than
        // the delta.
        var spline = Spline(loop, BezierControlPointMode.Free);
        // The clone keeps the expected values apart from the array being edited.
        var before = (Vector3[])spline.Points.Clone();
        var delta = new Vector3(0.5f, 1f, 0f);

        spline.SetControlPoint(index, before[index] + delta);

        for (var i = 0; i < before.Length; i++)
            AssertNear(moved.Contains(i) ? before[i] + delta : before[i], spline.GetControlPoint(i));
    }

    /// <summary>
    /// Columns are mode, loop, edited index, its new point, checked index and expected point.
    /// Mirrored reflects the edit through the knot: (2, 2) about (3, 0) gives (4, -2). Aligned
    /// takes only the direction and keeps the other handle's own length: point 4 lies 2 from the
    /// knot, so it lands at (3, 0) + 2 * (1, -2) / √5, about (3.894, -1.789).
    /// </summary>
    public static TheoryData<BezierControlPointMode, bool, int, Vector3, int, Vector3> Enforcements => new()
    {
        // The handle on the edited side stays; the one across the knot follows.
        { BezierControlPointMode.Mirrored, false, 2, new(2f, 2f, 0f), 4, new(4f, -2f, 0f) },
        { BezierControlPointMode.Aligned, false, 2, new(2f, 2f, 0f), 4, new(3.894427f, -1.788854f, 0f) },
        { BezierControlPointMode.Mirrored, false, 4, new(4f, 1f, 0f), 2, new(2f, -1f, 0f) },
        { BezierControlPointMode.Aligned, false, 4, new(4f, 1f, 0f), 2, new(1.418861f, -1.581139f, 0f) },
        { BezierControlPointMode.Free, false, 4, new(4f, 1f, 0f), 2, new(1f, 1f, 0f) },
        // Across the seam of a loop: the first knot's handles are points 1 and 5.
        { BezierControlPointMode.Mirrored, true, 1, new(1f, 2f, 0f), 5, new(-1f, -2f, 0f) },
        { BezierControlPointMode.Aligned, true, 1, new(1f, 2f, 0f), 5, new(-2.280351f, -4.560702f, 0f) },
        { BezierControlPointMode.Mirrored, true, 5, new(-1f, 1f, 0f), 1, new(1f, -1f, 0f) },
        // An open spline's end knots have one handle each: nothing to enforce.
        { BezierControlPointMode.Mirrored, false, 1, new(1f, 2f, 0f), 5, new(5f, -1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Enforcements))]
    public void A_knots_mode_puts_the_opposite_handle_on_the_line_through_the_edited_one(
        BezierControlPointMode mode, bool loop, int index, Vector3 point, int enforced, Vector3 expected)
    {
        var spline = Spline(loop, mode);

        spline.SetControlPoint(index, point);

        AssertNear(point, spline.GetControlPoint(index));
        AssertNear(expected, spline.GetControlPoint(enforced));
    }

    [Fact]
    public void Setting_a_mode_enforces_it_at_once_and_a_loops_first_and_last_knot_share_it()
    {
        var spline = Spline(loop: true, BezierControlPointMode.Free);

        // Set through knot 6, the mode keeps point 5 at (5, -1) and moves point 1 to its
        // reflection about the origin, (-5, 1), replacing (0.5, 1).
        spline.SetControlPointMode(6, BezierControlPointMode.Mirrored);

        Assert.Equal(BezierControlPointMode.Mirrored, spline.GetControlPointMode(0));
        Assert.Equal(BezierControlPointMode.Mirrored, spline.GetControlPointMode(1));
        AssertNear(new Vector3(-5f, 1f, 0f), spline.GetControlPoint(1));

        // Points 2, 3 and 4 belong to the middle knot, so a mode set through one handle is read
        // back through the other, and the seam's mode stays as it was.
        spline.SetControlPointMode(4, BezierControlPointMode.Aligned);
        Assert.Equal(BezierControlPointMode.Aligned, spline.GetControlPointMode(2));
        Assert.Equal(BezierControlPointMode.Mirrored, spline.GetControlPointMode(6));
    }

    [Fact]
    public void Looping_snaps_the_last_knot_onto_the_first_and_copies_its_mode()
    {
        var spline = Spline(loop: false, BezierControlPointMode.Free);
        spline.points[6] = new Vector3(6f, 0f, 0f);
        // Written straight into the array, so nothing is enforced until Loop is set.
        spline.modes[0] = BezierControlPointMode.Mirrored;

        // Only the last knot jumps from (6, 0) to the origin; its handle, point 5, stays at (5,
        // -1). That is why point 1 is expected at (-5, 1): had point 5 moved along to (-1, -1),
        // the reflection would be (1, 1).
        spline.Loop = true;

        Assert.True(spline.Loop);
        Assert.Equal(spline.GetControlPoint(0), spline.GetControlPoint(6));
        Assert.Equal(BezierControlPointMode.Mirrored, spline.GetControlPointMode(6));
        AssertNear(new Vector3(-5f, 1f, 0f), spline.GetControlPoint(1));

        // Opening the loop again does not bring back the old end: knot 6 stays on the origin.
        spline.Loop = false;
        Assert.False(spline.Loop);
        Assert.Equal(spline.GetControlPoint(0), spline.GetControlPoint(6));
    }

    [Fact]
    public void Adding_a_curve_extends_straight_along_x_and_carries_the_last_mode()
    {
        var open = Spline(loop: false, BezierControlPointMode.Mirrored);

        open.AddCurve();

        Assert.Equal(10, open.ControlPointCount);
        Assert.Equal(3, open.CurveCount);
        Assert.Equal(BezierControlPointMode.Mirrored, open.GetControlPointMode(9));
        // The knot that was the end now has two handles: the new one mirrors the old one.
        AssertNear(new Vector3(7f, 1f, 0f), open.GetControlPoint(7));
        AssertNear(new Vector3(8f, 0f, 0f), open.GetControlPoint(8));
        AssertNear(new Vector3(9f, 0f, 0f), open.GetControlPoint(9));

        var loop = Spline(loop: true, BezierControlPointMode.Free);
        // Knots 0 and 2 are one on a loop, so both entries are set to keep the seam consistent.
        // The middle knot stays Free, which shows that the new knot does not take its mode from
        // there.
        loop.modes[0] = BezierControlPointMode.Aligned;
        loop.modes[2] = BezierControlPointMode.Aligned;

        loop.AddCurve();

        Assert.Equal(10, loop.ControlPointCount);
        Assert.Equal(loop.GetControlPoint(0), loop.GetControlPoint(9));
        Assert.Equal(BezierControlPointMode.Aligned, loop.GetControlPointMode(9));
    }

    [Fact]
    public void Reset_gives_one_straight_free_curve()
    {
        var spline = Spline(loop: false, BezierControlPointMode.Aligned);
        // The extra curve makes ten points, so Reset has to shrink the spline as well as move its
        // points.
        spline.AddCurve();

        spline.Reset();

        Assert.Equal([new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)], spline.Points);
        Assert.Equal(1, spline.CurveCount);
        Assert.Equal(BezierControlPointMode.Free, spline.GetControlPointMode(0));
        Assert.Equal(BezierControlPointMode.Free, spline.GetControlPointMode(3));
    }

    /// <summary>Two curves with the knots at 0, 3 and 6 (a loop closes back on the origin), every knot in <paramref name="mode"/>.</summary>
    private static BezierSpline Spline(bool loop, BezierControlPointMode mode)
    {
        var spline = new SceneObject("Road").AddComponent<BezierSpline>();
        // Points and modes are assigned directly, without the editing methods, so the handles
        // start out breaking the Mirrored and Aligned rules and a test can see its own edit
        // enforce them.
        spline.points =
        [
            new(0f, 0f, 0f), new(0.5f, 1f, 0f), new(1f, 1f, 0f), new(3f, 0f, 0f), new(5f, 0f, 0f), new(5f, -1f, 0f),
            loop ? Vector3.Zero : new Vector3(6f, 0f, 0f),
        ];
        spline.modes = [mode, mode, mode];
        spline.loop = loop;
        return spline;
    }
}
