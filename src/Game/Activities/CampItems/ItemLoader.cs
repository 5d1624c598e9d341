using Engine.Core.Logging;
using Engine.Core.Objects;

namespace Unlockable;

/// <summary>One camp item's place: the item, or while it is locked a flag that offers it for coins.</summary>
public class ItemLoader : Component
{
    /// <summary>The item.</summary>
    public BaseItem? ItemObject;

    /// <summary>The price in coins.</summary>
    public int Cost;

    public ItemType ItemType;

    /// <summary>Opens the item's buy offer.</summary>
    public virtual void ShowBubble(bool keepMoving) =>
        Log.Info($"[ItemLoader] The offer of {ItemType} for {Cost} coins is not built yet");
}
