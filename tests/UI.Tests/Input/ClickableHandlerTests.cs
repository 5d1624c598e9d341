/*
 * Calls a ClickableHandler directly with hand-made input points, without cameras or queued
 * touches, so that frame numbers and control movement can be set exactly.
 */
using System.Numerics;
using Corvani.UI.Input;
using Engine.Core.Objects;

namespace UI.Tests.Input;

/// <summary>The click rule on the handler itself: a later step, released over the bound control, the control not moved past half a unit.</summary>
public sealed class ClickableHandlerTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Releasing in the frame of the touch down gives no click, nor does releasing over another
    /// control. Movement is compared per axis: (0.5, 0.5) still clicks although its length is about
    /// 0.71, while 0.6 on one axis does not. The sign is ignored, as −0.6 fails too.
    /// </summary>
    [Theory]
    [InlineData(7, 8, true, 0f, 0f, true)]
    [InlineData(7, 7, true, 0f, 0f, false)]
    [InlineData(7, 9, false, 0f, 0f, false)]
    [InlineData(7, 8, true, 0.5f, 0.5f, true)]
    [InlineData(7, 8, true, 0.6f, 0f, false)]
    [InlineData(7, 8, true, 0f, -0.6f, false)]
    public void Clicks_only_on_a_later_step_over_the_unmoved_bound_control(int downFrame, int upFrame, bool overBound, float dx, float dy, bool clicks)
    {
        var clicked = 0;
        var control = _ui.AddControl<ClickControl>("A", UiFixture.PageLayer, Vector2.Zero);
        control.Clicked = () => clicked++;
        var other = _ui.AddControl<ClickControl>("B", UiFixture.PageLayer, new Vector2(3, 0));
        var handler = new ClickableHandler();

        handler.OnDown(new InputData(control, new InputPoint { Frame = downFrame }));
        // The control moves after OnDown has seen its starting position and before the press step,
        // which gives the handler a shift to measure.
        control.Transform.Position += new Vector3(dx, dy, 0);
        handler.OnPress(new InputData(control, new InputPoint { Frame = downFrame + 1 }));
        handler.OnUp(new InputData(overBound ? control : other, new InputPoint { Frame = upFrame }));

        Assert.Equal(clicks ? 1 : 0, clicked);
    }
}
