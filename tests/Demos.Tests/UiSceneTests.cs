/*
 * Runs the UI scene headless and drives it with queued key presses and screen changes, checking
 * pages, popups and an anchored marker. The constructor returns only once the main page is open,
 * so each test begins from that state. Opening and closing take time, so frames or seconds are run
 * after each key press before the next check.
 */
using Content.UI;
using Corvani.UI;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Demos;
using Demos.Ui;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Media.Input;
using Engine.Testing;

namespace Demos.Tests;

public sealed class UiSceneTests : IDisposable
{
    private readonly HeadlessHost _host;

    public UiSceneTests()
    {
        _host = TestEngine.Create(
            hookAssemblies: [typeof(UiScene).Assembly, typeof(UiLayers).Assembly, typeof(UIFramework).Assembly], start: false);
        _host.Runtime.Screen.Set(1280, 720);
        _host.Runtime.Start(UiScene.Name);
        Assert.True(_host.RunUntil(() => BasePage.BaseMainPage is { State: ViewState.Open }, 10));
    }

    private InputQueue Queue => InputSystem.Of(_host.Runtime).Queue;

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_host.Runtime.Application.PersistentDataPath))
            Directory.Delete(_host.Runtime.Application.PersistentDataPath, recursive: true);
    }

    [Fact]
    public void Keys_open_pages_and_popups_and_the_back_key_closes_them()
    {
        var badge = SceneObject.Find("Blocker Badge")!.Transform.Find("Badge")!.SceneObject;
        Queue.TapKey(Key.Digit1);
        _host.RunFrames(3);
        // Three frames in, the page is still opening and the blocker badge shows; it must be gone
        // once the page is open.
        Assert.True(BasePage.OpenInProgress);
        Assert.True(badge.ActiveSelf);
        _host.RunSeconds(1.5f);
        Assert.False(badge.ActiveSelf);
        Assert.True(BasePage.IsOpened<DemoPageOne>());

        Queue.TapKey(Key.Q);
        _host.RunSeconds(1);
        // Popup B is skipped when Q is pressed, yet it is open after the first Escape; the next
        // Escape closes it and the last one leads back to the main page.
        Assert.Contains("Skip opening popup with type Demos.Ui.DemoPopupB", _host.Log.Messages());
        Queue.TapKey(Key.Escape);
        _host.RunSeconds(1);
        Assert.True(BasePopup.IsOpen<DemoPopupB>());
        Queue.TapKey(Key.Escape);
        _host.RunSeconds(1);
        Queue.TapKey(Key.Escape);
        _host.RunSeconds(1.5f);
        Assert.True(BasePopup.IsStackEmpty);
        Assert.True(BasePage.IsOpened(typeof(IMainPage)));
    }

    [Fact]
    public void Markers_follow_the_simulated_phone_screen()
    {
        var marker = SceneObject.Find("Marker UpperCenter")!.GetComponent<CameraAnchor>()!;
        Assert.Equal(3.6f, marker.Transform.LocalPosition.Y, 3);
        // The safe area ends at 2250, leaving 90 raw pixels at the top; the expected inset is the
        // trimmed 120, so the marker moves from 3.6 to about 3.231.
        _host.Runtime.Screen.Set(1080, 2340, new Rect(0, 0, 1080, 2250));
        _host.RunFrames(2);
        // 7.2 world units over 2340 pixels; the cutout trim makes the top inset 120 pixels.
        Assert.Equal(3.6f - (120 * 7.2f / 2340), marker.Transform.LocalPosition.Y, 3);
    }
}
