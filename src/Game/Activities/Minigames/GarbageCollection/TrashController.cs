using System.Numerics;
using Corvani;
using Corvani.UI.Lists;
using Engine.Core.Objects;
using Engine.Mathematics;
using Engine.Motion.Tweens;

namespace Minigames.GarbageCollection;

/// <summary>
/// The garbage-sorting minigame: every piece on the field goes into the box of its kind. After every
/// <see cref="DropAfterCollectedCount"/> collected pieces a new one flies in from a spawner, while the drop budget
/// <see cref="MaxDropCount"/> lasts; the game is won when a collection leaves the field empty with no drop due.
/// </summary>
public class TrashController : BaseMinigame
{
    public const float FlightDuration = 1.9f;
    public const float FlightHeight = 4f;

    public List<TrashBox> TrashBoxList = [];

    /// <summary>The pieces on the field: those placed in the scene and those dropped since.</summary>
    public List<Trash> TrashList = [];

    /// <summary>Tap variant: a tapped piece goes to its box by itself.</summary>
    public bool MoveOnClick;

    public Transform[] Spawners = [];

    public Transform? TrashParent;

    /// <summary>Authoring data, not read while playing.</summary>
    public Vector2 DropZoneSize;

    /// <summary>Authoring data, not read while playing.</summary>
    public Vector2 DropZoneOffset;

    /// <summary>Where dropped pieces land (and the dog goes), from the controller's world position.</summary>
    public Bounds DropArea;

    /// <summary>Where a dragged piece may go, in the pieces' local space.</summary>
    public Bounds MovingArea;

    public byte DropAfterCollectedCount = 3;

    /// <summary>The drop budget: pieces that may still be dropped.</summary>
    public byte MaxDropCount;

    public byte CollectedCount;

    private readonly Vector3[] _flight = new Vector3[2];

    /// <summary>A drop is due: budget left, and the collected count a multiple of <see cref="DropAfterCollectedCount"/> (with 0: nothing collected yet).</summary>
    public bool IsDropCondition =>
        MaxDropCount != 0 && (DropAfterCollectedCount == 0 ? CollectedCount == 0 : CollectedCount % DropAfterCollectedCount == 0);

    public override void Init()
    {
        foreach (var trash in TrashList)
        {
            trash.IsActive = false;
            trash.Controller = this;
            trash.MoveOnClick = MoveOnClick;
        }
    }

    protected override void StartGame()
    {
        Trash.MovingArea = MovingArea;
        foreach (var trash in TrashList)
            trash.IsActive = true;
    }

    /// <summary>A new piece from the pool flies in from a random spawner to a random place of the drop area.</summary>
    public virtual void DropTrash()
    {
        if (Spawners.Length == 0 || Recycler.Get<Trash>() is not { } trash)
            return;
        var from = Spawners[Runtime.Random.Range(0, Spawners.Length)].Position;
        var to = GetRandomDropPosition();
        trash.Transform.SetParent(TrashParent, keepWorld: true);
        trash.Transform.Position = from;
        trash.Controller = this;
        trash.MoveOnClick = MoveOnClick;
        trash.IsActive = false;
        _flight[0] = ((from + to) / 2f) + new Vector3(0f, FlightHeight, 0f);
        _flight[1] = to;
        trash.Transform.PathTo(_flight, FlightDuration, PathKind.CatmullRom, 10).WithEase(Ease.InOutQuad).WithTarget(trash.Transform)
            .WhenCompleted(() => trash.IsActive = true);
        TrashList.Add(trash);
        MaxDropCount--;
        SoundManager.PlaySound(Sounds.City.Garbage_Whoosh);
    }

    /// <summary>A box has eaten <paramref name="trash"/>: counted and pooled; a due drop comes before the check for the win.</summary>
    public virtual void TrashCollected(Trash trash)
    {
        CollectedCount++;
        TrashList.Remove(trash);
        Recycler.Release(trash);
        if (IsDropCondition)
            DropTrash();
        if (TrashList.Count == 0)
            OnComplete();
    }

    /// <summary>The first box of <paramref name="type"/>, or none.</summary>
    public TrashBox? GetTrashBox(TrashTypes type)
    {
        foreach (var box in TrashBoxList)
        {
            if (box.TrashType == type)
                return box;
        }
        return null;
    }

    /// <summary>A random point of <see cref="DropArea"/> round the controller, at the controller's depth.</summary>
    public Vector3 GetRandomDropPosition()
    {
        var min = DropArea.Min;
        var max = DropArea.Max;
        var at = Transform.Position;
        return new Vector3(at.X + Runtime.Random.Range(min.X, max.X), at.Y + Runtime.Random.Range(min.Y, max.Y), at.Z);
    }

    /// <summary>The pieces still on the field go back to the pool; the game's own objects stay where they are.</summary>
    public override void HideGame(bool instant)
    {
        foreach (var trash in TrashList)
        {
            Tweening.Kill(trash.Transform);
            Recycler.Release(trash);
        }
        TrashList.Clear();
        if (HideProgressbar)
            GamePage.Instance?.ShowProgressbar(true, 0);
    }
}
