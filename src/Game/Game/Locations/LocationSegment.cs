using System.Numerics;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Minigames;
using Unlockable;

namespace Corvani;

/// <summary>
/// One stretch of a linear location: the duck walks from <see cref="StartPosition"/> to <see cref="FinishPosition"/>,
/// where a flag marks its stop. There the segment plays its minigame and then its cutscene, or its task; when they
/// are over the location moves on to the next segment.
/// </summary>
public class LocationSegment : Component
{
    /// <summary>The flag's offset from the finish.</summary>
    public static readonly Vector3 FlagOffset = new(0f, -0.15f, 0f);

    public Transform? StartPosition;
    public Transform? FinishPosition;

    /// <summary>The path the City's car drives in this segment; walking ignores it.</summary>
    public Component? Path;

    public Vector3 StartPositionSpawnOffset;
    public bool ClampCameraMoving;

    /// <summary>The camera's x range as offsets from the segment's own x (with <see cref="ClampCameraMoving"/>).</summary>
    public Vector2 CameraMovingXBounds;

    public bool ShowFlagOnFinish = true;
    public BaseMinigame? MinigameController;
    public Cutscene? CutsceneController;
    public BaseTask? TaskController;

    private ItemFlag? _flag;
    private bool _subscribed;

    public Vector3 SpawnPosition => (StartPosition?.Position ?? Transform.Position) + StartPositionSpawnOffset;

    /// <summary>The flag shown at the finish now, if any.</summary>
    public ItemFlag? Flag => _flag;

    /// <summary>Where the segment's activity is: its minigame, else its cutscene, else its task, else the segment.</summary>
    public Vector3 SceneCameraPosition =>
        MinigameController?.Transform.Position ?? CutsceneController?.Transform.Position ?? TaskController?.Transform.Position ?? Transform.Position;

    protected override void OnStart() => Subscribe();

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        if (MinigameController is not null)
            MinigameController.MinigameCompleted -= OnMinigameCompleted;
        if (CutsceneController is not null)
            CutsceneController.CutsceneCompleted -= OnCutsceneCompleted;
        if (TaskController is not null)
            TaskController.TaskCompleted -= OnCutsceneCompleted;
    }

    public void Init() => MinigameController?.Init();

    /// <summary>Prepares the task and puts a flag at the finish (unless one is shown already or the segment has none).</summary>
    public void PrepareSegment()
    {
        // The handlers are wanted before the segment's first activation when the location starts it at once.
        Subscribe();
        TaskController?.PrepareTask();
        if (!ShowFlagOnFinish || _flag.IsAlive() && _flag!.SceneObject.ActiveSelf)
            return;
        _flag = Recycler.Get<ItemFlag>();
        if (_flag is null)
            return;
        _flag.Transform.SetParent(Transform);
        _flag.Transform.Position = (FinishPosition?.Position ?? Transform.Position) + FlagOffset;
    }

    /// <summary>The camera's x range in this segment, or none when it keeps the location's range.</summary>
    public Vector2? GetCameraBounds()
    {
        if (!ClampCameraMoving)
            return null;
        var x = Transform.Position.X;
        return new Vector2(x + CameraMovingXBounds.X, x + CameraMovingXBounds.Y);
    }

    /// <summary>The duck stands at the finish: the flag goes, and the camera moves to the activity, which then starts.</summary>
    public void BeginMinigame()
    {
        if (_flag.IsAlive() && _flag!.SceneObject.ActiveSelf)
        {
            SoundManager.PlaySound(Sounds.General.Release);
            Recycler.Release(_flag);
        }
        _flag = null;
        if (MinigameController is { } minigame)
        {
            LocationController.MoveCameraX(minigame.Transform.Position.X, LocationController.CameraMoveTime, () =>
            {
                SwitchPlayerCollider(false);
                minigame.ShowGame();
                minigame.Begin();
            });
        }
        else if (TaskController is { } task)
        {
            LocationController.MoveCameraX(task.Transform.Position.X, LocationController.CameraMoveTime, () =>
            {
                SwitchPlayerCollider(false);
                task.StartPlaying();
            });
        }
    }

    public void BeginCutscene() => CutsceneController?.PlayCutscene();

    /// <summary>For a segment completed on an earlier visit: its activities are shown as done.</summary>
    public void SetCompletedState()
    {
        MinigameController?.HideGame(true);
        CutsceneController?.SetCompletedState();
        TaskController?.SetCompletedState();
    }

    private void OnMinigameCompleted()
    {
        MinigameController?.HideGame(false);
        if (CutsceneController is { } cutscene)
            cutscene.PlayCutscene();
        else
            OnCutsceneCompleted();
    }

    private void OnCutsceneCompleted()
    {
        var location = LocationController.Instance;
        if (location is null)
            return;
        AnalyticsEvents.StageCompleted(location.LevelIndex, location.CurrentSegmentIndex);
        location.SetNextSegment();
    }

    private void Subscribe()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        if (MinigameController is not null)
            MinigameController.MinigameCompleted += OnMinigameCompleted;
        if (CutsceneController is not null)
            CutsceneController.CutsceneCompleted += OnCutsceneCompleted;
        if (TaskController is not null)
            TaskController.TaskCompleted += OnCutsceneCompleted;
    }

    private static void SwitchPlayerCollider(bool on)
    {
        if (PlayerController.Instance?.Collider is { } collider)
            collider.Enabled = on;
    }
}
