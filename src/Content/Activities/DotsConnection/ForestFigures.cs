using System.Numerics;

namespace Content.Activities.DotsConnection;

/// <summary>
/// The Forest's dot figures, each drawable in one stroke: a house, a star, a fish, a boat, a fir tree and a heart.
/// The house, the tree and the heart need a dot visited twice.
/// </summary>
public static class ForestFigures
{
    /// <summary>The house with its roof and crossed walls: eight lines from one bottom corner to the other.</summary>
    public static readonly DotsFigure House = new("House",
        [new(-1.2f, -1.8f), new(1.2f, -1.8f), new(-1.2f, 0.4f), new(1.2f, 0.4f), new(0f, 1.9f)],
        [(0, 1), (0, 2), (1, 3), (2, 3), (2, 4), (3, 4), (0, 3), (1, 2)]);

    /// <summary>A five-pointed star drawn point to point.</summary>
    public static readonly DotsFigure Star = new("Star",
        [new(0f, 2f), new(1.9f, 0.62f), new(1.18f, -1.62f), new(-1.18f, -1.62f), new(-1.9f, 0.62f)],
        [(0, 2), (2, 4), (4, 1), (1, 3), (3, 0)]);

    /// <summary>A fish: a diamond body and a tail meeting at one dot.</summary>
    public static readonly DotsFigure Fish = new("Fish",
        [new(2.2f, 0f), new(0.6f, 1.3f), new(0.6f, -1.3f), new(-0.9f, 0f), new(-2.2f, 1.1f), new(-2.2f, -1.1f)],
        [(0, 1), (1, 3), (3, 2), (2, 0), (3, 4), (4, 5), (5, 3)]);

    /// <summary>A sailing boat: the hull, the mast and a sail.</summary>
    public static readonly DotsFigure Boat = new("Boat",
        [new(-2.2f, -0.8f), new(-1.3f, -1.9f), new(1.3f, -1.9f), new(2.2f, -0.8f), new(0f, -0.8f), new(0f, 2f), new(1.8f, -0.2f)],
        [(0, 1), (1, 2), (2, 3), (3, 4), (4, 0), (4, 5), (5, 6), (6, 4)]);

    /// <summary>A fir tree with two tiers on its trunk: up the trunk, round the crown and back to the trunk.</summary>
    public static readonly DotsFigure Tree = new("Tree",
        [new(0f, -2f), new(0f, -1.1f), new(-2f, -1.1f), new(-0.8f, 0.3f), new(-1.5f, 0.3f), new(0f, 2f), new(1.5f, 0.3f), new(0.8f, 0.3f), new(2f, -1.1f)],
        [(0, 1), (1, 2), (2, 3), (3, 4), (4, 5), (5, 6), (6, 7), (7, 8), (8, 1)]);

    /// <summary>A heart with a line down its middle.</summary>
    public static readonly DotsFigure Heart = new("Heart",
        [new(0f, -2f), new(-2f, 0.2f), new(-1.1f, 1.6f), new(0f, 0.8f), new(1.1f, 1.6f), new(2f, 0.2f)],
        [(0, 1), (1, 2), (2, 3), (3, 4), (4, 5), (5, 0), (3, 0)]);

    /// <summary>Every figure, from the easiest.</summary>
    public static readonly DotsFigure[] All = [Star, House, Fish, Heart, Boat, Tree];

    /// <summary>The figure at the end of the Forest's segment <paramref name="segment"/>: the list over and over.</summary>
    public static DotsFigure ForSegment(int segment) => All[((segment % All.Length) + All.Length) % All.Length];
}
