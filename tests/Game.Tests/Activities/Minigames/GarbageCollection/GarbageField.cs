using System.Numerics;
using Game.Tests.Support;
using Minigames.GarbageCollection;

namespace Game.Tests.Activities.Minigames.GarbageCollection;

/// <summary>A garbage tryout with the moves of its player: a piece dragged into its box, a piece tapped.</summary>
public sealed class GarbageField : IDisposable
{
    public GarbageField(string tryout, Action<Engine.Core.Runtime>? beforeStart = null)
    {
        Game = new ActivityFixture(tryout, beforeStart);
        Controller = Game.Activity<TrashController>();
    }

    public ActivityFixture Game { get; }

    public TrashController Controller { get; }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The world point of (<paramref name="x"/>, <paramref name="y"/>) round the field's middle.</summary>
    public Vector2 World(float x, float y) => Flat(Controller.Transform.TransformPoint(new Vector3(x, y, 0f)));

    /// <summary>Where a piece dropped on the box is inside its trigger.</summary>
    public static Vector2 MouthOf(TrashBox box) => Flat(box.Transform.Position) + new Vector2(0f, 0.9f);

    public TrashBox BoxOf(TrashTypes type) => Controller.GetTrashBox(type)!;

    /// <summary>Drags <paramref name="trash"/> into the box of its kind and waits for the box to swallow it.</summary>
    public void Collect(Trash trash)
    {
        Game.Drag(Flat(trash.Transform.Position), MouthOf(BoxOf(trash.TrashType)));
        Game.RunSeconds(TrashBox.EatDuration + 0.1f);
    }

    /// <summary>Waits for every piece to land, then collects the first; the collected count and drop budget after it.</summary>
    public (int Collected, int Budget) CollectNext()
    {
        Assert.True(Game.Host.RunUntil(() => Controller.TrashList.TrueForAll(t => t.IsActive), 5f), "a piece never landed");
        Collect(Controller.TrashList[0]);
        return (Controller.CollectedCount, Controller.MaxDropCount);
    }

    public void Dispose() => Game.Dispose();
}
