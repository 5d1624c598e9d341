using Corvani.UI;
using Engine.Mathematics;

namespace Content.Building;

/// <summary>How a label looks: its font, scale, colour, anchor and draw order; rich text unless told otherwise.</summary>
public sealed record LabelStyle(ITextFont Font, float Scale, Color Color, TextAnchor Anchor = TextAnchor.MiddleCenter, int SortingOrder = 0)
{
    public bool RichText { get; init; } = true;
}
