/*
 * Checks the shipped boards as data and the parser that reads their pictures. Each listed layout
 * is solved and its path length compared with the expected number of moves, so an edit to a
 * picture that changes the difficulty shows up here.
 */
using Content.Activities.UnblockMe;
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

public sealed class CityBoardsTests
{
    public static TheoryData<string, int> Lengths => new()
    {
        { CityBoards.First.Name, 4 },
        { CityBoards.Second.Name, 9 },
        { CityBoards.Third.Name, 16 },
        { CityBoards.Hardest.Name, 51 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_board_is_solvable_in_its_number_of_moves_with_the_car_in_the_exit_row(string name, int moves)
    {
        // Hardest is not part of All and has to be appended. Single also fails if two boards share
        // a name.
        var layout = CityBoards.All.Append(CityBoards.Hardest).Single(b => b.Name == name);
        var board = Layout.Board(layout.Picture);

        Assert.Equal(moves, Solver.Solve(board).Path.Count);
        // X is compared with itself, so only the row, 2, is really checked.
        Assert.Equal(((int X, int Y))(board.PlayerBlock!.Position.X, 2), board.PlayerBlock.Position);
        // A hint letter without a block in the picture would point at nothing.
        Assert.All(layout.Hints, letter => Assert.Contains(BoardPicture.Parse(layout.Picture), b => b.Letter == letter));
    }

    /// <summary>
    /// The first picture has five rows, so 30 cells. In the others B is diagonal, or broken by a
    /// gap.
    /// </summary>
    [Theory]
    [InlineData("...... ...... AA.... ...... ......", "36 cells")]
    [InlineData("B..... .B.... AA.... ...... ...... ......", "straight run")]
    [InlineData("BB.B.. ...... AA.... ...... ...... ......", "straight run")]
    public void A_picture_that_makes_no_board_is_refused_with_the_reason(string picture, string reason)
    {
        var error = Assert.Throws<FormatException>(() => BoardPicture.Parse(picture));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
