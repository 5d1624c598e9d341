using Corvani;
using Corvani.UI.Lists;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Objects;

namespace Unlockable;

/// <summary>
/// One camp item's place: the item, or while it is locked a pooled flag at <see cref="FlagPosition"/> that offers
/// it for <see cref="Cost"/> coins. A purchase is kept for good in the preference store under the item type's name
/// followed by "Unlocked" (1 = bought).
/// </summary>
public class ItemLoader : Component
{
    public const string UnlockedSuffix = "Unlocked";
    public const string ItemParam = "Item";
    public const string HideColliderParam = "HideCollider";

    /// <summary>The item.</summary>
    public BaseItem? ItemObject;

    /// <summary>Where the flag stands while the item is locked.</summary>
    public Transform? FlagPosition;

    /// <summary>The price in coins.</summary>
    public int Cost;

    /// <summary>The authors' name for the place, beside the scene object's own; not read by the game.</summary>
    public new string Name = "";

    public ItemType ItemType;

    /// <summary>The item's picture in the buy popup.</summary>
    public string SpriteName = "";

    private bool _initialised;
    private bool _isBubbleActive;

    /// <summary>The flag while the item is locked, else none.</summary>
    public ItemFlag? Flag { get; private set; }

    /// <summary>The buy popup of this place is open or opening.</summary>
    public bool IsBubbleActive => _isBubbleActive;

    public bool IsUnlocked => IsBought(ItemType);

    public static string UnlockKey(ItemType type) => type + UnlockedSuffix;

    public static bool IsBought(ItemType type) => Engine.Core.Runtime.Current.Preferences.GetInt(UnlockKey(type), 0) == 1;

    /// <summary>Shows the item when it is bought, else hides it behind a flag from the pool.</summary>
    public void Init()
    {
        _initialised = true;
        if (IsUnlocked)
        {
            ItemObject?.Show();
            return;
        }
        if (Flag is null && Recycler.Get<ItemFlag>() is { } flag)
        {
            flag.TargetItem = this;
            if (FlagPosition is not null)
            {
                flag.Transform.SetParent(FlagPosition, keepWorld: false);
                flag.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }
            Flag = flag;
        }
        ItemObject?.Hide();
    }

    /// <summary>
    /// Opens the buy offer, once at a time and never while an item is in use. <paramref name="keepMoving"/> leaves
    /// the rest of the screen free, so the duck can walk on (and out of the offer).
    /// </summary>
    public void ShowBubble(bool keepMoving)
    {
        if (_isBubbleActive || BaseItem.Activated)
            return;
        _isBubbleActive = true;
        var param = new ViewParam(ItemParam, this);
        param.Add(HideColliderParam, keepMoving);
        param.Closed = () => _isBubbleActive = false;
        PopupManager.Open<BuyItemPopup>(param);
    }

    /// <summary>
    /// Buys the item: coins spent and saved, the flag back in the pool, the purchase stored, the item appearing.
    /// False with nothing changed when the coins do not reach the price (reported) or the item is bought already.
    /// </summary>
    public bool BuyItem()
    {
        if (IsUnlocked)
        {
            Log.Warning($"[ItemLoader] {ItemType} is bought already");
            return false;
        }
        if (!CoinsManager.SpendCoins(Cost))
        {
            AnalyticsEvents.ItemPurchaseFailed(ItemType, Cost, CoinsManager.Coins);
            return false;
        }
        if (Flag is not null)
            Recycler.Release(Flag);
        Flag = null;
        Runtime.Preferences.SetInt(UnlockKey(ItemType), 1);
        CoinsManager.SaveCoins();
        ItemObject?.PlayAppear();
        AnalyticsEvents.ItemPurchased(ItemType, Cost);
        return true;
    }

    protected override void OnEnable()
    {
        if (!_initialised)
            Init();
    }
}
