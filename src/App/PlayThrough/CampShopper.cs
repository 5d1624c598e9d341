using System.Globalization;
using System.Numerics;
using Corvani;
using Corvani.UI;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Engine.Core;
using Engine.Drawing;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Unlockable;

namespace App.PlayThrough;

/// <summary>
/// The camp's shopping, only through input: as soon as the coins reach an item's price the duck walks onto its
/// flag and the offer's buy button is pressed; each bought item is then tapped once and its use waited out (the
/// mushrooms' first use is watered with the can held over the patch). The rope ladder takes the duck between the
/// camp's levels. <see cref="WantsCoins"/> tells the director to play a location again; the location that paid
/// best so far is <see cref="ReplayLocation"/>.
/// </summary>
public sealed class CampShopper(Runtime runtime, VirtualFinger finger, Action<Vector2> tap)
{
    /// <summary>Game seconds one use may take, from the tap to free movement (the hammock sleeps 30 s).</summary>
    public const float UseLimit = 90f;

    /// <summary>Game seconds an item may take to appear before it is tapped anyway.</summary>
    public const float AppearLimit = 6f;

    /// <summary>Taps on an item's collider that may come to nothing before its use counts as failed.</summary>
    public const int TapTries = 4;

    /// <summary>Frames the finger takes to carry the watering can over the patch.</summary>
    public const int CarryFrames = 10;

    /// <summary>How far inside the view's edge a walking tap lands.</summary>
    private const float ViewMargin = 0.6f;

    private static readonly float[] TapHeights = [0.7f, 0.55f, 0.85f, 0.4f, 0.25f];

    private readonly List<ItemLoader> _loaders = [];
    private readonly HashSet<ItemType> _used = [];
    private readonly HashSet<ItemType> _failed = [];
    private readonly Dictionary<string, float> _rates = [];
    private BaseItem? _using;
    private BaseItem? _tapped;
    private int _tries;
    private float _since;
    private int _carry = -1;
    private int _leftCoins;
    private int _leftFrame;
    private int _stalls;
    private float _walkedFrom = float.NaN;

    /// <summary>What went wrong: an item that could not be bought, reached or used.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The items used in this run.</summary>
    public IReadOnlyCollection<ItemType> Used => _used;

    /// <summary>After a <see cref="Step"/> with nothing to do: some item of the camp is still for sale.</summary>
    public bool WantsCoins { get; private set; }

    /// <summary>The location that paid the most coins per frame so far, if any paid at all.</summary>
    public string? ReplayLocation
    {
        get
        {
            string? best = null;
            var rate = 0f;
            foreach (var (location, paid) in _rates)
            {
                if (paid > rate)
                    (best, rate) = (location, paid);
            }
            return best;
        }
    }

    private float Delta => runtime.Time.DeltaTime;

    /// <summary>The duck sets off for a location from the camp: its pay is measured from here.</summary>
    public void Leaving()
    {
        _leftCoins = CoinsManager.Coins;
        _leftFrame = runtime.Time.FrameCount;
    }

    /// <summary>Back in the camp from <paramref name="location"/>.</summary>
    public void Returned(string location)
    {
        var frames = runtime.Time.FrameCount - _leftFrame;
        if (frames > 0)
            _rates[location] = (CoinsManager.Coins - _leftCoins) / (float)frames;
    }

    /// <summary>
    /// One frame in the camp with no popup open; true while the shopping has something to do (an item to buy or
    /// use, an item in use, the duck on its way). False leaves the frame to the director.
    /// </summary>
    public bool Step(LocationController location, PlayerController duck)
    {
        WantsCoins = false;
        if (_using is not null)
            return Using(duck);
        if (_tapped is not null && !Tapped(_tapped))
            return true;
        if (BaseItem.Activated || duck.CurrentState != PlayerState.FreeMovement || duck.CurrentSpeed != 0f || duck.IsJumping)
            return true;
        if (location.MainCamera?.ScreenCamera is not { } camera)
            return false;
        _loaders.Clear();
        runtime.Scenes.FindAllOfType(_loaders);
        var level = Level(location, duck.SceneObject.Transform.Position.Y);
        if (NextUse() is { } item)
            return Use(location, camera, duck, level, item);
        if (NextPurchase(location, level) is { } place)
            return GoBuy(location, camera, duck, level, place);
        WantsCoins = _loaders.Exists(l => l.Flag is not null);
        return false;
    }

    /// <summary>
    /// An open popup over the camp: an offer the coins reach gets its buy button pressed; an offer passed on the
    /// way waits for the duck to walk off it; a popup of the item in use closes by itself. False leaves it to the
    /// director, which closes it.
    /// </summary>
    public bool OnPopup(Popup popup)
    {
        if (BasePopup.OpenInProgress)
            return true;
        if (popup is BuyItemPopup { Item: { } place } offer)
        {
            if (offer._buyButton is { Interactable: true } buy && CoinsManager.Coins >= place.Cost && VirtualFinger.ScreenPoint(buy.SceneObject) is { } point)
            {
                tap(point);
                return true;
            }
            return PlayerController.Instance is { CurrentSpeed: not 0f };
        }
        return _using is not null;
    }

    /// <summary>Once the run is over: every item the camp holds is bought and was used.</summary>
    public void CheckAllBought(Runtime over)
    {
        foreach (var loader in Loaders(over))
        {
            if (!loader.IsUnlocked)
                Faults.Add($"camp: {loader.ItemType} was not bought");
            else if (!_used.Contains(loader.ItemType) && !_failed.Contains(loader.ItemType))
                Faults.Add($"camp: {loader.ItemType} was bought but not used");
        }
    }

    /// <summary>What a later start finds wrong in the camp: an item not shown, or a flag still offering it.</summary>
    public static List<string> ShownFaults(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var faults = new List<string>();
        foreach (var loader in Loaders(runtime))
        {
            if (!loader.IsUnlocked || loader.Flag is not null || loader.ItemObject is not { } item || !item.SceneObject.ActiveInHierarchy)
                faults.Add($"camp on a second start: {loader.ItemType} is not shown as bought");
        }
        return faults;
    }

    /// <summary>A line such as "camp: 8 of 8 items bought, 8 used".</summary>
    public string Summary(Runtime over)
    {
        var loaders = Loaders(over);
        return string.Create(CultureInfo.InvariantCulture, $"camp: {loaders.Count(l => l.IsUnlocked)} of {loaders.Count} items bought, {_used.Count} used");
    }

    private static List<ItemLoader> Loaders(Runtime runtime)
    {
        var loaders = new List<ItemLoader>();
        runtime.Scenes.FindAllOfType(loaders);
        return loaders;
    }

    /// <summary>The level (segment) whose ground is nearest to the height <paramref name="y"/>.</summary>
    private static int Level(LocationController location, float y)
    {
        var segments = location.LocationSegments;
        var best = 0;
        for (var i = 1; i < segments.Count; i++)
        {
            if (MathF.Abs(segments[i].SpawnPosition.Y - y) < MathF.Abs(segments[best].SpawnPosition.Y - y))
                best = i;
        }
        return best;
    }

    private BaseItem? NextUse()
    {
        foreach (var loader in _loaders)
        {
            if (loader.IsUnlocked && loader.ItemObject is { } item && item.SceneObject.ActiveInHierarchy
                && !_used.Contains(loader.ItemType) && !_failed.Contains(loader.ItemType))
                return item;
        }
        return null;
    }

    /// <summary>The cheapest item for sale that the coins reach, on this level or (with the ladder bought) the other.</summary>
    private ItemLoader? NextPurchase(LocationController location, int level)
    {
        var ladder = Ladder() is not null;
        ItemLoader? best = null;
        foreach (var loader in _loaders)
        {
            if (loader.Flag is not { } flag || loader.Cost > CoinsManager.Coins || _failed.Contains(loader.ItemType))
                continue;
            if (!ladder && Level(location, flag.Transform.Position.Y) != level)
                continue;
            if (best is null || loader.Cost < best.Cost)
                best = loader;
        }
        return best;
    }

    private StairsItem? Ladder()
    {
        foreach (var loader in _loaders)
        {
            if (loader.IsUnlocked && loader.ItemObject is StairsItem { } stairs && stairs.SceneObject.ActiveInHierarchy)
                return stairs;
        }
        return null;
    }

    private bool GoBuy(LocationController location, Camera camera, PlayerController duck, int level, ItemLoader place)
    {
        var flag = place.Flag!.Transform.Position;
        if (Level(location, flag.Y) != level)
            return Climb(camera, duck, place.ItemType);
        var x = duck.SceneObject.Transform.Position.X;
        if (MathF.Abs(x - flag.X) > 0.2f)
            return WalkTo(camera, flag.X, x, place.ItemType);
        // On the flag with its offer closed: a tap on the flag offers it again.
        if (place.Flag.Collider is { } collider && ColliderPoint(camera, collider) is { } point)
        {
            tap(point);
            return true;
        }
        Fail(place.ItemType, "its flag cannot be tapped");
        return true;
    }

    private bool Use(LocationController location, Camera camera, PlayerController duck, int level, BaseItem item)
    {
        if (item is not StairsItem && Level(location, item.Transform.Position.Y) != level)
            return Climb(camera, duck, item.ItemType);
        if (item.HintLocked && _since < AppearLimit)
        {
            // Still appearing.
            _since += Delta;
            return true;
        }
        return TapItem(camera, duck, item);
    }

    /// <summary>To the other level by the ladder, for <paramref name="goal"/>.</summary>
    private bool Climb(Camera camera, PlayerController duck, ItemType goal)
    {
        if (Ladder() is not { } ladder)
        {
            Fail(goal, "it stands on the other level and the ladder is not bought");
            return true;
        }
        return TapItem(camera, duck, ladder);
    }

    private bool TapItem(Camera camera, PlayerController duck, BaseItem item)
    {
        if (item.StartCollider is not { Enabled: true } collider)
        {
            Fail(item.ItemType, "its tap collider is off");
            return true;
        }
        if (ColliderPoint(camera, collider) is { } point)
        {
            _tapped = item;
            _since = 0f;
            tap(point);
            return true;
        }
        var x = duck.SceneObject.Transform.Position.X;
        var target = collider.Bounds.Center.X;
        if (MathF.Abs(target - x) < 0.2f)
        {
            Fail(item.ItemType, "its tap collider cannot be reached by a tap");
            return true;
        }
        return WalkTo(camera, target, x, item.ItemType);
    }

    /// <summary>After a tap on an item: its use has begun, or the tap is tried again, a few times.</summary>
    private bool Tapped(BaseItem item)
    {
        _tapped = null;
        if (BaseItem.Activated)
        {
            _using = item;
            _since = 0f;
            _tries = 0;
            return false;
        }
        if (++_tries >= TapTries)
        {
            _tries = 0;
            Fail(item.ItemType, "a tap on it does not start it");
        }
        return true;
    }

    private bool Using(PlayerController duck)
    {
        var item = _using!;
        _since += Delta;
        if (item is MushroomsItem mushrooms && mushrooms._draggingObject is { IsMovingEnabled: true } can)
            Water(mushrooms, can);
        else if (_carry >= 0)
            Drop();
        if (BaseItem.Activated || item.IsPlaying || duck.CurrentState != PlayerState.FreeMovement)
        {
            if (_since > UseLimit)
            {
                Drop();
                _using = null;
                Fail(item.ItemType, $"its use did not end within {UseLimit} s");
            }
            return true;
        }
        Drop();
        _used.Add(item.ItemType);
        _using = null;
        _since = 0f;
        return true;
    }

    /// <summary>The first use of the mushrooms: the can pressed, carried over the patch and held there.</summary>
    private void Water(MushroomsItem mushrooms, Minigames.BaseDraggable can)
    {
        if (LocationController.Instance?.MainCamera?.ScreenCamera is not { } camera)
            return;
        if (_carry < 0)
        {
            if (can.Collider is not { } grip || ColliderPoint(camera, grip) is not { } from)
                return;
            finger.Press(from);
            _carry = 0;
            return;
        }
        var target = mushrooms.Transform.TransformPoint(mushrooms.ActiveArea.Center);
        var start = can.Transform.Position;
        var t = Math.Min(1f, ++_carry / (float)CarryFrames);
        finger.Move(VirtualFinger.ScreenPoint(camera, Vector3.Lerp(start, target, t)));
    }

    private void Drop()
    {
        if (_carry < 0)
            return;
        finger.Release();
        _carry = -1;
    }

    private void Fail(ItemType type, string why)
    {
        _failed.Add(type);
        Faults.Add($"camp: {type}: {why}");
    }

    /// <summary>A tap on the ground towards <paramref name="x"/>, at most to the edge of the view; false when no point of the play area is free.</summary>
    private bool WalkTo(Camera camera, float x, float from, ItemType goal)
    {
        // A walk that did not move the duck at all, again and again: it cannot get there.
        _stalls = MathF.Abs(from - _walkedFrom) < 0.01f ? _stalls + 1 : 0;
        _walkedFrom = from;
        if (_stalls >= TapTries)
        {
            _stalls = 0;
            Fail(goal, "the duck cannot walk to it");
            return true;
        }
        var view = camera.Projection.WorldRect();
        var target = Math.Clamp(x, view.XMin + ViewMargin, view.XMax - ViewMargin);
        foreach (var height in TapHeights)
        {
            var point = VirtualFinger.ScreenPoint(camera, new Vector3(target, view.YMin + (view.Height * height), 0f));
            var hit = CameraManager.Raycast(point);
            if (hit.IsValid && hit.Controls.Count > 0 && hit.Controls[0] is PlayerTapArea)
            {
                tap(point);
                return true;
            }
        }
        Fail(goal, "no free ground to tap on the way to it");
        return true;
    }

    /// <summary>A screen point inside the view where a press reaches <paramref name="collider"/> before anything else, or null.</summary>
    private Vector2? ColliderPoint(Camera camera, Collider2D collider)
    {
        var view = camera.Projection.WorldRect();
        var bounds = collider.Bounds;
        var xMin = MathF.Max(bounds.Min.X, view.XMin + 0.2f);
        var xMax = MathF.Min(bounds.Max.X, view.XMax - 0.2f);
        var yMin = MathF.Max(bounds.Min.Y, view.YMin + 0.2f);
        var yMax = MathF.Min(bounds.Max.Y, view.YMax - 0.2f);
        if (xMin > xMax || yMin > yMax)
            return null;
        var pointer = PointerEventSystem.Of(runtime);
        for (var i = 1; i <= 3; i++)
        {
            for (var j = 1; j <= 3; j++)
            {
                var world = new Vector3(xMin + ((xMax - xMin) * (j * 2 - 1) / 6f), yMin + ((yMax - yMin) * (i * 2 - 1) / 6f), 0f);
                var point = VirtualFinger.ScreenPoint(camera, world);
                if (pointer.ColliderAt(runtime, point) == collider)
                    return point;
            }
        }
        return null;
    }
}
