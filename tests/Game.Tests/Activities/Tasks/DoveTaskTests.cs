/*
 * Covers the dove task when the duck is under its walking controller rather than in the car. The
 * test plays the phases by hand and checks that the task logs an error, leaves the duck in place
 * and still completes, so that a missing ride can't block the location.
 */
using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Activities.Tasks;

/// <summary>The dove's help when the duck is not in its car (the walking duck's controller).</summary>
public sealed class DoveTaskTests : IDisposable
{
    private readonly TaskWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_the_ride_controller_the_duck_helps_where_it_stands_and_the_task_still_ends()
    {
        var obj = new SceneObject("Dove task");
        obj.Transform.Position = new Vector3(2f, 0f, 0f);
        var task = obj.AddComponent<DoveTask>();
        // The help position is set, so the duck staying put is due to its controller and not to a
        // missing target.
        task._playerHelpPosition = new SceneObject("Help").Transform;
        var completions = 0;
        task.TaskCompleted += () => completions++;
        _world.Step();
        // Taken after the world has stepped once, so that any settling at the start isn't mistaken
        // for a move by the task.
        var duckX = _world.World.DuckX;

        task.PrepareTask();
        task.StartPlaying();
        task.PlayAction(null);
        _world.RunSeconds(1f);

        Assert.Equal(1, completions);
        Assert.Contains("[DoveTask] Dove task: the duck is not driving (its controller is PlayerController); it helps where it stands",
            _world.World.Host.Log.Messages(LogKind.Error));
        Assert.Equal(duckX, _world.World.DuckX, 0.01f);
    }
}
