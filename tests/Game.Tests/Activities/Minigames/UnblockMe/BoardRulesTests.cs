using System.Numerics;
using Content.Activities.UnblockMe;
using Content.Tryouts;
using Corvani;
using Game.Tests.Support;
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

/// <summary>Boards of small made-up layouts, each run as a tryout and played through the input queue.</summary>
public sealed class BoardRulesTests : IDisposable
{
    /// <summary>The road is blocked by D; B and C are free to move.</summary>
    private const string Blocked = "BB..D. ....D. AA..D. C..... C..... ......";

    private ActivityFixture? _game;
    private Board? _board;

    public void Dispose() => _game?.Dispose();

    public static TheoryData<string, string, string, bool> Sequences => new()
    {
        { "", "", "", true },
        { "B", "", "", true },
        { "BC", "", "B", false },
        { "BC", "B", "C", true },
        { "BCD", "B", "C", false },
        { "BCD", "C", "B", false },
        { "BCD", "BC", "D", true },
        { "BCD", "BCD", "", true },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_arrows_follow_the_hinted_releases_and_help_waits_for_the_last_entry(string hints, string releases, string shown, bool helpOn)
    {
        Start(Blocked, hints);
        // The search is held until the arrows are read: a quick worker would otherwise show its own hint first.
        using var gate = new ManualResetEventSlim();
        var search = _board!._search;
        _board._search = board =>
        {
            gate.Wait();
            return search(board);
        };
        try
        {
            foreach (var letter in releases)
                _game!.Tap(Block(letter).Position2D);
            _game!.RunSeconds(ArrowsHint.FadeDuration + 0.1f);
            // The play page's help button: its tap sound always, the search only once the hints are through.
            _game.TapHelp();

            Assert.True(ActivityFixture.IsPlaying("Tap"), "the help button's tap sound");
            Assert.Equal(shown, string.Concat(_board.Blocks.Where(b => Hint(b).IsPulsing).Select(b => b.Name[^1])));
            Assert.Equal(helpOn, _board.IsSearching);
        }
        finally
        {
            gate.Set();
        }
        _game.AwaitSearch(_board);
    }

    [Fact]
    public void Releasing_the_car_in_its_exit_slot_wins_at_once_without_a_final_slide()
    {
        Start("...... ...... AA.... ...... ...... ......", "");
        var car = Block('A');

        _game!.Drag(car.Position2D, car.Position2D + new Vector2(4 * (_board!.CellSize.X + _board.Spacing), 0));

        Assert.Equal(5, CoinsManager.Coins);
        Assert.Equal((4, 2), car.Data.Position);
        Assert.Equal(_board.Grid.SlotX(4, 2), car.LocalPosition.X, 4);
    }

    [Fact]
    public void The_snaps_of_the_preparation_do_not_count_as_steps()
    {
        Start(Blocked, "");

        _game!.Tap(Block('C').Position2D);

        Assert.Equal(1, _board!.Steps);
    }

    private void Start(string picture, string hints)
    {
        _game = new ActivityFixture("try-rules", runtime =>
            TryoutScenes.Register(runtime, "rules", "a made-up board", () => TryoutScenes.Board(new BoardLayout("Rules", picture, hints))));
        _board = _game.Activity<Board>();
    }

    private Block Block(char letter) => _board!.Blocks.Single(b => b.Name == "Block " + letter);

    private static ArrowsHint Hint(Block block) => block.GetComponentInChildren<ArrowsHint>()!;
}
