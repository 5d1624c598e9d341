/*
 * Checks the board model by itself: which moves are valid, how a move updates the matrix, the text
 * key, the copying of boards and the goal test. Most boards come from a picture through Layout,
 * and others are built from BlockData where a test needs a shape that a picture cannot give.
 * Positions are (x, y) with y counted from the top, while the matrix is indexed [row, column], so
 * expected cells appear with the pair swapped.
 */
using Engine.Testing;
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

public class BoardModelTests
{
    // B: horizontal (0,0) width 2; C: vertical (5,0) height 2; A: player (0,2); D: vertical (2,2) height 2;
    // F: horizontal at the right edge of row 4; E: horizontal on the bottom row.
    private const string Picture = "BB...C .....C AAD... ..D... ....FF EE....";

    /// <summary>
    /// Ids follow first appearance in the picture: B 1, C 2, A 3, D 4, F 5, E 6. Block 3 can go
    /// neither way, with the edge on its left and D in column 2 on its right.
    /// </summary>
    [Theory]
    [InlineData(1, Direction.Left, false)]
    [InlineData(1, Direction.Right, true)]
    [InlineData(1, Direction.Up, false)]
    [InlineData(1, Direction.Down, false)]
    [InlineData(2, Direction.Up, false)]
    [InlineData(2, Direction.Down, true)]
    [InlineData(2, Direction.Left, false)]
    [InlineData(2, Direction.Right, false)]
    [InlineData(3, Direction.Right, false)]
    [InlineData(3, Direction.Left, false)]
    [InlineData(4, Direction.Up, true)]
    [InlineData(4, Direction.Down, true)]
    [InlineData(5, Direction.Right, false)]
    [InlineData(5, Direction.Left, true)]
    [InlineData(6, Direction.Down, false)]
    [InlineData(6, Direction.Right, true)]
    public void Valid_move_needs_the_axis_the_grid_and_a_free_cell(int id, Direction dir, bool valid) =>
        Assert.Equal(valid, Layout.Board(Picture).Blocks[id - 1].ValidMove(dir));

    [Theory]
    [InlineData(true, Direction.Up)]
    [InlineData(true, Direction.Down)]
    [InlineData(false, Direction.Left)]
    [InlineData(false, Direction.Right)]
    public void A_block_never_leaves_its_axis_whatever_its_size(bool horizontal, Direction dir)
    {
        // A 3 by 3 block has free cells around it, so only the axis rule can refuse the move. The
        // matrix holds three cells for it, not nine, because just the run along its axis is
        // written.
        var board = new VirtualBoard([new BlockData { Id = 1, Horizontal = horizontal, Position = (2, 2), CellsSize = (3, 3) }]);

        Assert.False(board.Blocks[0].ValidMove(dir));
        Assert.Equal(3, Cells(board, 1).Count);
    }

    /// <summary>
    /// Move itself checks no axis: this horizontal block also goes up and down, so callers must ask
    /// ValidMove first. An undefined direction leaves the block in place. Up from (2, 2) gives (2,
    /// 1), which covers matrix cells (1, 2) and (1, 3).
    /// </summary>
    [Theory]
    [InlineData(Direction.Up, 2, 1)]
    [InlineData(Direction.Right, 3, 2)]
    [InlineData(Direction.Down, 2, 3)]
    [InlineData(Direction.Left, 1, 2)]
    [InlineData((Direction)9, 2, 2)]
    public void Move_shifts_one_cell_and_the_matrix_follows(Direction dir, int x, int y)
    {
        var board = new VirtualBoard([new BlockData { Id = 1, Horizontal = true, Position = (2, 2), CellsSize = (2, 1) }]);

        board.Blocks[0].Move(dir);

        Assert.Equal((x, y), board.Blocks[0].Position);
        Assert.Equal([(y, x), (y, x + 1)], Cells(board, 1));
    }

    [Fact]
    public void Key_lists_id_x_and_y_of_each_block_with_a_space_after_each()
    {
        var board = new VirtualBoard(
        [
            new BlockData { Id = 1, Horizontal = true, Position = (0, 2), CellsSize = (2, 1), IsPlayer = true },
            new BlockData { Id = 2, Horizontal = false, Position = (3, 0), CellsSize = (1, 3) },
        ]);

        // Block 1 at x 0, y 2 gives "102", and block 2 at x 3, y 0 gives "230". The solver tests
        // spell out states in this form, so a change of format breaks them too.
        Assert.Equal("102 230 ", board.ToString());
    }

    [Fact]
    public void Boards_own_their_copies_of_the_blocks()
    {
        var live = Layout.Parse(Picture);
        var board = new VirtualBoard(live);
        var copy = new VirtualBoard(board);

        // B moves from column 0 to 1 in the copy only, so cell [0, 0] becomes 0 there and stays 1
        // in the source board.
        copy.Blocks[0].Move(Direction.Right);

        // Building a board from a list copies the blocks as well, so the caller's blocks never get
        // a parent.
        Assert.All(live, b => Assert.Null(b.ParentBoard));
        Assert.All(board.Blocks, b => Assert.Same(board, b.ParentBoard));
        Assert.All(copy.Blocks, b => Assert.Same(copy, b.ParentBoard));
        Assert.Equal((0, 0), board.Blocks[0].Position);
        Assert.Equal(1, board.Matrix[0, 0]);
        Assert.Equal(0, copy.Matrix[0, 0]);
        Assert.Same(copy.Blocks[2], copy.PlayerBlock);
        Assert.Same(copy.Blocks, copy.BlockList);
    }

    [Fact]
    public void A_copy_without_a_board_keeps_the_copied_blocks_board()
    {
        var board = Layout.Board(Picture);

        // With null for the board, the new block takes over the parent of the block it copies.
        Assert.Same(board, new BlockData(board.Blocks[0], null).ParentBoard);
    }

    /// <summary>
    /// A player of width 2 reaches the edge at column 4, since 4 + 2 = 6. In the last case the
    /// block at the edge is not the player, and without a player the goal is not reached.
    /// </summary>
    [Theory]
    [InlineData("...... ...... ....AA ...... ...... ......", true)]
    [InlineData("...... ...... ...AA. ...... ...... ......", false)]
    [InlineData("...... ...... ...... ...... ...... ....BB", false)]
    public void Goal_is_the_player_block_at_the_right_edge(string picture, bool reached) =>
        Assert.Equal(reached, Layout.Board(picture).GoalReached);

    [Fact]
    public void Print_matrix_logs_the_key_and_the_rows()
    {
        using var host = TestEngine.Create();
        var board = new VirtualBoard([new BlockData { Id = 1, Horizontal = false, Position = (1, 0), CellsSize = (1, 2) }]);

        board.PrintMatrix();

        // The key and the six rows form one log message, with a space after each number and a line
        // feed after each row.
        var rows = "0 1 0 0 0 0 \n0 1 0 0 0 0 \n" + string.Concat(Enumerable.Repeat("0 0 0 0 0 0 \n", 4));
        Assert.Equal(["BOARD: 110 \n" + rows], host.Log.Messages());
    }

    /// <summary>
    /// Scans row by row, then by column. The move test compares the list in this order.
    /// </summary>
    private static List<(int Row, int Column)> Cells(VirtualBoard board, int id) =>
        [.. from row in Enumerable.Range(0, 6) from column in Enumerable.Range(0, 6) where board.Matrix[row, column] == id select (row, column)];
}
