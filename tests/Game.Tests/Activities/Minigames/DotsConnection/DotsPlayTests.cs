/*
 * Plays the dot-connecting minigame by moving a pointer through its dots, then checks lines,
 * colours, notes, coins and analytics. Each test gets a fresh activity from the fixture and a
 * recorder of started sounds. Trace leaves the pointer down, so a test decides for itself when to
 * call Release, and that call is what turns an unfinished stroke into a failed attempt. A win or a
 * dead end is handled while the finger is still down.
 */
using System.Numerics;
using Content.Activities.DotsConnection;
using Content.Tryouts;
using Corvani;
using Engine.Core.Objects;
using Engine.Drawing;
using Game.Tests.Support;
using Minigames.DotsConnection;

namespace Game.Tests.Activities.Minigames.DotsConnection;

/// <summary>
/// The Forest's house ("try-dots") traced through the input queue. Its dots: 0 and 1 the bottom corners, 2 and 3
/// the top of the walls, 4 the roof; its one stroke runs 0 1 3 2 0 3 4 2 1.
/// </summary>
public sealed class DotsPlayTests : IDisposable
{
    /// <summary>
    /// Stroke() gives null for a figure that cannot be drawn in one go; the house can, so the
    /// result is used without a check.
    /// </summary>
    private static readonly int[] Stroke = ForestFigures.House.Stroke()!;

    private readonly ActivityFixture _game = new("try-dots");
    private readonly DotsManager _dots;
    private readonly SoundStarts _sounds;

    public DotsPlayTests()
    {
        _dots = _game.Activity<DotsManager>();
        _sounds = new SceneObject("Sound starts").AddComponent<SoundStarts>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_stroke_along_the_figure_wins_once_keeps_the_drawing_and_then_fades_out()
    {
        var completed = 0;
        _dots.MinigameCompleted += () => completed++;
        // The later numbers rest on this order: nine dots visited make nine line positions and
        // eight connections.
        Assert.Equal([0, 1, 3, 2, 0, 3, 4, 2, 1], Stroke);

        Trace(Stroke);

        Assert.Equal(1, completed);
        Assert.True(_dots.IsFinished);
        Assert.Equal(5, CoinsManager.Coins);
        Assert.Equal(Stroke.Length, _dots._connectionLine!.PositionCount);
        // The tryout hides the won game at once: the colours stay while their alpha fades.
        Assert.Equal(DotsManager.ConnectionLineColor, _dots._connectionLine.EndColor with { A = 1f });
        // The fade may already have begun, so alpha is set to 1 on the actual colour and only the
        // hue is compared.
        Assert.Equal(Dot.ActiveColor, Core(3).Color with { A = 1f });
        Assert.All(_dots.Points, d => Assert.False(d._collider!.Enabled));
        Assert.False(ActivityFixture.IsPlaying("Magic_Loop"));
        Assert.True(ActivityFixture.IsPlaying("Pazzle_Win"));
        var played = Assert.Single(_game.Recorder.Events, e => e.Name == "gameplay_dot_connection");
        Assert.Equal([("isCompleted", 1), ("stageIndex", 0), ("attempts", 1)], played.Params.Select(p => (p.Key, Convert.ToInt32(p.Value))));
        // One rising note sounds per connection, not per dot, so the first dot is silent and nine
        // visits give notes 1 to 8.
        Assert.Equal(Enumerable.Range(1, 8).Select(n => "Pazzle_Point_" + n), _sounds.Clips.Where(c => c.StartsWith("Pazzle_Point_", StringComparison.Ordinal)));

        // The reference goes at once, the rest fades over 0.7 s.
        Assert.False(_dots._referenceLine!.Enabled);
        // The win above was counted with the pointer still down; lifting it now must not disturb
        // the fade.
        _game.Release();
        _game.RunSeconds(0.3f);
        Assert.InRange(_dots._connectionLine.EndColor.A, 0.05f, 0.95f);
        Assert.InRange(Core(0).Color.A, 0.05f, 0.95f);
        // 0.3 s and 0.45 s add up to 0.75 s, just past the end of the fade, when the object is
        // switched off.
        _game.RunSeconds(0.45f);
        Assert.False(_dots.SceneObject.ActiveSelf);
        Assert.Equal((0f, 0f), (_dots._connectionLine.StartColor.A, _dots._connectionLine.EndColor.A));
        Assert.All(_dots.Points, d => Assert.Equal(0f, d._sprite!.Color.A));
        // Fading touches only alpha; the nine positions stay, unlike a failed stroke, whose
        // positions are removed.
        Assert.Equal(Stroke.Length, _dots._connectionLine.PositionCount);
    }

    [Fact]
    public void Lifting_mid_stroke_winds_back_at_once_with_falling_notes_and_the_next_stroke_is_the_second_attempt()
    {
        Trace(0, 1, 3);
        _game.RunSeconds(0.25f); // notes repeated sooner would be merged by the sound manager
        // Drops the loop and the two rising notes, so that the list holds only what the wind back
        // plays.
        _sounds.Clips.Clear();
        _game.Release();

        Assert.True(_dots.IsFinished);
        Assert.All(_dots.Points, d => Assert.False(d._collider!.Enabled));
        Assert.Equal(DotsManager.ConnectionLineFailColor, _dots._connectionLine!.EndColor);
        // The line texture scrolls at the positive speed while winding back and at the negative
        // speed otherwise, as checked again after the wind back.
        Assert.Equal(DotsManager.ScrollingSpeed, _dots._connectionLine.Material.GetFloat(LineRenderer.ScrollingSpeedProperty));
        _game.RunSeconds(0.5f);

        // One note sounds for each position taken off the line: three positions give 3, 2, 1,
        // although drawing them made only two notes.
        Assert.Equal(["Pazzle_Point_3", "Pazzle_Point_2", "Pazzle_Point_1"], _sounds.Clips);
        Assert.False(_dots.IsFinished);
        Assert.Equal(0, _dots._connectionLine.PositionCount);
        Assert.Equal(DotsManager.ConnectionLineColor, _dots._connectionLine.EndColor);
        Assert.Equal(-DotsManager.ScrollingSpeed, _dots._connectionLine.Material.GetFloat(LineRenderer.ScrollingSpeedProperty));
        Assert.All(_dots.Points, d => Assert.Equal(Dot.InactiveColor, d._sprite!.Color));
        Assert.All(_dots.Points, d => Assert.True(d._collider!.Enabled));
        Assert.False(ActivityFixture.IsPlaying("Magic_Loop"));

        Trace(Stroke);
        var played = Assert.Single(_game.Recorder.Events, e => e.Name == "gameplay_dot_connection");
        // The lifted stroke counted as the first attempt, so the winning one is reported as the
        // second, and the single event shows that the failure itself sent none.
        Assert.Equal(2, Convert.ToInt32(played.Params.Single(p => p.Key == "attempts").Value));
        Assert.Equal(5, CoinsManager.Coins);
    }

    [Fact]
    public void A_dead_end_plays_the_error_holds_the_line_for_a_second_then_winds_back()
    {
        // Round the roof: 4 2 3 4 leaves the roof with both its lines drawn and five lines undrawn.
        Trace(4, 2, 3, 4);

        Assert.Equal(["Magic_Loop", "Pazzle_Point_1", "Pazzle_Point_2", "Pazzle_Point_3", "Puzzle_Error"], _sounds.Clips);
        Assert.True(_dots.IsFinished);
        _game.RunSeconds(0.9f);
        // At 0.9 s the one-second hold is not over, so all four positions remain.
        Assert.Equal(4, _dots._connectionLine!.PositionCount);
        Assert.False(_dots._mouseLine!.Enabled);

        // This reaches 1.5 s, which leaves about half a second after the hold for the four
        // positions to be wound back.
        _game.RunSeconds(0.6f);
        // Skips the five clips already checked: the loop, three notes and the error.
        Assert.Equal(["Pazzle_Point_4", "Pazzle_Point_3", "Pazzle_Point_2", "Pazzle_Point_1"], _sounds.Clips.Skip(5));
        Assert.False(_dots.IsFinished);
        Assert.Equal(0, _dots._connectionLine.PositionCount);
        // The finger stayed down through the whole wind back, and lifting it afterwards must not
        // count as a further attempt.
        _game.Release();
        Assert.Equal(1, _dots.Attempts);
        Assert.Equal(0, CoinsManager.Coins);
    }

    [Fact]
    public void A_dot_visited_twice_keeps_its_colour_while_the_wind_back_leaves_it_in_the_stroke()
    {
        // Dot 3 is both the third and the sixth position of this stroke. Winding back to five
        // positions removes its second visit but leaves the first, so it stays active; at two
        // positions both visits are gone and it turns inactive.
        Trace(0, 1, 3, 2, 0, 3);
        Assert.Equal(Dot.ActiveColor, Core(3).Color);
        _game.Release();

        Assert.True(_game.Host.RunUntil(() => _dots._connectionLine!.PositionCount == 5, 1f));
        Assert.Equal(Dot.ActiveColor, Core(3).Color);
        Assert.True(_game.Host.RunUntil(() => _dots._connectionLine!.PositionCount == 2, 1f));
        Assert.Equal(Dot.InactiveColor, Core(3).Color);
    }

    /// <summary>From the bottom-left corner (0) towards the bottom-right one (1), 2.4 to the right, turned down by the angle.</summary>
    public static TheoryData<float, float, float, bool> Pointers => new()
    {
        { 0f, 1.2f, 1.2f, false },
        { -24.9f, 1.2f, 1.2f * MathF.Cos(24.9f * MathF.PI / 180f), false },
        { -26f, 1.2f, float.NaN, false },
        { 0f, 3.6f, 2.4f, false },
        { -20f, 2.0f / MathF.Cos(20f * MathF.PI / 180f), 2.0f, false },
        { -20f, 2.2f / MathF.Cos(20f * MathF.PI / 180f), 2.2f, true },
    };

    /// <summary>
    /// The line snaps to the connection at 24.9 degrees but not at 26, where NaN marks a line that
    /// follows the finger. When snapped, its end is the pointer projected on the connection: 1.2 at
    /// 24.9 degrees gives about 1.09. A pointer at 3.6 is held to the connection's length of 2.4.
    /// At 20 degrees, a projection of 2.0 leaves the second dot unconnected and 2.2 connects it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pointers))]
    public void The_finger_line_lies_along_the_connection_it_points_at_or_follows_the_finger(float angle, float distance, float along, bool reached)
    {
        var from = DotAt(0).Transform.Position;
        var turn = angle * MathF.PI / 180f;
        var pointer = new Vector2(from.X, from.Y) + (distance * new Vector2(MathF.Cos(turn), MathF.Sin(turn)));
        _game.Press(new Vector2(from.X, from.Y));
        _game.MoveTo(pointer);

        Assert.Equal(reached ? 2 : 1, _dots.ConnectedDots.Count);
        // Once the second dot is connected the finger line no longer starts at dot 0, so the
        // expected end would not apply.
        if (reached)
            return;
        // The line keeps its positions in the activity's local space, so the end is turned into a
        // world point before it is compared with the pointer.
        var end = _dots.Transform.TransformPoint(_dots._mouseLine!.GetPosition(1));
        var expected = float.IsNaN(along) ? pointer : new Vector2(from.X + along, from.Y);
        Assert.Equal(expected.X, end.X, 3);
        Assert.Equal(expected.Y, end.Y, 3);
    }

    private Dot DotAt(int index) => _dots.Points[index];

    private Engine.Drawing.Kit.KitSprite Core(int index) => DotAt(index)._sprite!;

    /// <summary>Presses the first dot and moves through the others in four steps a connection, keeping the pointer down.</summary>
    private void Trace(params int[] dots) => _game.TraceDots(_dots, dots);
}
