using Engine.Core.Objects;
using Engine.Core.Resources;

namespace Corvani;

/// <summary>
/// Places copies of <see cref="items"/> along <see cref="spline"/> when it is created: the list repeated
/// <see cref="frequency"/> times at equal parameter steps, from the first knot to the last (an open spline) or
/// spread round it (a looping one), parented to this object.
/// </summary>
public class SplineDecorator : Component
{
    public BezierSpline? spline;
    public int frequency;
    public bool lookForward;
    public Template[]? items;

    protected override void OnCreate()
    {
        if (frequency <= 0 || items is not { Length: > 0 } || spline is null)
            return;
        var count = frequency * items.Length;
        var step = spline.Loop || count == 1 ? 1f / count : 1f / (count - 1);
        for (var p = 0; p < count; p++)
        {
            var item = items[p % items.Length].Instantiate(Runtime).Transform;
            var position = spline.GetPoint(p * step);
            item.LocalPosition = position;
            if (lookForward)
                item.LookAt(position + spline.GetDirection(p * step));
            item.SetParent(Transform);
        }
    }
}
