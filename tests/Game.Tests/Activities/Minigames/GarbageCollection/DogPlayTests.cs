/*
 * Follows the dog through the mess-collecting minigame: each collection sends it to a new place to
 * leave another mess until the budget is spent, and the last one makes it walk off. Tests drag the
 * mess into its box through the field helper, then read the dog's animation, the controller's list
 * and the drop budget. Winning depends on the dog's arrival, so time must run after the last
 * collection.
 */
using System.Numerics;
using Corvani;
using Game.Tests.Support;
using Minigames.GarbageCollection;

namespace Game.Tests.Activities.Minigames.GarbageCollection;

/// <summary>The dog form ("try-dog"): one mess on the grass, a budget of three more, one after every collection.</summary>
public sealed class DogPlayTests : IDisposable
{
    private readonly GarbageField _field = new("try-dog");
    private readonly ShitController _controller;
    private readonly Dog _dog;

    public DogPlayTests()
    {
        // The field exposes the controller by its base type; the dog is reachable only through
        // this derived one.
        _controller = (ShitController)_field.Controller;
        _dog = _controller._dog!;
    }

    public void Dispose() => _field.Dispose();

    [Fact]
    public void The_dog_runs_and_leaves_a_new_mess_after_each_collection_then_walks_off_and_the_win_waits_for_its_arrival()
    {
        var completed = 0;
        _controller.MinigameCompleted += () => completed++;
        // Three rounds use up the budget, leaving 2, 1 and then 0.
        for (var mess = 1; mess <= 3; mess++)
        {
            // Single also checks that exactly one mess lies on the field before each collection.
            _field.Collect(_controller.TrashList.Single());
            Assert.Equal("run", Animation());
            Assert.False(ActivityFixture.IsPlaying("Dog_Run"));
            Assert.True(_field.Game.Host.RunUntil(() => _controller.TrashList.Count == 1, 3f), "no new mess");
            // The drop that spends the last of the budget is followed by standing alone.
            Assert.Equal(mess < 3 ? "shit" : "stand", Animation());
            var shit = Assert.IsType<Shit>(_controller.TrashList.Single());
            // A fresh mess cannot be collected until its delay and growth are over; the wait below
            // adds 0.05 s to their sum.
            Assert.False(shit.IsActive);
            var facing = _dog.Transform.LocalScale.X;
            // The dog's horizontal scale carries its facing, so multiplying by it mirrors the
            // offset and keeps the mess on the proper side.
            Assert.Equal(_dog.Transform.Position.X + (_dog.ShitOffset.X * facing), shit.Transform.Position.X, 3);
            _field.Game.RunSeconds(Dog.MessDelay + Dog.MessGrow + 0.05f);
            Assert.True(shit.IsActive);
            Assert.Equal(Vector3.One, shit.Transform.LocalScale);
            Assert.True(ActivityFixture.IsPlaying("Poo"));
            Assert.Equal(3 - mess, _controller.MaxDropCount);
        }

        // The fourth collection finds the budget at 0, so the dog walks away instead of running to
        // a new spot.
        _field.Collect(_controller.TrashList.Single());
        Assert.Equal("walk", Animation());
        Assert.True(ActivityFixture.IsPlaying("Dog_Run"));
        Assert.Equal(0, completed);
        Assert.True(_field.Game.Host.RunUntil(() => completed == 1, 5f));

        Assert.Equal("stand", Animation());
        Assert.False(ActivityFixture.IsPlaying("Dog_Run"));
        Assert.Empty(_controller.TrashList);
        Assert.Equal(5, CoinsManager.Coins);
    }

    [Fact]
    public void A_drop_area_too_small_for_a_three_unit_move_still_sends_the_dog_somewhere()
    {
        var spot = new Vector3(-1f, -3.3f, 0f);
        // Bounds without size contain a single point, and the dog is placed one unit from it, so
        // no target three units away exists.
        _controller.DropArea = new Engine.Mathematics.Bounds(spot, Vector3.Zero);
        _dog.Transform.Position = _controller.Transform.Position + spot + new Vector3(1f, 0f, 0f);

        _field.Collect(_controller.TrashList.Single());
        _field.Game.RunSeconds(0.5f);

        Assert.Equal(_controller.Transform.Position.X + spot.X, _dog.Transform.Position.X, 3);
        Assert.Single(_controller.TrashList);
    }

    [Fact]
    public void With_no_drop_rule_the_dog_leaves_no_mess_and_the_first_collection_wins_on_its_arrival()
    {
        // Zero switches dropping off altogether, which is why the budget still reads 3 at the end.
        _controller.DropAfterCollectedCount = 0;

        _field.Collect(_controller.TrashList.Single());
        Assert.Equal("walk", Animation());
        _field.Game.RunSeconds(3f);

        Assert.False(_controller.IsPlaying);
        Assert.Empty(_controller.TrashList);
        Assert.Equal(3, _controller.MaxDropCount);
    }

    private string? Animation() => _dog._animation!.CurrentAnimationName;
}
