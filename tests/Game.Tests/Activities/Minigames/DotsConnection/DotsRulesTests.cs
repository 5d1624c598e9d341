/*
 * Checks the rules beneath the dots minigame: how connections compare, how a connection without
 * length behaves, and which figures have a stroke. The connection test needs only a host and loose
 * dots, the overlap test plays a specially registered scene, and the figure test works on plain
 * data.
 */
using System.Numerics;
using Content.Activities.DotsConnection;
using Content.Tryouts;
using Engine.Core.Objects;
using Game.Tests.Support;
using Minigames.DotsConnection;

namespace Game.Tests.Activities.Minigames.DotsConnection;

public sealed class DotsRulesTests
{
    [Fact]
    public void Connections_are_equal_and_hash_alike_in_either_order_and_know_their_ends()
    {
        using var game = new GameHost();
        var (a, b, c) = (NewDot("A"), NewDot("B"), NewDot("C"));
        var ab = new Connection { Point1 = a, Point2 = b };
        var ba = new Connection { Point1 = b, Point2 = a };
        var ac = new Connection { Point1 = a, Point2 = c };

        Assert.Equal(ab, ba);
        Assert.Equal(ab.GetHashCode(), ba.GetHashCode());
        // The two instance ids are added before anything else, which makes the hash the same in
        // either order; unchecked lets the product wrap instead of throwing.
        Assert.Equal(unchecked(((a.SceneObject.InstanceId + b.SceneObject.InstanceId) * 399144033) + 826661001), ab.GetHashCode());
        Assert.NotEqual(ab, ac);
        Assert.Equal((b, a, true, false), (ab.GetAnother(a), ab.GetAnother(b), ab.HasPoints(b, a), ab.HasPoints(a, c)));
    }

    [Fact]
    public void A_connection_of_no_length_is_reached_without_a_broken_line_and_the_figure_still_wins()
    {
        // The second and third dots stand on one spot: once the stroke reaches the second, the finger is exactly on
        // the last dot and the next connection has no length.
        var figure = new DotsFigure("Overlap", [new(-1.5f, 0f), new(1.5f, 0f), new(1.5f, 0f)], [(0, 1), (1, 2)]);
        // The scene is registered in the callback because the fixture opens the tryout by name and
        // must find it there.
        using var game = new ActivityFixture("try-dots-overlap", runtime =>
            TryoutScenes.Register(runtime, "dots-overlap", "two dots on one spot", () => DotsBuilder.Build(figure, null, -DotsBuilder.FigureOffset)));
        var dots = game.Activity<DotsManager>();

        // Only the first two dots are traced; the third has to be connected without any further
        // movement of the pointer.
        game.TraceDots(dots, 0, 1);
        game.Step(2);

        Assert.True(dots.IsFinished);
        Assert.Equal(3, dots._connectionLine!.PositionCount);
        // Normalising a direction of zero length would divide zero by zero and put NaN into the
        // line.
        for (var i = 0; i < 3; i++)
            Assert.False(float.IsNaN(dots._connectionLine.GetPosition(i).X));
        Assert.Equal(5, Corvani.CoinsManager.Coins);
    }

    [Fact]
    public void Every_forest_figure_can_be_drawn_in_one_stroke_and_a_figure_that_cannot_is_refused()
    {
        // A stroke uses each connection once and so visits one dot more than there are
        // connections, as the house does with 8 and 9.
        Assert.All(ForestFigures.All, f => Assert.Equal(f.Connections.Length + 1, f.Stroke()!.Length));
        Assert.Equal(6, ForestFigures.All.Select(f => f.Name).Distinct().Count());
        // Some figure makes the stroke come back to a dot it has left.
        Assert.Contains(ForestFigures.All, f => f.Stroke()!.Skip(1).SkipLast(1).GroupBy(d => d).Any(g => g.Count() > 1));

        // One stroke can have at most two dots where an odd number of lines meet. The cross has
        // four such ends, and the second figure is two lines that do not touch.
        var cross = new DotsFigure("Cross", [Vector2.Zero, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY], [(0, 1), (0, 2), (0, 3), (0, 4)]);
        var apart = new DotsFigure("Apart", [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One], [(0, 1), (2, 3)]);
        Assert.Null(cross.Stroke());
        Assert.Null(apart.Stroke());
    }

    private static Dot NewDot(string name) => new SceneObject(name).AddComponent<Dot>();
}
