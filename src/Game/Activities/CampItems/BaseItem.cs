using Engine.Core.Objects;

namespace Unlockable;

/// <summary>
/// The base of the camp items. At most one item is in use at a time: <see cref="Activated"/> is shared by every
/// item, and while it is set no other item and no buy offer can start.
/// </summary>
public abstract class BaseItem : Component
{
    /// <summary>Which item this is.</summary>
    public ItemType ItemType;

    /// <summary>An item is in use.</summary>
    public static bool Activated { get; set; }

    /// <summary>This item is in use.</summary>
    public bool IsPlaying { get; protected set; }

    /// <summary>No tap hint until the duck leaves the item's trigger.</summary>
    public bool HintLocked { get; protected set; }

    public virtual void Show()
    {
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (IsPlaying)
            Activated = false;
    }

    internal static void Reset() => Activated = false;
}
