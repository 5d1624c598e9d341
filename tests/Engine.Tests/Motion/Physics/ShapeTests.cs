/*
 * Checks the 2D shape geometry by hand-computed cases: containment, ray hits, overlap, closest
 * point and push-out. The cases build circles, polygons and chains straight from Shape2D, with no
 * engine host and no shared state, so they can run in any order. Expected numbers follow from the
 * box edges, which lie half a width or height from the centre.
 */
using System.Numerics;
using Engine.Motion.Physics;

namespace Engine.Tests.Motion.Physics;

public class ShapeTests
{
    /// <summary>
    /// Corners run counter-clockwise from the lower left, with y up. Box(5, 0, 2, 2) therefore
    /// spans x 4 to 6 and y -1 to 1.
    /// </summary>
    private static Shape2D Box(float cx, float cy, float w, float h) => Shape2D.Polygon(
        [new(cx - w / 2, cy - h / 2), new(cx + w / 2, cy - h / 2), new(cx + w / 2, cy + h / 2), new(cx - w / 2, cy + h / 2)], 4);

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0f, -0.6f, false)]
    public void Box_contains_points_on_and_inside_its_outline(float x, float y, bool expected) =>
        Assert.Equal(expected, Box(0, 0, 2, 1).Contains(new Vector2(x, y)));

    [Fact]
    public void Rays_hit_circles_polygons_and_chains_at_the_nearest_point()
    {
        Assert.True(Shape2D.Circle(new(5, 0), 1).Raycast(Vector2.Zero, Vector2.UnitX, 10, out var d, out var n));
        Assert.Equal(4f, d, 4);
        MotionAssert.Near(-Vector2.UnitX, n);
        Assert.True(Box(5, 0, 2, 2).Raycast(Vector2.Zero, Vector2.UnitX, 10, out d, out n));
        Assert.Equal(4f, d, 4);
        MotionAssert.Near(-Vector2.UnitX, n);
        Assert.True(Shape2D.Chain([new(3, -1), new(3, 1)], 2).Raycast(Vector2.Zero, Vector2.UnitX, 10, out d, out _));
        Assert.Equal(3f, d, 4);
        Assert.False(Box(5, 0, 2, 2).Raycast(Vector2.Zero, Vector2.UnitY, 10, out _, out _));
        // The near face is at 4, so a reach of 3.9 stops short of it.
        Assert.False(Box(5, 0, 2, 2).Raycast(Vector2.Zero, Vector2.UnitX, 3.9f, out _, out _));
        // The ray starts inside the box, which counts as a hit at distance 0 and not at the far
        // wall.
        Assert.True(Box(0, 0, 2, 2).Raycast(Vector2.Zero, Vector2.UnitX, 10, out d, out _));
        Assert.Equal(0f, d);
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.0f, true)]
    [InlineData(3.1f, false)]
    public void Overlap_counts_touching(float x, bool expected)
    {
        // The second box is centred at x - 1, so its left edge is at x - 2, the same as the
        // circle's. At x = 3 both just touch the first box's right edge at 1.
        Assert.Equal(expected, Box(0, 0, 2, 2).Overlaps(Box(x - 1, 0, 2, 2)));
        Assert.Equal(expected, Box(0, 0, 2, 2).Overlaps(Shape2D.Circle(new(x, 0), 2)));
    }

    [Fact]
    public void A_box_inside_another_overlaps_it_and_a_chain_through_it_too()
    {
        // No outlines cross here, so containment has to be detected, and in both argument orders.
        Assert.True(Box(0, 0, 10, 10).Overlaps(Box(1, 1, 1, 1)));
        Assert.True(Box(1, 1, 1, 1).Overlaps(Box(0, 0, 10, 10)));
        Assert.True(Shape2D.Chain([new(-5, 0), new(5, 0)], 2).Overlaps(Box(0, 0, 1, 1)));
    }

    [Fact]
    public void Closest_point_on_the_outline_or_the_point_itself_inside()
    {
        MotionAssert.Near(new Vector2(1, 0.2f), Box(0, 0, 2, 2).ClosestPoint(new Vector2(3, 0.2f)));
        MotionAssert.Near(new Vector2(0.5f, 0.5f), Box(0, 0, 2, 2).ClosestPoint(new Vector2(0.5f, 0.5f)));
        MotionAssert.Near(new Vector2(0, 1), Shape2D.Circle(Vector2.Zero, 1).ClosestPoint(new Vector2(0, 4)));
    }

    [Fact]
    public void Push_out_is_along_the_shallowest_axis_away_from_the_other_shape()
    {
        // The upper box's bottom is at 0.3 and the lower one's top at 0.5, so 0.2 upwards frees
        // it, while sideways would take 2.5.
        Assert.True(Box(0, 0.8f, 1, 1).Penetration(Box(0, 0, 4, 1), out var n, out var depth));
        MotionAssert.Near(Vector2.UnitY, n);
        Assert.Equal(0.2f, depth, 4);
        // The centre is 0.5 above the chain and the radius is 1, which leaves 0.5 to push.
        Assert.True(Shape2D.Circle(new(0, 0.5f), 1).Penetration(Shape2D.Chain([new(-3, 0), new(3, 0)], 2), out n, out depth));
        MotionAssert.Near(Vector2.UnitY, n);
        Assert.Equal(0.5f, depth, 4);
        Assert.False(Box(0, 3, 1, 1).Penetration(Box(0, 0, 4, 1), out _, out _));
    }
}
