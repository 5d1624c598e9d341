using System.Numerics;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>
/// One authored stretch of an endless location. When the location moves it in front of the row it is placed at
/// the new position and its pickups and hazards are armed again.
/// </summary>
public class EndlessLocationSegment : Component
{
    public PickupItem[] _pickups = [];
    public DangerousItem[] _dangerousItems = [];

    /// <summary>The segment's right end: the next segment's origin is placed here.</summary>
    public Transform? EndPoint;

    /// <summary>The current location when it is an endless one; the pickups report to it.</summary>
    public static EndlessLocationController? Controller => LocationController.Instance as EndlessLocationController;

    public virtual void OnSegmentActivated()
    {
    }

    public virtual void ResetSegment(Vector3 newPosition)
    {
        Transform.Position = newPosition;
        foreach (var pickup in _pickups)
            pickup.OnReset();
        foreach (var item in _dangerousItems)
            item.OnReset();
    }
}
