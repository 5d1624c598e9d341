/*
 * Checks how the play page lays out its progress points and fits the bar to the screen. Each test
 * starts its own game and reads the page straight away, with no level opened; positions are
 * compared as shares of the bar's half width, so they don't depend on its authored size.
 */
using Corvani;
using Game.Tests.Support;

namespace Game.Tests.Game.Play;

/// <summary>The play page's level progress bar in the shipped template.</summary>
public sealed class ProgressbarTests
{
    /// <summary>
    /// The points divide the width from -1 to 1 evenly: 11 points leave 10 gaps of 0.2, so the
    /// second stands at -0.8; 10 points leave 9 gaps, which puts it at -7/9.
    /// </summary>
    public static TheoryData<int, int, float[]> Layouts => new()
    {
        { 11, 11, [-1f, -0.8f, 1f] },
        { 10, 10, [-1f, -7f / 9f, 1f] },
        // One point stands in the middle; none hides them all.
        { 1, 1, [0f] },
        { 0, 0, [] },
        { -1, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Points_spread_evenly_along_the_bar(int segments, int shown, float[] firstSecondLast)
    {
        using var game = ActivityFixture.Game();
        var page = GamePage.Instance!;
        // The first point is authored at the left end. It has to be read before InitProgressbar,
        // which moves that point to the middle when it is the only one.
        var bound = -page.ProgressbarPoints[0].Transform.LocalPosition.X;

        page.InitProgressbar(segments);

        var visible = page.ProgressbarPoints.Where(p => p.SceneObject.ActiveSelf).Select(p => p.Transform.LocalPosition.X / bound).ToList();
        Assert.Equal(shown, visible.Count);
        if (firstSecondLast.Length == 1)
            Assert.Equal(firstSecondLast[0], visible[0], 3);
        else if (firstSecondLast.Length == 3)
            Assert.Equal(firstSecondLast, [visible[0], visible[1], visible[^1]], (a, b) => Math.Abs(a - b) < 1e-3);
    }

    /// <summary>
    /// 1490 by 1000 is a ratio of 1.49, just under 1.5; 1500 by 1000 is exactly 1.5 and keeps the
    /// full size.
    /// </summary>
    [Theory]
    [InlineData(1490, 1000, 0.75f, GamePage.NarrowProgressbarX)]
    [InlineData(1500, 1000, 1f, 0f)]
    public void Screens_narrower_than_three_to_two_draw_the_bar_smaller_and_further_left(int width, int height, float scale, float x)
    {
        using var game = ActivityFixture.Game(runtime => runtime.Screen.Set(width, height));
        var bar = GamePage.Instance!.Progressbar!;

        Assert.Equal(scale, bar.LocalScale.X, 3);
        Assert.Equal(x, bar.LocalPosition.X, 3);
        Assert.Equal(GamePage.ProgressbarHiddenY, bar.LocalPosition.Y, 3);
    }
}
