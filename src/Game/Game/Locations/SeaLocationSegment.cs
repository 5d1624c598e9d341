using System.Numerics;
using Corvani.UI.Lists;
using Engine.Core.Logging;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>
/// A stretch of the Sea: each time it is placed, what it held goes back to the pool (uncollected items give their
/// target's slot back) and about half its spawn points get a collectible or a jellyfish from the pool.
/// </summary>
public class SeaLocationSegment : EndlessLocationSegment
{
    /// <summary>Children: where collectibles may appear.</summary>
    public Transform? _itemsSpawners;

    /// <summary>Children: where jellyfish may appear.</summary>
    public Transform? _dangerousItemsSpawners;

    /// <summary>Where the spawned items are kept while the segment holds them.</summary>
    public Transform? _itemsParent;

    /// <summary>The largest random offset from a spawn point in x and y.</summary>
    public Vector3 _itemsSpawnRange = new(0.5f, 0.5f, 0f);

    private readonly List<PickupItem> _held = new(16);

    public override void ResetSegment(Vector3 newPosition)
    {
        Transform.Position = newPosition;
        ReleaseItems();
        SpawnCollectibles();
        SpawnJellyfish();
    }

    private void ReleaseItems()
    {
        if (_itemsParent is null)
            return;
        _held.Clear();
        _itemsParent.SceneObject.GetComponentsInChildren(_held);
        foreach (var item in _held)
        {
            if (item.SceneObject.ActiveSelf && item.Transform.Parent == _itemsParent)
                Recycler.Release(item);
        }
        _held.Clear();
    }

    private void SpawnCollectibles()
    {
        var controller = Controller;
        if (_itemsSpawners is null || controller is null)
            return;
        for (var i = 0; i < _itemsSpawners.ChildCount; i++)
        {
            if (Runtime.Random.Range(0, 2) != 1)
                continue;
            if (controller.DrawTarget() is not { } drawn)
                return;
            if (controller.ChooseSpawnTarget(drawn) is not { } name)
            {
                Log.Warning("Items overflow " + drawn);
                return;
            }
            if (Recycler.Get<SeaPickupItem>() is not { } item)
                return;
            Place(item, _itemsSpawners.GetChild(i));
            item.SetData(name);
            controller.OnItemReceived(name);
        }
    }

    private void SpawnJellyfish()
    {
        if (_dangerousItemsSpawners is null)
            return;
        for (var i = 0; i < _dangerousItemsSpawners.ChildCount; i++)
        {
            if (Runtime.Random.Range(0, 2) != 1)
                continue;
            if (Recycler.Get<JellyfishItem>() is { } jellyfish)
                Place(jellyfish, _dangerousItemsSpawners.GetChild(i));
        }
    }

    private void Place(PickupItem item, Transform spawnPoint)
    {
        var random = Runtime.Random;
        var offset = new Vector3(random.Range(-_itemsSpawnRange.X, _itemsSpawnRange.X), random.Range(-_itemsSpawnRange.Y, _itemsSpawnRange.Y), 0f);
        item.Transform.SetParent(_itemsParent);
        item.Transform.Position = spawnPoint.Position + offset;
    }
}
