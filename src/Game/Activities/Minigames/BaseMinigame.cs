using Corvani;
using Engine.Core.Objects;

namespace Minigames;

/// <summary>
/// The base of the minigames at a segment's end. The segment calls <see cref="Init"/> when the location starts,
/// then <see cref="ShowGame"/> and <see cref="Begin"/> when the duck has arrived, and hides it on
/// <see cref="MinigameCompleted"/>. A minigame is playing from <see cref="Begin"/> until its win
/// (<see cref="OnComplete"/>), which pays <see cref="Reward"/> coins (saved later by the location) and raises the
/// event once. Destroying it while it plays reports it as not completed. The location and segment are taken at
/// <see cref="Begin"/>, so the end reports name them even when the location is gone by then.
/// </summary>
public abstract class BaseMinigame : Component
{
    /// <summary>Coins added on completion; nothing is paid when 0 or less.</summary>
    public int Reward = 5;

    /// <summary>Hide the play page's progress bar while the minigame runs.</summary>
    public bool HideProgressbar;

    /// <summary>Play the location's like animation on completion.</summary>
    public bool ShowLikeOnComplete;

    /// <summary>Raised once when the minigame is won.</summary>
    public event Action? MinigameCompleted;

    /// <summary>When <see cref="Begin"/> ran (local time).</summary>
    public DateTime StartTime { get; private set; }

    public bool IsPlaying { get; protected set; }

    /// <summary>The location's name when <see cref="Begin"/> ran.</summary>
    protected string LocationName { get; private set; } = "";

    /// <summary>The location's segment when <see cref="Begin"/> ran.</summary>
    protected int SegmentIndex { get; private set; }

    /// <summary>Preparation before play; repeatable.</summary>
    public virtual void Init()
    {
    }

    public virtual void ShowGame() => SceneObject.SetActive(true);

    /// <summary>Starts play: the overlay's start entry, the start time, <see cref="StartGame"/>, then the progress bar hidden when asked.</summary>
    public void Begin()
    {
        LocationName = LocationController.CurrentLocationName;
        SegmentIndex = LocationController.CurrentStageIndex;
        AnalyticsManager.BeginMinigame(LocationName, SegmentIndex);
        StartTime = Runtime.Time.Now;
        IsPlaying = true;
        StartGame();
        if (HideProgressbar)
            GamePage.Instance?.ShowProgressbar(false, 0);
    }

    /// <summary>The minigame's own start.</summary>
    protected abstract void StartGame();

    /// <summary>The win: the end report, the reward, the win sound and haptic, then <see cref="MinigameCompleted"/>.</summary>
    public virtual void OnComplete()
    {
        IsPlaying = false;
        SendOnCompleteAnalytics(true, null);
        if (Reward > 0)
            CoinsManager.Coins += Reward;
        SoundManager.PlaySound(Sounds.Forest.Pazzle_Win);
        GameHaptics.Success();
        MinigameCompleted?.Invoke();
        if (ShowLikeOnComplete && LocationController.Instance?.LikeAnimation is LikeAnimation like)
            like.PlayLike();
    }

    /// <summary>The end report: the time since <see cref="StartTime"/> in whole seconds and what was spent.</summary>
    public virtual void SendOnCompleteAnalytics(bool isCompleted, Dictionary<string, int>? spent)
    {
        var duration = (long)(Runtime.Time.Now - StartTime).TotalSeconds;
        AnalyticsManager.EndMinigame(LocationName, SegmentIndex, isCompleted, duration, spent);
    }

    /// <summary>Deactivates the minigame's object and shows the progress bar again when it was hidden; <paramref name="instant"/> is for the derived games.</summary>
    public virtual void HideGame(bool instant)
    {
        SceneObject.SetActive(false);
        if (HideProgressbar)
            GamePage.Instance?.ShowProgressbar(true, 0);
    }

    public virtual void Unload() => SceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (IsPlaying)
            SendOnCompleteAnalytics(false, null);
    }
}
