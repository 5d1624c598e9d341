using System.Collections;
using System.Numerics;
using Content.Building;
using Corvani;
using Corvani.UI.Input;
using Corvani.UI.Views;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Media.Input;
using Unlockable;

namespace Content.Tryouts;

/// <summary>
/// The camp tried out through the play page, started as the game starts (see <see cref="TryoutStart"/>):
/// "try-camp" with nothing bought and coins enough for everything, "try-camp-open" with every item bought, and
/// "try-item-TYPE" for each camp item: that item bought, the duck beside it and one tap on the item queued, so
/// that its use plays at once. A type that the camp does not hold shows the camp and says so in the log.
/// </summary>
public static class CampTryouts
{
    public const string CampTryout = TryoutScenes.Prefix + "camp";
    public const string OpenCampTryout = TryoutScenes.Prefix + "camp-open";
    public const string ItemPrefix = TryoutScenes.Prefix + "item-";
    public const int Coins = 999;

    /// <summary>How far left of the item's use spot the duck starts, so that the tap walks it there.</summary>
    public const float DuckDistance = 1.5f;

    /// <summary>The tryout of <paramref name="type"/>.</summary>
    public static string ItemTryout(ItemType type) => ItemPrefix + type;

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(CampTryout, _ => Start(runtime, null), description: "tryout: the camp through the play page, nothing bought, 999 coins");
        runtime.Scenes.Register(OpenCampTryout, _ => Start(runtime, null, open: true), description: "tryout: the camp through the play page with every item bought");
        foreach (var type in Enum.GetValues<ItemType>())
            runtime.Scenes.Register(ItemTryout(type), _ => Start(runtime, type), description: $"tryout: the camp's {type} bought, the duck beside it tapping it");
    }

    private static void Start(Runtime runtime, ItemType? item, bool open = false)
    {
        var preferences = runtime.Preferences;
        preferences.SetInt(CoinsManager.COINS_KEY, Coins);
        foreach (var type in Enum.GetValues<ItemType>())
        {
            if (open)
                preferences.SetInt(ItemLoader.UnlockKey(type), 1);
            else
                preferences.DeleteKey(ItemLoader.UnlockKey(type));
        }
        if (open)
            preferences.SetInt(GamePage.ControlTutorialKey, 1);
        var start = SceneNodes.Add("Tryout").AddComponent<TryoutStart>();
        start.Location = GamePage.CampSceneName;
        if (item is not { } tried)
            return;
        preferences.SetInt(ItemLoader.UnlockKey(tried), 1);
        preferences.SetInt(GamePage.ControlTutorialKey, 1);

        // Ahead of the play page's own handler, which restores the duck's stored place in the camp.
        void Loaded(Scene scene, LoadMode mode)
        {
            if (scene.Name != GamePage.CampSceneName)
                return;
            runtime.Scenes.SceneLoaded -= Loaded;
            PlaceDuck(runtime, tried);
        }

        runtime.Scenes.SceneLoaded += Loaded;
        start.Then = () => TapItem(runtime, tried);
    }

    private static BaseItem? Find(Runtime runtime, ItemType type)
    {
        var loaders = new List<ItemLoader>();
        runtime.Scenes.FindAllOfType(loaders, includeInactive: true);
        return loaders.Find(l => l.ItemType == type)?.ItemObject;
    }

    /// <summary>Stores the camp place beside the item: the segment of its level and an x left of its use spot.</summary>
    private static void PlaceDuck(Runtime runtime, ItemType type)
    {
        if (Find(runtime, type) is not { PlayerPosition: { } spot } || runtime.Scenes.FindFirstOfType<LocationController>() is not { } location)
        {
            Log.Warning($"[Tryout] The camp holds no {type}");
            return;
        }
        var at = spot.Position;
        var segments = location.LocationSegments;
        var index = 0;
        for (var i = 1; i < segments.Count; i++)
        {
            if (MathF.Abs(segments[i].SpawnPosition.Y - at.Y) < MathF.Abs(segments[index].SpawnPosition.Y - at.Y))
                index = i;
        }
        var segment = segments[index];
        var x = Math.Clamp(at.X - DuckDistance, segment.StartPosition?.Position.X ?? at.X, segment.FinishPosition?.Position.X ?? at.X);
        runtime.Preferences.SetInt(location.LocationName, index);
        runtime.Preferences.SetFloat(location.LocationName + LocationController.CampXSuffix, x);
    }

    /// <summary>Once the duck walks freely in the camp, a press and a release on the item's tap collider.</summary>
    private static IEnumerator TapItem(Runtime runtime, ItemType type)
    {
        while (LocationController.Instance is not { IsCampScene: true } || !InputManager.Enable || !PlayerController.CanJumpToPortal || BackManager.IsLocked)
            yield return null;
        if (Find(runtime, type) is not { StartCollider: { } tap } || LocationController.Instance.MainCamera is not { ScreenCamera: { } camera } view)
            yield break;
        // The point of the collider nearest the middle of the view, so that a tall one is tapped where it is seen.
        var target = tap.Bounds.ClosestPoint(view.Transform.Position with { Z = tap.Bounds.Center.Z });
        var screen = camera.WorldToScreenPoint(target);
        var queue = InputSystem.Of(runtime).Queue;
        queue.MoveMouse(new Vector2(screen.X, screen.Y));
        queue.PressMouse(0);
        yield return null;
        queue.ReleaseMouse(0);
    }
}
