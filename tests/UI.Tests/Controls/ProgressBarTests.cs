/*
 * Checks that a ProgressBar clamps its value to 0..1, writes it into one side of its clip
 * rectangle and reports the clamped number.
 */
using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Layout;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace UI.Tests.Controls;

public sealed class ProgressBarTests : IDisposable
{
    private readonly ControlsFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The last two numbers are the expected width and height. Horizontal replaces the width and
    /// keeps 0.8; Vertical replaces the height and keeps 0.5. A value of 1.5 gives width 1 even
    /// though the rectangle starts at x 0.1.
    /// </summary>
    [Theory]
    [InlineData(Axes.Horizontal, 0.4f, 0.4f, 0.8f)]
    [InlineData(Axes.Horizontal, 1.5f, 1f, 0.8f)]
    [InlineData(Axes.Horizontal, -1f, 0f, 0.8f)]
    [InlineData(Axes.Vertical, 0.3f, 0.5f, 0.3f)]
    public void The_value_clips_one_side_of_the_rectangle_and_is_reported_clamped(Axes axes, float value, float width, float height)
    {
        var bar = _ui.Add<ProgressBar>("Progress", Vector2.Zero, configure: b =>
        {
            b.Axes = axes;
            b.ProgressSprite = b.SceneObject.AddComponent<KitClippedSprite>();
        });
        bar.Rect = new Rect(0.1f, 0.2f, 0.5f, 0.8f);
        var seen = new List<float>();
        // Subscribing after the rectangle is set keeps the list to what the value assignment
        // reports.
        bar.Changed += seen.Add;

        bar.Value = value;

        var clamped = Math.Clamp(value, 0f, 1f);
        Assert.Equal([clamped], seen);
        Assert.Equal(new Rect(0.1f, 0.2f, width, height), bar.Rect);
        Assert.Equal(new Vector2(0.1f, 0.2f), bar.ProgressSprite!.ClipBottomLeft);
        Assert.Equal(clamped, bar.Value, 5);
    }
}
