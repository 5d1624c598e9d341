using System.Numerics;
using Corvani.UI.Views;
using Engine.Collections;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// A location without end (the Sky, the Sea): a short row of authored segments of which the one left furthest
/// behind moves in front of the row and is filled anew as the duck moves right, and a task panel of target items,
/// each to be collected <see cref="CollectTargetCount"/> times; when every target is complete the level is done
/// and the statistics open. The camera follows the duck's x every frame. Nothing of a visit is saved but the
/// completion and the coins.
/// </summary>
public class EndlessLocationController : LocationController
{
    public const int CollectTargetCount = 5;
    public const float TaskbarShownX = 0f;
    public const float TaskbarHiddenX = -4f;

    /// <summary>The segments in left-to-right order.</summary>
    public EndlessLocationSegment[] _segmentsList = [];

    /// <summary>The camera's x is the duck's x plus this.</summary>
    public float _playerCameraOffset = 6f;

    /// <summary>x: the lowest, y: the highest y allowed to the duck.</summary>
    public Vector2 _verticalBounds;

    /// <summary>How many segments are kept in front of the current one; 0 or less means half the segments.</summary>
    public int _edgeIndexOffset;

    /// <summary>The target names: sprite names in the Sea, balloon skins in the Sky.</summary>
    public List<string> _targetItemSprites = [];

    public Transform? _taskPanel;

    /// <summary>One counter label per target, in the order of <see cref="_targetItemSprites"/>.</summary>
    public UI.Text?[] _taskPanelCounters = [];

    private readonly Deque<EndlessLocationSegment> _activeSegments = new(8);
    private EndlessLocationSegment? _currentSegment;
    private int _segmentsCounter;
    private bool _completed;
    private bool _standalone = true;

    public IReadOnlyList<string> TargetItemSkins => _targetItemSprites;

    public Dictionary<string, int> CollectedItems { get; } = [];

    public Dictionary<string, int> SpawnedItems { get; } = [];

    public override int MaxScore => CollectTargetCount * CollectTargetCount;

    /// <summary>The segments from the rightmost (index 0) to the leftmost.</summary>
    public IReadOnlyList<EndlessLocationSegment> ActiveSegments => _activeSegments;

    public EndlessLocationSegment? CurrentEndlessSegment => _currentSegment;

    public int SegmentsCounter => _segmentsCounter;

    public int EdgeIndexOffset => _edgeIndexOffset;

    public bool IsCompleted => _completed;

    protected override bool NeedsScreensWhenAlone => true;

    protected override void OnStart()
    {
        foreach (var name in _targetItemSprites)
        {
            if (!CollectedItems.TryAdd(name, 0))
            {
                Log.Warning($"[Endless] {LocationName} lists the target {name} twice");
                continue;
            }
            SpawnedItems[name] = 0;
        }
        ValidateSegments();
        foreach (var segment in _segmentsList)
        {
            _activeSegments.AddFirst(segment);
            segment.ResetSegment(segment.Transform.Position);
        }
        if (_segmentsList.Length > 0)
        {
            _currentSegment = _segmentsList[0];
            _currentSegment.OnSegmentActivated();
            SetPlayerBounds(_segmentsList[0], _activeSegments[0]);
        }
        if (Player is not null)
            Player.IsMoving = true;
        StartCoins = CoinsManager.Coins;
        LastCompletedSegment = 0;
        // Run on its own, nobody brings the duck in: do what the play page would on the scene's load.
        if (_standalone && GamePage.Instance is null)
            LoadProgress(0);
    }

    protected override void OnUpdate()
    {
        if (Player is null)
            return;
        var x = Player.SceneObject.Transform.Position.X;
        if (_currentSegment?.EndPoint is { } end && x >= end.Position.X)
            MoveSegments();
        if (CameraTransform is { } camera)
            camera.Position = camera.Position with { X = x + _playerCameraOffset };
    }

    /// <summary>The segment index means nothing here: the duck comes in and the task panel slides in.</summary>
    public override void LoadProgress(int segmentIndex)
    {
        _standalone = false;
        Player?.JumpFromPortal(null);
        ShowTaskbar(true, 0.75f);
    }

    /// <summary>Only the coins are kept between visits.</summary>
    public override void SaveProgress() => CoinsManager.SaveCoins();

    public void ShowTaskbar(bool isShowed, float delay)
    {
        if (_taskPanel is null)
            return;
        Tweening.Kill(_taskPanel);
        if (isShowed)
            _taskPanel.LocalMoveXTo(TaskbarShownX, 0.6f).WithEase(Ease.OutBack).WithDelay(delay).WithTarget(_taskPanel);
        else
            _taskPanel.LocalMoveXTo(TaskbarHiddenX, 0.5f).WithEase(Ease.InBack).WithDelay(delay).WithTarget(_taskPanel);
    }

    public void SetTaskProgress(int index, int currentValue)
    {
        if (index >= 0 && index < _taskPanelCounters.Length && _taskPanelCounters[index] is { } counter)
            counter.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", currentValue, CollectTargetCount);
    }

    /// <summary>True while fewer than five of the target are collected or waiting in the world.</summary>
    public bool CanSpawnItem(string itemName) =>
        IsTarget(itemName) && CollectTargetCount - CollectedItems[itemName] - SpawnedItems[itemName] > 0;

    /// <summary>
    /// The target to place for a drawn one: the drawn target while it can be spawned, else the first spawnable one
    /// with the fewest collected; null when none can be.
    /// </summary>
    public string? ChooseSpawnTarget(string drawn)
    {
        if (CanSpawnItem(drawn))
            return drawn;
        string? best = null;
        var fewest = int.MaxValue;
        foreach (var (name, collected) in CollectedItems)
        {
            if (collected < CollectTargetCount && collected < fewest && CanSpawnItem(name))
            {
                best = name;
                fewest = collected;
            }
        }
        return best;
    }

    /// <summary>A random target drawn uniformly from the list (none when the list is empty).</summary>
    public string? DrawTarget() =>
        _targetItemSprites.Count == 0 ? null : _targetItemSprites[Runtime.Random.Range(0, _targetItemSprites.Count)];

    public void OnItemReceived(string itemName)
    {
        if (IsTarget(itemName))
            SpawnedItems[itemName] += 1;
    }

    /// <summary>An item left the world, collected or not.</summary>
    public void OnItemReleased(string itemName)
    {
        if (!IsTarget(itemName))
            return;
        var count = SpawnedItems[itemName] -= 1;
        Log.Info("<color=yellow>Released " + itemName + "</color>");
        if (count < 0)
            Log.Error("Count " + itemName + " is " + count);
    }

    public void OnItemCollected(string itemName)
    {
        if (!IsTarget(itemName))
            return;
        Score += 1;
        var collected = CollectedItems[itemName] += 1;
        OnItemReleased(itemName);
        SetTaskProgress(_targetItemSprites.IndexOf(itemName), collected);
        var complete = 0;
        foreach (var (name, count) in CollectedItems)
        {
            Log.Info(name + ": " + count);
            if (count >= CollectTargetCount)
                complete++;
        }
        if (complete == CollectedItems.Count && !_completed)
            CompleteLevel();
    }

    /// <summary>The completion is kept for good, reported, and the coins are saved with it.</summary>
    public override void OnPlayerCompletesLevel()
    {
        Runtime.Preferences.SetInt(LocationName + CompletedSuffix, 1);
        AnalyticsEvents.LevelCompleted(LevelIndex, CoinsManager.Coins - StartCoins);
        AnalyticsManager.SetLocationTutorialStep(LevelIndex, CompletedOnboardingStep);
        CoinsManager.SaveCoins();
    }

    private void CompleteLevel()
    {
        _completed = true;
        OnPlayerCompletesLevel();
        Player?.StopMoving();
        StatisticsPopup.ShowStatistics(LocationName, Score, MaxScore, CoinsManager.Coins - StartCoins, BackToCamp, Restart, isFinished: true);
    }

    private static void BackToCamp() => BasePopup.CloseAll(() =>
    {
        if (Transition.Take() is { } transition)
            transition.Play(GamePage.LoadCamp, null);
        else
            GamePage.LoadCamp();
    });

    private void Restart() => GamePage.OpenLevel(LocationName);

    private void MoveSegments()
    {
        if (_segmentsCounter < _edgeIndexOffset)
        {
            _segmentsCounter++;
            _currentSegment = _segmentsList[_segmentsCounter];
            _currentSegment.OnSegmentActivated();
            Log.Info("New segment " + _segmentsCounter);
            return;
        }
        if (_activeSegments.Count < 2)
            return;
        var moved = _activeSegments.RemoveLast();
        moved.ResetSegment(_activeSegments[0].EndPoint?.Position ?? moved.Transform.Position);
        _activeSegments.AddFirst(moved);
        _segmentsCounter++;
        _currentSegment = _activeSegments[_edgeIndexOffset];
        _currentSegment.OnSegmentActivated();
        Log.Info("New segment " + _segmentsCounter + " [" + _edgeIndexOffset + "]");
        SetPlayerBounds(_activeSegments[^1], moved);
    }

    /// <summary>The offset must leave a segment behind the current one's front; below two segments nothing recycles.</summary>
    private void ValidateSegments()
    {
        var count = _segmentsList.Length;
        if (_edgeIndexOffset <= 0)
            _edgeIndexOffset = count / 2;
        if (count > 0 && _edgeIndexOffset >= count)
        {
            Log.Error($"[Endless] {LocationName}: an edge offset of {_edgeIndexOffset} needs more than {count} segments; using {count - 1}");
            _edgeIndexOffset = count - 1;
        }
        if (count < 2)
            Log.Error($"[Endless] {LocationName} has {count} segment(s); at least two are needed to recycle them");
    }

    private void SetPlayerBounds(EndlessLocationSegment back, EndlessLocationSegment front)
    {
        var min = new Vector3(back.Transform.Position.X, _verticalBounds.X, 0f);
        var max = new Vector3(front.EndPoint?.Position.X ?? front.Transform.Position.X, _verticalBounds.Y, 0f);
        Player?.SetMovingBounds(min, max);
    }

    private bool IsTarget(string itemName)
    {
        if (CollectedItems.ContainsKey(itemName))
            return true;
        Log.Warning($"[Endless] {itemName} is not a target of {LocationName}; ignored");
        return false;
    }
}
