using System.Globalization;
using System.Numerics;
using Corvani;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Motion.Tweens;

namespace Minigames.UnblockMe;

/// <summary>
/// The sliding-block puzzle: blocks dragged along their axis on a 6 by 6 grid until the block carrying the duck
/// reaches the right edge of its row. Its stages: prepared (<see cref="Init"/>: ids given, blocks snapped, colliders
/// off), shown (the duck seated in the player block), playing (<see cref="StartGame"/>: colliders on, help button
/// shown, step count 0), final slide (the road is clear: no longer playing, the player block drives to its exit
/// slot), won, hidden (<see cref="HideGame"/>). A scripted sequence of arrow hints guides the first moves; once it
/// has reached its last entry the help button searches the next move on a worker while the wait box blocks input.
/// </summary>
public class Board : BaseMinigame
{
    /// <summary>Cells per side.</summary>
    public const int Size = VirtualBoard.Size;

    /// <summary>Units per second of the player block's final slide.</summary>
    public const float FinalSlideSpeed = 10f;

    /// <summary>Seconds the duck takes to climb into its car.</summary>
    public const float SeatDuration = 0.5f;

    /// <summary>The board's lower-left and upper-right corners.</summary>
    public Transform? Min;

    public Transform? Max;

    /// <summary>Gap between neighbouring cells.</summary>
    public float Spacing;

    /// <summary>The block that carries the duck.</summary>
    public PlayerBlock? PlayerBlock;

    /// <summary>Every block, the player block included; a block's place here gives it its id (first block 1).</summary>
    public List<Block> Blocks = [];

    /// <summary><see cref="Max"/> minus <see cref="Min"/>, stored when the board is authored.</summary>
    public Vector3 BoardSize;

    /// <summary>On each axis (<see cref="BoardSize"/> minus 5 spacings) / 6, stored when the board is authored.</summary>
    public Vector3 CellSize;

    /// <summary>[row, column], row 0 at the top; 0 for an empty cell, else the id of the block covering it.</summary>
    public int[,] Matrix = new int[Size, Size];

    /// <summary>The scripted order in which blocks are hinted at the start; may be absent.</summary>
    internal Block[]? _hintsSequence;

    /// <summary>Position in <see cref="_hintsSequence"/>; never reset during the board's life.</summary>
    internal int _hintIndex;

    /// <summary>Block releases since the start.</summary>
    internal int _steps;

    /// <summary>The search the help button runs on a worker; the solver unless a host puts another in its place.</summary>
    internal Func<VirtualBoard, BoardSolution> _search = Solver.Solve;

    private Tween? _finalSlide;

    /// <summary>The player block touches the right edge (by its recorded position).</summary>
    public bool GoalReached => PlayerBlock is { } player && player.Data.Position.X + player.Data.CellsSize.Width == Size;

    /// <summary>The slot geometry of the stored sizes.</summary>
    public SlotGrid Grid => new(BoardSize, CellSize, Spacing);

    /// <summary>The releases counted since the start.</summary>
    public int Steps => _steps;

    /// <summary>True while a help search runs on its worker.</summary>
    public bool IsSearching { get; private set; }

    /// <summary>
    /// The editor's authoring step, run by the board's builder: the stored sizes from the corners and the spacing,
    /// and every block's board.
    /// </summary>
    public void Author()
    {
        if (Min is null || Max is null)
            throw new InvalidOperationException($"{nameof(Board)} needs its {nameof(Min)} and {nameof(Max)} corners.");
        var grid = SlotGrid.Authored(Min.LocalPosition, Max.LocalPosition, Spacing);
        BoardSize = grid.BoardSize;
        CellSize = grid.CellSize;
        foreach (var block in Blocks)
            block.ParentBoard = this;
    }

    /// <summary>Gives the blocks their ids, snaps them to the grid and switches their colliders off; repeatable.</summary>
    public override void Init()
    {
        Matrix = new int[Size, Size];
        for (var k = 0; k < Blocks.Count; k++)
        {
            var block = Blocks[k];
            block.Data.Id = k + 1;
            block.Data.IsPlayer = block == PlayerBlock;
            SetOnClosestCell(block, false);
            block.SetDraggable(false);
        }
    }

    /// <summary>The duck takes its seat in the player block and rides in it from then on (the board's object stays as it is).</summary>
    public override void ShowGame()
    {
        if (PlayerController.Transform is not { } duck || PlayerBlock is null)
            return;
        duck.SetParent(PlayerBlock.Transform);
        duck.MoveTo(PlayerBlock.PlayerPosition, SeatDuration);
    }

    protected override void StartGame()
    {
        foreach (var block in Blocks)
        {
            _steps = 0;
            block.OnStartGame();
            if (HintPending && _hintsSequence![_hintIndex] == block)
                block.ShowHint();
        }

        if (GamePage.Instance is { } page)
        {
            page.ShowHelpButton(OnHelpClicked);
            page.ShowProgressbar(false, 0);
        }
    }

    /// <summary>With <paramref name="instant"/> nothing happens (a board restored as completed stays as authored); else play ends for good.</summary>
    public override void HideGame(bool instant)
    {
        if (instant)
            return;
        PlayerController.Transform?.SetParent(null);
        foreach (var block in Blocks)
            block.OnGameCompleted();
        if (GamePage.Instance is { } page)
        {
            page.HideHelpButton();
            page.ShowProgressbar(true, 0);
        }
    }

    /// <summary>The end report with the step count, then "gameplay_blocks".</summary>
    public override void SendOnCompleteAnalytics(bool isCompleted, Dictionary<string, int>? spent)
    {
        spent ??= [];
        spent["Steps"] = _steps;
        base.SendOnCompleteAnalytics(isCompleted, spent);
        AnalyticsEvents.BlocksPlayed(isCompleted ? 1 : 0, SegmentIndex, _steps);
    }

    /// <summary>
    /// Snaps <paramref name="block"/> to its nearest slot and counts a step; on a player's release
    /// (<paramref name="checkHint"/>) advances the hint sequence and, while playing, starts the final slide once the
    /// player block's road is clear. The player block dropped in its exit slot wins at once.
    /// </summary>
    public void SetOnClosestCell(Block block, bool checkHint)
    {
        ArgumentNullException.ThrowIfNull(block);
        var (width, height) = block.Data.CellsSize;
        var grid = Grid;
        var local = block.Transform.LocalPosition;
        var (column, row) = grid.ClosestSlot(new Vector2(local.X, local.Y), width, height);
        block.Transform.LocalPosition = grid.SlotPosition(column, row, width, height);
        if (checkHint)
            AdvanceHints(block);
        _steps++;
        block.Data.Position = (column, Size - height - row);
        RefreshMatrixBlock(block);
        if (!IsPlaying)
            return;
        if (block == PlayerBlock && column == Size - width)
            OnComplete();
        else if (checkHint && CheckCompletion())
            StartFinalSlide();
    }

    /// <summary>Writes the block's id into the cells its recorded position covers, clearing its old cells.</summary>
    public void RefreshMatrixBlock(Block block)
    {
        ArgumentNullException.ThrowIfNull(block);
        VirtualBoard.RefreshMatrixBlock(Matrix, block.Data);
    }

    /// <summary>Whether every cell right of the player block (counted 2 cells wide) in its row is empty.</summary>
    public bool CheckCompletion()
    {
        var (x, y) = PlayerBlock!.Data.Position;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Player block at ({x}, {y})"), this);
        if (x + 2 > Size - 1)
            return true;
        for (var column = x + 2; column < Size; column++)
        {
            if (Matrix[y, column] != 0)
                return false;
        }

        return true;
    }

    /// <summary>The help button's action: returns at once; the search runs on a worker while the wait box is up.</summary>
    public void OnHelpClicked()
    {
        if (HintPending || IsSearching)
            return;
        _ = HelpAsync();
    }

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        _finalSlide?.Kill();
        base.OnDestroy();
    }

    /// <summary>The scripted sequence has not reached its last entry yet, so help stays off.</summary>
    private bool HintPending => _hintsSequence is { } sequence && _hintIndex < sequence.Length - 1;

    private void AdvanceHints(Block block)
    {
        if (!HintPending || _hintsSequence![_hintIndex] != block)
            return;
        _hintIndex++;
        _hintsSequence[_hintIndex].ShowHint();
    }

    /// <summary>The road is clear: play ends and the player block drives to the rightmost slot of its row.</summary>
    private void StartFinalSlide()
    {
        IsPlaying = false;
        var player = PlayerBlock!;
        var exitX = Grid.SlotX(Size - player.Data.CellsSize.Width, player.Data.CellsSize.Width);
        _finalSlide = player.Transform.LocalMoveXTo(exitX, FinalSlideSpeed).WithSpeedBased().WithEase(Ease.Linear).WithTarget(player.Transform)
            .WhenCompleted(() =>
            {
                _finalSlide = null;
                player.OnMovedToFinish();
                OnComplete();
            });
    }

    private async Task HelpAsync()
    {
        IsSearching = true;
        LoadingBlocker.Show();
        var runtime = Runtime;
        BoardSolution? solution = null;
        try
        {
            // The copy is made here on the main thread; the worker touches only its own objects.
            var board = new VirtualBoard(this);
            var search = _search;
            solution = await Task.Run(() => search(board)); // resumes on the main thread through the engine's context
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }

        // An engine that shut down during the search resumes this on the thread pool: its scene is gone, and the
        // wait box loaded now may be another engine's.
        if (runtime.IsShutDown)
        {
            IsSearching = false;
            return;
        }

        // Whatever the worker did, the wait box must not stay up: it blocks all input.
        LoadingBlocker.Hide();
        IsSearching = false;
        if (solution is not null && this.IsAlive())
            ShowNextMove(solution);
    }

    private void ShowNextMove(BoardSolution solution)
    {
        if (solution.Path.Count == 0)
        {
            Log.Warning("Help found no move: the board is solved or has no solution", this);
            return;
        }

        var move = solution.Path[0];
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Block-{move.BlockId} Move {move.Direction} * {move.Times}"), this);
        Blocks[move.BlockId - 1].ShowHint();
    }
}
