using System.Collections;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Media.Input;

namespace Demos.Ui;

/// <summary>
/// Runs the demo's start-up road (loading page, every view loaded, main page) and maps keys onto the framework:
/// 1 and 2 open the pages, M the main page, P and O the popups (stacked), Q two popups at once (the second
/// queued), N a message box, K two message boxes (queued), C closes the top popup, L locks the back key; Escape
/// is the back key itself.
/// </summary>
internal sealed class DemoDirector : Component
{
    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnUpdate()
    {
        var input = InputSystem.Of(Runtime);
        if (input.GetKeyDown(Key.Digit1))
            PageManager.Open<DemoPageOne>();
        if (input.GetKeyDown(Key.Digit2))
            PageManager.Open<DemoPageTwo>();
        if (input.GetKeyDown(Key.M))
            PageManager.Open<DemoMainPage>();
        if (input.GetKeyDown(Key.P))
            PopupManager.Open<DemoPopupA>();
        if (input.GetKeyDown(Key.O))
            PopupManager.Open<DemoPopupB>();
        if (input.GetKeyDown(Key.Q))
        {
            PopupManager.Open<DemoPopupA>();
            PopupManager.Open<DemoPopupB>();
        }
        if (input.GetKeyDown(Key.N))
            MessageBoxManager.Open<DemoMessageBox>();
        if (input.GetKeyDown(Key.K))
        {
            MessageBoxManager.Open<DemoMessageBox>();
            MessageBoxManager.Open<DemoMessageBox>();
        }
        if (input.GetKeyDown(Key.C))
            BasePopup.CloseLast();
        if (input.GetKeyDown(Key.L))
        {
            BackManager.IsLocked = !BackManager.IsLocked;
            Log.Info("[UiDemo] Back key " + (BackManager.IsLocked ? "locked" : "unlocked"));
        }
    }

    private static IEnumerator StartUp()
    {
        yield return PageManager.LoadLoadingPage();
        PageManager.OpenLoadingPage(null);
        yield return Wait.While(() => BasePage.OpenInProgress);
        yield return PageManager.LoadAll(null);
        yield return PopupManager.LoadAll(null);
        yield return MessageBoxManager.LoadAll(null);
        yield return Wait.Seconds(0.6f);
        PageManager.Open<DemoMainPage>();
    }
}
