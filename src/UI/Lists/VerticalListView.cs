/*
 * Stacks items downwards inside a container and scrolls by changing the container's y. Item
 * positions are container-local, so an item shows at its own y plus the container's y. The
 * container's two limits follow from the outer item edges and the margins, and scrolling, dragging
 * and Show work against them. Insert and Remove shift the later items to keep the stack closed. A
 * floating element can sit away from its slot, so FloatingElementPositionOffset.Y keeps the slot's
 * local y, negated, and the edge properties read that instead of its transform.
 */
using System.Numerics;
using Corvani.UI.Controls;
using Engine.Mathematics;

namespace Corvani.UI.Lists;

/// <summary>A list stacked top to bottom; the container moves up (positive y) to reveal later items.</summary>
public class VerticalListView : ListView
{
    public Mask? TopMask;
    public Mask? BottomMask;

    private float _topIndent;
    private float _bottomIndent;

    /// <summary>The free margin at the top, held within [0, half the height].</summary>
    public float TopIndent
    {
        // Reading clamps against the current height and stores the result, so a margin cut down by
        // a small height stays cut down when the list grows.
        get => _topIndent = MathX.Clamp(_topIndent, 0f, Bounds.Size.Y / 2f);
        set => _topIndent = value;
    }

    public float BottomIndent
    {
        get => _bottomIndent = MathX.Clamp(_bottomIndent, 0f, Bounds.Size.Y / 2f);
        set => _bottomIndent = value;
    }

    /// <summary>The top of the first item (of its slot when it floats), in container units.</summary>
    public float TopItemMaxY
    {
        get
        {
            var first = FirstElement;
            if (first is null)
                return 0f;
            return ReferenceEquals(first, FloatingElement) ? (first.Height / 2f) - FloatingElementPositionOffset.Y : first.MaxY;
        }
    }

    public float LastItemMinY
    {
        get
        {
            var last = LastElement;
            if (last is null)
                return 0f;
            return ReferenceEquals(last, FloatingElement) ? (-last.Height / 2f) - FloatingElementPositionOffset.Y : last.MinY;
        }
    }

    /// <summary>The container y with the first item's top at the top margin.</summary>
    public virtual float ContainerMinPosition => MathF.Max(MinY, (Height / 2f) - TopItemMaxY - TopIndent);

    /// <summary>The container y with the last item's bottom at the bottom margin, never below the minimum.</summary>
    public virtual float ContainerMaxPosition => MathF.Max(ContainerMinPosition, BottomIndent - ((Height / 2f) + LastItemMinY));

    public bool TopLimitReached => TopItemMaxY + Container.LocalPosition.Y <= MaxY - TopIndent;

    public bool BottomLimitReached => LastItemMinY + Container.LocalPosition.Y >= MinY + BottomIndent;

    public override bool LimitReached => BottomLimitReached || TopLimitReached;

    public override float ContentLength => TopItemMaxY - LastItemMinY;

    public override float ContainerNormalizedPosition
    {
        // 0 is the start of the list and 1 its end: with limits 0 and 410, writing 0.5 puts the
        // container at 205.
        get => MathX.InverseLerp(ContainerMinPosition, ContainerMaxPosition, Container.LocalPosition.Y);
        set => Container.LocalPosition = Container.LocalPosition with { Y = MathX.Lerp(ContainerMinPosition, ContainerMaxPosition, value) };
    }

    public float FloatingElementTopPosition => Bounds.Max.Y - TopIndent - ((FloatingElement?.Height ?? 0f) / 2f);

    public float FloatingElementBottomPosition => Bounds.Min.Y + BottomIndent + ((FloatingElement?.Height ?? 0f) / 2f);

    public override void Add(ListElement? element)
    {
        if (element is null)
            return;
        Adopt(element);
        var last = LastElement;
        // A floating last item's transform is not its slot, so y is then built from the item
        // before it, leaving room for one slot of the new element's height. With that item's
        // bottom at -100, height 40 and Space 10, the slot covers -110 to -150 and the new centre
        // is -180.
        float y;
        if (last is null)
            y = MaxY - TopIndent - (element.Size.Y / 2f);
        else if (FloatingElement is not null && Items.Count > 1 && ReferenceEquals(last, FloatingElement))
            y = Items[^2].MinY - (element.Height * 1.5f) - (Space * 2f);
        else
            y = last.MinY - (element.Size.Y / 2f) - Space;
        // Placed before it joins Items, so a Changed handler that reads ContentLength, as
        // ScrollBar does, finds it in position.
        element.Transform.LocalPosition = new Vector3(0f, y, 0f);
        Items.Add(element);
        Measure(element);
    }

    public override void Insert(int index, ListElement? element)
    {
        CheckInsertIndex(index, element);
        if (element is null)
            return;
        Adopt(element);
        var y = index == 0
            ? MaxY - TopIndent - (element.Size.Y / 2f)
            : Items[index - 1].MinY - (element.Size.Y / 2f) - Space;
        // Runs before the insertion, while index still names the first item to move down and the
        // new one cannot be shifted.
        Shift(index, -(element.Height + Space));
        element.Transform.LocalPosition = new Vector3(0f, y, 0f);
        Items.Insert(index, element);
        Measure(element);
    }

    public override void Remove(int index)
    {
        if (index < 0 || index >= Items.Count)
            return;
        var item = Items[index];
        // Moving the followers up by this much puts the next item's top where the removed item's
        // top was.
        var shift = item.Height + Space;
        if (ReferenceEquals(item, FloatingElement))
            FloatingElement = null;
        Recycler.Release(item);
        Items.RemoveAt(index);
        Shift(index, shift);
    }

    public override void Show(int index, AnchorPosition anchorPosition)
    {
        if (index < 0 || index >= Items.Count)
            return;
        var item = Items[index];
        // o brings the item's centre to the container's zero and a moves it on to the anchor. With
        // local y -300, item height 40, list height 400 and TopIndent 20, StartListArea gives 300
        // + 160 = 460, before PositionHandle clamps it.
        var o = ReferenceEquals(item, FloatingElement) ? FloatingElementPositionOffset.Y : -item.Transform.LocalPosition.Y;
        var a = anchorPosition switch
        {
            AnchorPosition.StartListArea => (Height / 2f) - TopIndent - (item.Height / 2f),
            AnchorPosition.Center => (BottomIndent - TopIndent) / 2f,
            AnchorPosition.EndListArea => BottomIndent - (Height / 2f) + (item.Height / 2f),
            _ => throw new ArgumentOutOfRangeException(nameof(anchorPosition), anchorPosition, null),
        };
        DeltaTouchPosition = Vector3.Zero;
        Container.LocalPosition = PositionHandle(Container.LocalPosition with { Y = o + a });
    }

    public override Vector3 DeltaTouchPositionHandle(Vector3 delta) => new(0f, delta.Y * (LimitReached ? 0.5f : 1f), delta.Z);

    public override Vector3 PositionHandle(Vector3 position) =>
        position with { Y = MathX.Clamp(position.Y, ContainerMinPosition, ContainerMaxPosition) };

    public override void UpdateFloatingElementPosition()
    {
        if (FloatingElement is null)
            return;
        var slot = FloatingElementPositionInContainer;
        // While its slot is within the margins the element sits on it; beyond them it sticks to
        // the nearer edge.
        var y = MathX.Clamp(slot.Y, FloatingElementBottomPosition, FloatingElementTopPosition);
        FloatingElement.Transform.Position = new Vector3(slot.X, y, slot.Z + FloatingElementOffsetByZ);
    }

    /// <summary>Moves every item from <paramref name="index"/> on by <paramref name="dy"/>, the floating one's slot with it.</summary>
    private void Shift(int index, float dy)
    {
        for (var i = index; i < Items.Count; i++)
        {
            var item = Items[i];
            item.Transform.LocalPosition += new Vector3(0f, dy, 0f);
            // The offset is the slot's y negated, so it moves the opposite way: a dy of -50 turns
            // 100 into 150.
            if (ReferenceEquals(item, FloatingElement))
                FloatingElementPositionOffset.Y -= dy;
        }
    }
}
