using System.Numerics;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Engine.Motion.Tweens;
using Unlockable;

namespace Corvani;

/// <summary>
/// A linear location (the camp, the Forest, the City): its segments in walking order, its coins, the camera's
/// range and the stored progress. Loading runs the creation step, then <see cref="LoadProgress"/> (called by the
/// play page on the scene-loaded notification, or by the location itself on its first activation when it runs on
/// its own), then the first-activation step. At a segment's finish the duck calls
/// <see cref="OnPlayerReachedBorder"/>; when the segment's activity is over the location saves and moves on.
/// Progress is written only at milestones: a segment completed and the location completed.
/// </summary>
public class LocationController : Component
{
    public const string CampName = "Camp";
    public const string CityName = "City";
    public const string ForestName = "Forest";
    public const string LastCollectedCoinSuffix = "LastCollectedCoin";
    public const string PositionXSuffix = "PositionX";
    public const string CompletedSuffix = "Completed";
    public const string CampXSuffix = "X";
    public const float DefaultCampX = -2f;
    public const float CameraMoveTime = 0.8f;
    public const float GroundRayLength = 4f;
    public const int CompletedOnboardingStep = 8;
    public const string MainSceneName = "Main";

    /// <summary>The scene's name, the root of every stored key of the location.</summary>
    public string LocationName = "";

    public KitCamera? MainCamera;
    public PlayerController? Player;
    public Transform? StartPosition;
    public Transform? FinishPosition;

    /// <summary>The location's coins in the order the walk reaches them.</summary>
    public Coin[] Coins = [];

    public List<LocationSegment> LocationSegments = [];

    public int Score;
    public int StartCoins;
    public Component? LikeAnimation;

    protected int _currentSegmentIndex;

    private static Transform? _cameraTransform;
    private static Vector2 _cameraClampX = new(float.NegativeInfinity, float.PositiveInfinity);
    private bool _progressLoaded;

    /// <summary>The controller of the loaded scene; none once it is destroyed.</summary>
    public static LocationController? Instance { get; private set; }

    /// <summary>The segment completed last in this visit; -1 at the start and when the play page moves to another level.</summary>
    public static int LastCompletedSegment { get; set; } = -1;

    public static Transform? CameraTransform => _cameraTransform.IsAlive() ? _cameraTransform : null;

    /// <summary>The camera's allowed x range (x the minimum, y the maximum).</summary>
    public static Vector2 CameraClampX => _cameraClampX;

    public LocationSegment? CurrentSegment =>
        _currentSegmentIndex >= 0 && _currentSegmentIndex < LocationSegments.Count ? LocationSegments[_currentSegmentIndex] : null;

    public int CurrentSegmentIndex => _currentSegmentIndex;

    public bool IsCampScene => LocationName == CampName;

    public virtual int MaxScore => LocationName == CityName ? 10 : 11;

    public int CoinsReceived => CoinsManager.Coins - StartCoins;

    public int MaximumCompletedSegmentIndex => Math.Max(_currentSegmentIndex, StoredSegment);

    /// <summary>The build index of the scene named <see cref="LocationName"/> (-1 when none is registered).</summary>
    public int LevelIndex => Runtime.Scenes.GetBuildIndex(LocationName);

    /// <summary>The build index of the current location's scene, -1 without one.</summary>
    internal static int CurrentLevelIndex => Instance.IsAlive() ? Instance!.LevelIndex : -1;

    /// <summary>The current location's segment, 0 without one.</summary>
    internal static int CurrentStageIndex => Instance.IsAlive() ? Instance!.CurrentSegmentIndex : 0;

    /// <summary>The current location's name, empty without one.</summary>
    internal static string CurrentLocationName => Instance.IsAlive() ? Instance!.LocationName : "";

    private int StoredSegment => Runtime.Preferences.GetInt(LocationName, 0);

    /// <summary>Whether the location, run on its own, loads the persistent scene for the screens' cameras (not a one-segment tryout).</summary>
    protected virtual bool NeedsScreensWhenAlone => LocationSegments.Count > 0;

    protected override void OnCreate()
    {
        Instance = this;
        _cameraTransform = MainCamera?.Transform;
        Parallax.Target = _cameraTransform;
        // A walked location run on its own still needs the screens' cameras of the persistent scene.
        var scenes = Runtime.Scenes;
        if (GamePage.Instance is null && NeedsScreensWhenAlone && scenes.IsRegistered(MainSceneName) && scenes.GetLoadedScene(MainSceneName) is null)
            scenes.LoadAsync(MainSceneName, LoadMode.Additive);
    }

    protected override void OnStart()
    {
        // Run on its own, nothing restored the stored progress before the first activation: do it now.
        if (!_progressLoaded && LocationSegments.Count > 0)
            LoadProgress(-1);
        foreach (var segment in LocationSegments)
            segment.Init();
        StartCoins = CoinsManager.Coins;
        SetSegment(_currentSegmentIndex);
    }

    protected override void OnDestroy()
    {
        BaseItem.Activated = false;
        if (Instance == this)
            Instance = null;
    }

    internal static void Reset()
    {
        Instance = null;
        _cameraTransform = null;
        _cameraClampX = new Vector2(float.NegativeInfinity, float.PositiveInfinity);
        LastCompletedSegment = -1;
    }

    /// <summary>Restores the duck's place at <paramref name="segmentIndex"/> (below 0: the stored segment).</summary>
    public virtual void LoadProgress(int segmentIndex)
    {
        _progressLoaded = true;
        if (segmentIndex < 0)
            segmentIndex = StoredSegment;
        if (IsCampScene)
        {
            segmentIndex = ClampSegment(segmentIndex);
            var segment = segmentIndex < LocationSegments.Count ? LocationSegments[segmentIndex] : null;
            var spawn = segment?.SpawnPosition ?? Vector3.Zero;
            var x = Runtime.Preferences.GetFloat(LocationName + CampXSuffix, DefaultCampX);
            var groundMask = GroundMask();
            var hit = Physics2D.Raycast(new Vector2(x, spawn.Y), -Vector2.UnitY, GroundRayLength, groundMask);
            if (_cameraTransform is { } camera && segment is not null)
                camera.Position = camera.Position with { Y = segment.Transform.Position.Y };
            SetProgress(segmentIndex, -1, new Vector3(x, spawn.Y - (hit.Hit ? hit.Distance : 0f), spawn.Z));
        }
        else
        {
            SetProgress(segmentIndex, Runtime.Preferences.GetInt(LocationName + LastCollectedCoinSuffix, -1));
        }
    }

    /// <summary>Puts the location at a segment with the coins up to <paramref name="lastCoinIndex"/> collected and the duck at its spawn point.</summary>
    public void SetProgress(int segmentIndex, int lastCoinIndex, Vector3? spawnPos = null)
    {
        lastCoinIndex = Math.Clamp(lastCoinIndex, -1, Coins.Length - 1);
        SetSegment(segmentIndex);
        for (var i = 0; i < _currentSegmentIndex; i++)
            LocationSegments[i].SetCompletedState();
        for (var i = 0; i <= lastCoinIndex; i++)
            Coins[i].SceneObject.SetActive(false);
        var segment = CurrentSegment;
        if (Player is null || segment is null)
            return;
        Player.SceneObject.Transform.Position = spawnPos ?? segment.SpawnPosition;
        Player.SetupFreeMovement(segment.StartPosition?.Position ?? Vector3.Zero, segment.FinishPosition?.Position ?? Vector3.Zero, segment.Path);
        SetCameraPositionX(Player.SceneObject.Transform.Position.X);
        Player.JumpFromPortal(null);
    }

    /// <summary>Makes the segment at <paramref name="index"/> (clamped to the list) current and takes its camera range.</summary>
    public void SetSegment(int index)
    {
        _currentSegmentIndex = ClampSegment(index);
        var segment = CurrentSegment;
        segment?.PrepareSegment();
        UpdateProgressView();
        _cameraClampX = segment?.GetCameraBounds() ?? new Vector2(0f, FinishPosition?.Position.X ?? 0f);
    }

    /// <summary>Goes on to the next segment once the camera has moved to the duck; after the last one it stays there.</summary>
    public void SetNextSegment()
    {
        LastCompletedSegment = _currentSegmentIndex;
        if (_currentSegmentIndex + 1 >= LocationSegments.Count)
        {
            Log.Warning($"[Location] {LocationName} has no segment after {_currentSegmentIndex}; staying on it");
            SaveProgress();
            return;
        }
        _currentSegmentIndex++;
        SaveProgress();
        UpdateProgressView();
        var segment = LocationSegments[_currentSegmentIndex];
        segment.PrepareSegment();
        MoveCameraToPlayer(CameraMoveTime, () =>
        {
            _cameraClampX = segment.GetCameraBounds() ?? new Vector2(0f, FinishPosition?.Position.X ?? 0f);
            Player?.SetupFreeMovement(segment.StartPosition?.Position ?? Vector3.Zero, segment.FinishPosition?.Position ?? Vector3.Zero, segment.Path);
        });
    }

    /// <summary>Shows the reached segments on the play page's progress bar (Forest and City) and keeps the score.</summary>
    public void UpdateProgressView()
    {
        var reached = MaximumCompletedSegmentIndex;
        if (LocationName == CityName)
        {
            Score = (int)MathF.Ceiling(reached * 0.5f);
            GamePage.Instance?.SetLevelProgress(Score);
        }
        else if (LocationName == ForestName)
        {
            GamePage.Instance?.SetLevelProgress(reached);
            GamePage.Instance?.ShowProgressbar(true, 0f);
            Score = reached;
        }
    }

    public void OnPlayerReachedBorder() => CurrentSegment?.BeginMinigame();

    /// <summary>Stores the segment reached, the last coin collected before the first one still lying, and the coins.</summary>
    public virtual void SaveProgress()
    {
        var preferences = Runtime.Preferences;
        if (IsCampScene)
        {
            preferences.SetInt(LocationName, _currentSegmentIndex);
            preferences.SetFloat(LocationName + CampXSuffix, Player?.SceneObject.Transform.Position.X ?? DefaultCampX);
        }
        else
        {
            preferences.SetInt(LocationName, Math.Max(_currentSegmentIndex, StoredSegment));
            preferences.SetInt(LocationName + LastCollectedCoinSuffix, LastCollectedCoin());
        }
        CoinsManager.SaveCoins();
    }

    /// <summary>The index before the first coin still lying; every coin collected gives the last index, so none comes back.</summary>
    public int LastCollectedCoin()
    {
        for (var i = 0; i < Coins.Length; i++)
        {
            if (Coins[i].IsAlive() && Coins[i].SceneObject.ActiveSelf)
                return i - 1;
        }
        return Coins.Length - 1;
    }

    /// <summary>The location was finished: its progress starts over, the completion is stored and the coins saved.</summary>
    public virtual void OnPlayerCompletesLevel()
    {
        var preferences = Runtime.Preferences;
        preferences.SetInt(LocationName, 0);
        preferences.SetFloat(LocationName + PositionXSuffix, 0f);
        preferences.SetInt(LocationName + CompletedSuffix, 1);
        preferences.DeleteKey(LocationName + LastCollectedCoinSuffix);
        AnalyticsEvents.LevelCompleted(LevelIndex, CoinsManager.Coins - StartCoins);
        AnalyticsManager.SetLocationTutorialStep(LevelIndex, CompletedOnboardingStep);
        CoinsManager.SaveCoins();
    }

    /// <summary>The segment of a progress point (the City has two segments a point).</summary>
    public int ConvertProgressToSegment(int progress) => LocationName == CityName ? progress * 2 : progress;

    public void RestarLastMinigame() => _currentSegmentIndex = Math.Max(0, LastCompletedSegment);

    /// <summary>Sets the camera's x, kept inside the current range.</summary>
    public static void SetCameraPositionX(float x)
    {
        if (CameraTransform is not { } camera)
            return;
        camera.Position = camera.Position with { X = ClampCameraX(x) };
    }

    /// <summary>Tweens the camera's x to <paramref name="xPosition"/> in <paramref name="duration"/> seconds.</summary>
    public static Tween? MoveCameraX(float xPosition, float duration, Action? onComplete)
    {
        if (CameraTransform is not { } camera)
        {
            onComplete?.Invoke();
            return null;
        }
        return camera.MoveXTo(xPosition, duration).WithTarget(camera).WhenCompleted(onComplete);
    }

    public static Tween? MoveCameraToPlayer(float duration, Action? onComplete) =>
        MoveCameraX(ClampCameraX(PlayerController.Transform?.Position.X ?? 0f), duration, onComplete);

    private static float ClampCameraX(float x) =>
        _cameraClampX.X <= _cameraClampX.Y ? Math.Clamp(x, _cameraClampX.X, _cameraClampX.Y) : _cameraClampX.X;

    private int ClampSegment(int index)
    {
        if (LocationSegments.Count == 0)
            return index;
        if (index >= LocationSegments.Count)
            Log.Warning($"[Location] {LocationName} has no segment {index}; using {LocationSegments.Count - 1}");
        return Math.Clamp(index, 0, LocationSegments.Count - 1);
    }

    private int GroundMask()
    {
        var layer = Runtime.Layers.NameToLayer(PlayerController.GroundLayer);
        return layer < 0 ? 0 : 1 << layer;
    }
}
