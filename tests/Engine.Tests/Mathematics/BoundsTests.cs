/*
 * Checks the axis-aligned box: its derived corners, point queries, growth and overlap. Nearly all
 * cases start from the one Box, whose corners are whole numbers, so results can be compared
 * exactly. Surfaces belong to the box in both Contains and Intersects.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class BoundsTests
{
    /// <summary>
    /// The arguments are centre and full size, so the box runs from (0, 0, 0) to (2, 4, 6).
    /// </summary>
    private static readonly Bounds Box = new(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));

    [Fact]
    public void Size_extents_min_and_max_derive_from_center()
    {
        Assert.Equal(new Vector3(1f, 2f, 3f), Box.Extents);
        Assert.Equal(new Vector3(2f, 4f, 6f), Box.Size);
        Assert.Equal(new Vector3(0f, 0f, 0f), Box.Min);
        Assert.Equal(new Vector3(2f, 4f, 6f), Box.Max);
        Assert.Equal(Box, Bounds.FromMinMax(Box.Min, Box.Max));
    }

    /// <summary>
    /// Each row holds a point, whether it is inside, and the closest point. That point is the input
    /// clamped per axis: (-1, -1, 9) becomes (0, 0, 6), while an inside point is its own answer.
    /// </summary>
    public static TheoryData<Vector3, bool, Vector3> Points => new()
    {
        { new Vector3(1f, 1f, 1f), true, new Vector3(1f, 1f, 1f) },
        { new Vector3(2f, 4f, 6f), true, new Vector3(2f, 4f, 6f) },       // on the surface
        { new Vector3(3f, 2f, 3f), false, new Vector3(2f, 2f, 3f) },      // beside one face
        { new Vector3(-1f, -1f, 9f), false, new Vector3(0f, 0f, 6f) },    // beyond a corner
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Contains_and_closest_point(Vector3 point, bool inside, Vector3 closest)
    {
        Assert.Equal(inside, Box.Contains(point));
        Assert.Equal(closest, Box.ClosestPoint(point));
    }

    [Fact]
    public void Encapsulate_grows_to_cover_points_and_boxes_and_never_shrinks()
    {
        var b = Box;
        b.Encapsulate(new Vector3(-2f, 1f, 1f));
        // Only the lower x moves, from 0 to -2; the point's y and z were already covered.
        Assert.Equal((new Vector3(-2f, 0f, 0f), new Vector3(2f, 4f, 6f)), (b.Min, b.Max));

        b.Encapsulate(Bounds.FromMinMax(new Vector3(1f, 1f, 1f), new Vector3(3f, 3f, 10f)));
        // The upper x grows to 3 and the upper z to 10. The upper y stays 4 because the added box
        // ends at 3.
        Assert.Equal((new Vector3(-2f, 0f, 0f), new Vector3(3f, 4f, 10f)), (b.Min, b.Max));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f, true)]
    [InlineData(3f, 2f, 3f, 1f, true)]    // faces touch
    [InlineData(3.01f, 2f, 3f, 1f, false)]
    [InlineData(1f, 2f, 3f, 100f, true)]  // around
    public void Intersects_is_symmetric_and_includes_touching(float x, float y, float z, float extent, bool expected)
    {
        // Extent is half a side, hence the doubling. At x = 3 with extent 1 the other box starts
        // at 2, right on Box's face; at 3.01 it starts at 2.01 and misses.
        var other = new Bounds(new Vector3(x, y, z), new Vector3(extent * 2f));

        Assert.Equal(expected, Box.Intersects(other));
        Assert.Equal(expected, other.Intersects(Box));
    }
}
