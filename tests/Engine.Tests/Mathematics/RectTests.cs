/*
 * Checks the rectangle's derived edges, its point test and its overlap test. Minimum edges belong
 * to the rectangle and maximum edges do not, and rectangles that merely touch do not overlap.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RectTests
{
    /// <summary>
    /// Position (1, 2) and size (4, 6), so x runs from 1 to 5 and y from 2 to 8.
    /// </summary>
    private static readonly Rect Box = new(1f, 2f, 4f, 6f);

    [Fact]
    public void Edges_center_and_size_follow_position_and_size()
    {
        Assert.Equal((1f, 5f, 2f, 8f), (Box.XMin, Box.XMax, Box.YMin, Box.YMax));
        Assert.Equal(new Vector2(3f, 5f), Box.Center);
        Assert.Equal(new Vector2(4f, 6f), Box.Size);
        Assert.Equal(Box, Rect.MinMaxRect(1f, 2f, 5f, 8f));

        var moved = Box;
        // Setting the centre keeps the size and moves the corner to 0 - 4 / 2 = -2 and 0 - 6 / 2 =
        // -3.
        moved.Center = Vector2.Zero;
        Assert.Equal(new Rect(-2f, -3f, 4f, 6f), moved);
    }

    /// <summary>
    /// With the maximum edge excluded, a point on the border between two neighbouring rectangles
    /// falls into just one of them.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, true)]
    [InlineData(1f, 2f, true)]    // minimum corner included
    [InlineData(5f, 5f, false)]   // maximum edge excluded
    [InlineData(3f, 8f, false)]
    [InlineData(0.99f, 5f, false)]
    public void Contains(float x, float y, bool expected) => Assert.Equal(expected, Box.Contains(new Vector2(x, y)));

    [Theory]
    [InlineData(2f, 3f, 1f, 1f, true)]     // inside
    [InlineData(0f, 0f, 10f, 10f, true)]   // around
    [InlineData(4f, 7f, 5f, 5f, true)]     // corner overlap
    [InlineData(5f, 2f, 1f, 1f, false)]    // touching the right edge
    [InlineData(1f, -1f, 4f, 3f, false)]   // touching the bottom edge
    [InlineData(10f, 10f, 1f, 1f, false)]
    public void Overlaps_is_symmetric_and_excludes_touching(float x, float y, float w, float h, bool expected)
    {
        var other = new Rect(x, y, w, h);

        // Asked both ways, so a check that handles only one rectangle's edges cannot pass.
        Assert.Equal(expected, Box.Overlaps(other));
        Assert.Equal(expected, other.Overlaps(Box));
    }
}
