/*
 * Lays out pooled elements along x inside Container and supplies the horizontal rules for the
 * scrolling that ListView's late update drives. Add and Insert place an element beside its
 * neighbour, Remove closes the gap, and the margins and the content's outer edges set the
 * container's range. A floating item is drawn where it is held, so its true slot lives in
 * FloatingElementPositionOffset, which the edge, Show and Shift calculations use. Its held place
 * is worked out after the container has moved.
 */
using System.Numerics;
using Corvani.UI.Controls;
using Engine.Mathematics;

namespace Corvani.UI.Lists;

/// <summary>A list laid out left to right; the container moves towards negative x to reveal later items.</summary>
public class HorizontalListView : ListView
{
    public Mask? LeftMask;
    public Mask? RightMask;

    private float _leftIndent;
    private float _rightIndent;

    /// <summary>The free margin at the left, held within [0, half the width].</summary>
    public float LeftIndent
    {
        // Reading stores the clamped value back, so a margin cut while the list is narrow stays
        // cut; with no collider the width is 0, and so is the margin.
        get => _leftIndent = MathX.Clamp(_leftIndent, 0f, Bounds.Size.X / 2f);
        set => _leftIndent = value;
    }

    public float RightIndent
    {
        get => _rightIndent = MathX.Clamp(_rightIndent, 0f, Bounds.Size.X / 2f);
        set => _rightIndent = value;
    }

    /// <summary>The left of the first item (of its slot when it floats), in container units.</summary>
    public float LeftItemMinX
    {
        get
        {
            var first = FirstElement;
            if (first is null)
                return 0f;
            // A floating item may be drawn away from its slot, so its edge comes from the offset:
            // -6 with width 2 gives 6 - 1 = 5.
            return ReferenceEquals(first, FloatingElement) ? (-first.Width / 2f) - FloatingElementPositionOffset.X : first.MinX;
        }
    }

    public float RightItemMax
    {
        get
        {
            var last = LastElement;
            if (last is null)
                return 0f;
            return ReferenceEquals(last, FloatingElement) ? (last.Width / 2f) - FloatingElementPositionOffset.X : last.MaxX;
        }
    }

    /// <summary>The container x with the first item's left at the left margin.</summary>
    public virtual float ContainerMaxPosition => MathF.Min(MaxX, LeftIndent - (LeftItemMinX + (Width / 2f)));

    /// <summary>The container x with the last item's right at the right margin, never above the maximum.</summary>
    public virtual float ContainerMinPosition => MathF.Min(ContainerMaxPosition, (Width / 2f) - RightItemMax - RightIndent);

    public bool LeftLimitReached => LeftItemMinX - Container.LocalPosition.X <= MinX + LeftIndent;

    public bool RightLimitReached => RightItemMax + Container.LocalPosition.X <= MaxX - RightIndent;

    /// <summary>
    /// Content shorter than the free area meets the right limit at rest, so drags are halved and a
    /// release springs back instead of coasting.
    /// </summary>
    public override bool LimitReached => LeftLimitReached || RightLimitReached;

    public override float ContentLength => RightItemMax - LeftItemMinX;

    public override float ContainerNormalizedPosition
    {
        get => MathX.InverseLerp(ContainerMaxPosition, ContainerMinPosition, Container.LocalPosition.X);
        set => Container.LocalPosition = Container.LocalPosition with { X = MathX.Lerp(ContainerMaxPosition, ContainerMinPosition, value) };
    }

    public float FloatingElementLeftPosition => Bounds.Min.X + LeftIndent + ((FloatingElement?.Width ?? 0f) / 2f);

    public float FloatingElementRightPosition => Bounds.Max.X - RightIndent - ((FloatingElement?.Width ?? 0f) / 2f);

    public override void Add(ListElement? element)
    {
        if (element is null)
            return;
        Adopt(element);
        // Read before Items.Add, so this is still the previous item. If it floats, placing starts
        // from the item before it: edge 4, new width 2 and space 0.5 give 4 + 3 + 1 = 8.
        var last = LastElement;
        float x;
        if (last is null)
            x = MinX + LeftIndent + (element.Size.X / 2f);
        else if (FloatingElement is not null && Items.Count > 1 && ReferenceEquals(last, FloatingElement))
            x = Items[^2].MaxX + (element.Size.X * 1.5f) + (Space * 2f);
        else
            x = last.MaxX + (element.Size.X / 2f) + Space;
        element.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Items.Add(element);
        Measure(element);
    }

    public override void Insert(int index, ListElement? element)
    {
        CheckInsertIndex(index, element);
        if (element is null)
            return;
        Adopt(element);
        var x = index == 0
            ? MinX + LeftIndent + (element.Size.X / 2f)
            : Items[index - 1].MaxX + (element.Size.X / 2f) + Space;
        // Runs before the element joins Items, so it moves just the later ones: width 2 and space
        // 0.5 shift them by 2.5.
        Shift(index, element.Size.X + Space);
        element.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Items.Insert(index, element);
        Measure(element);
    }

    public override void Remove(int index)
    {
        if (index < 0 || index >= Items.Count)
            return;
        var item = Items[index];
        // Measured before Release, which reparents and deactivates the item.
        var shift = item.Size.X + Space;
        if (ReferenceEquals(item, FloatingElement))
            FloatingElement = null;
        Recycler.Release(item);
        Items.RemoveAt(index);
        Shift(index, -shift);
    }

    public override void Show(int index, AnchorPosition anchorPosition)
    {
        if (index < 0 || index >= Items.Count)
            return;
        var item = Items[index];
        var o = ReferenceEquals(item, FloatingElement) ? FloatingElementPositionOffset.X : -item.Transform.LocalPosition.X;
        // The wanted place of the item's centre, to which o adds minus its slot: slot 7, width 2,
        // list width 10 and left margin 1 give -7 - 3 = -10 at the start anchor, before clamping.
        var a = anchorPosition switch
        {
            AnchorPosition.StartListArea => LeftIndent - (Width / 2f) + (item.Size.X / 2f),
            AnchorPosition.Center => (LeftIndent - RightIndent) / 2f,
            AnchorPosition.EndListArea => (Width / 2f) - RightIndent - (item.Size.X / 2f),
            _ => throw new ArgumentOutOfRangeException(nameof(anchorPosition), anchorPosition, null),
        };
        // Without a direction, leftover speed cannot coast the list off the anchor.
        DeltaTouchPosition = Vector3.Zero;
        Container.LocalPosition = PositionHandle(Container.LocalPosition with { X = o + a });
    }

    public override Vector3 DeltaTouchPositionHandle(Vector3 delta) => new(delta.X * (LimitReached ? 0.5f : 1f), 0f, delta.Z);

    /// <summary>
    /// Content too short to scroll makes both ends equal, leaving one resting place.
    /// </summary>
    public override Vector3 PositionHandle(Vector3 position) =>
        position with { X = MathX.Clamp(position.X, ContainerMinPosition, ContainerMaxPosition) };

    public override void UpdateFloatingElementPosition()
    {
        if (FloatingElement is null)
            return;
        var slot = FloatingElementPositionInContainer;
        // The limits are world positions of the centre: list edges -5 and 5, margins 1 and width 2
        // hold a slot at 8 to 3.
        var x = MathX.Clamp(slot.X, FloatingElementLeftPosition, FloatingElementRightPosition);
        FloatingElement.Transform.Position = new Vector3(x, slot.Y, slot.Z + FloatingElementOffsetByZ);
    }

    /// <summary>Moves every item from <paramref name="index"/> on by <paramref name="dx"/>, the floating one's slot with it.</summary>
    private void Shift(int index, float dx)
    {
        for (var i = index; i < Items.Count; i++)
        {
            var item = Items[i];
            item.Transform.LocalPosition += new Vector3(dx, 0f, 0f);
            // The offset is container minus slot, so a slot moving right by 2.5 takes it from -6
            // to -8.5.
            if (ReferenceEquals(item, FloatingElement))
                FloatingElementPositionOffset.X -= dx;
        }
    }
}
