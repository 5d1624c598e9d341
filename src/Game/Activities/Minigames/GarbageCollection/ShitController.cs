namespace Minigames.GarbageCollection;

/// <summary>
/// The dog variant: instead of pieces flying in, a dog wanders the field and leaves a mess. After every collected
/// piece the dog goes to a new spot; a due drop and the check for the win wait for its arrival.
/// </summary>
public class ShitController : TrashController
{
    internal Dog? _dog;

    public override void Init()
    {
        if (_dog is not null)
            _dog.Activated = true;
    }

    public override void DropTrash()
    {
        _dog?.DropShit();
        MaxDropCount--;
    }

    public override void TrashCollected(Trash trash)
    {
        CollectedCount++;
        TrashList.Remove(trash);
        Corvani.UI.Lists.Recycler.Release(trash);
        if (_dog is not null)
            _dog.MoveToNextPosition(OnMoved);
        else
            OnMoved();
    }

    /// <summary>The dog has arrived: a due drop first, then the check for the win.</summary>
    public void OnMoved()
    {
        if (IsDropCondition)
            DropTrash();
        if (TrashList.Count == 0)
            OnComplete();
    }
}
