/*
 * Holds a touch on a button while a page transition runs, then lifts it and checks that the button
 * logged the whole sequence from down to click. The two cases differ in order: over nothing, the
 * page is requested after the touch begins; otherwise Main is requested one frame before it.
 */
using Corvani.UI.Views;
using UI.Tests.Input;

namespace UI.Tests.Views;

/// <summary>A page that starts opening cancels no touch: neither one opening over nothing nor one opening after the previous page closed.</summary>
public sealed class PageOpeningTouchTests : IDisposable
{
    private readonly ViewFixture _views = new();
    private readonly List<string> _log = [];

    public void Dispose() => _views.Dispose();

    [Theory]
    [InlineData("over nothing")]
    [InlineData("after the previous page")]
    public void A_touch_held_while_a_page_starts_opening_still_clicks(string when)
    {
        var opened = 0;
        BasePage.OpenStart += _ => opened++;
        _views.Run(BasePage.LoadLoadingPage());
        if (when == "after the previous page")
        {
            PageManager.OpenLoadingPage(null);
            _views.Settle();
            _views.Run(PageManager.LoadAll(null));
            // Drops the loading page's own opening from the count, so the final 1 stands for Main.
            opened = 0;
            PageManager.Open<Main>();
            _views.Ui.Step();
        }
        _views.Ui.AddControl<FullControl>("Button", UiFixture.MessageBoxLayer, new System.Numerics.Vector2(0, 0)).Log = _log;
        _views.Ui.Queue.BeginTouch(1, UiFixture.Pixel(0, 0));
        _views.Ui.Step();
        if (when == "over nothing")
            PageManager.OpenLoadingPage(null);
        _views.Settle();

        _views.Ui.Queue.EndTouch(1);
        _views.Ui.Step();

        Assert.Equal(1, opened);
        // Distinct keeps the first of each entry, so repeated holds don't matter.
        Assert.Equal("Button.down Button.pdown Button.hold Button.release Button.pup Button.click", string.Join(" ", _log.Distinct()));
    }
}
