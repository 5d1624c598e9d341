using System.Numerics;
using Demos.Bridges;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Media.Input;
using Engine.Testing;
using NuvoKIDS.Browser;
using Platform.Browser;
using Platform.Desktop;
using Platform.Desktop.Browser;
using Label = Corvani.UI.Text;

namespace Demos.Tests;

public sealed class BridgesSceneTests : IDisposable
{
    private readonly TempFolder _dir = new("app-bridges");
    private readonly HeadlessHost _host;

    public BridgesSceneTests()
    {
        _host = TestEngine.Create(options => options with
        {
            PersistentDataPath = Path.Combine(_dir.Path, "data"),
            PreferencesPath = Path.Combine(_dir.Path, "config", "prefs.json"),
            DeepLinkUrl = "orbitdl://mylink/open/?id=5",
        }, StartupHooks.EngineAssembliesFrom(typeof(BridgesScene).Assembly), start: false);
        _host.Runtime.Screen.Set(1280, 720);
        // The referrer is a URL-encoded query: %26 must come out as & inside the campaign name
        // without splitting it, so the panel shows 'spring&summer'.
        DesktopStandIns.Install(_host.Runtime, "utm_source=mail&utm_medium=email&utm_campaign=spring%26summer");
        _host.Runtime.Start(BridgesScene.Name);
    }

    private Label Status => SceneObject.Find("Status")!.GetComponent<Label>()!;

    private DesktopInAppBrowser Browser => (DesktopInAppBrowser)_host.Runtime.Services.Get<IInAppBrowserLibrary>();

    public void Dispose()
    {
        _host.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void The_panel_shows_the_device_id_the_referrer_the_store_and_the_launch_link()
    {
        Assert.True(_host.RunUntil(() => Status.Value.Contains("async get 'duck #1'", StringComparison.Ordinal), 5));

        var status = Status.Value;
        Assert.Matches(@"Device id: [0-9a-f]{8}-", status);
        Assert.Contains("Referrer: source 'mail', medium 'email', campaign 'spring&summer'", status, StringComparison.Ordinal);
        Assert.Contains("Store: stored 1, read back '1'", status, StringComparison.Ordinal);
        Assert.Contains("Deep-link calls: open(id=5)", status, StringComparison.Ordinal);
        // The store's key file belongs beside the preferences, in config, and must not appear in
        // the data folder.
        Assert.True(File.Exists(Path.Combine(_dir.Path, "config", "tools_store.key")));
        Assert.False(File.Exists(Path.Combine(_dir.Path, "data", "tools_store.key")));
    }

    [Fact]
    public void Offline_the_privacy_button_opens_the_packaged_page_and_opens_it_again_after_close()
    {
        Tap("Button No network: off");
        Assert.False(_host.Runtime.Application.InternetReachable);

        Tap("Button Privacy policy");
        // With no panel yet, the null-conditional chain makes the error check pass, so it is the
        // title that keeps the wait going until the page is there.
        Assert.True(_host.RunUntil(() => Browser.Panel?.Page?.Error is null && Browser.Panel?.Page?.Title == "Privacy policy", 5));
        Assert.Contains("no internet connection", Browser.Panel!.Page!.Text, StringComparison.Ordinal);

        Tap("Button Privacy policy");
        Click(Browser.Panel!.CloseRect.Center);
        Assert.True(_host.RunUntil(() => !PrivacyPolicyController.state, 5));
        Assert.Null(Browser.Panel);

        Tap("Button Privacy policy");
        Assert.True(_host.RunUntil(() => Browser.Panel?.Page?.Title == "Privacy policy", 5));
    }

    private void Tap(string button)
    {
        var camera = Camera.Main!;
        // The button's world position goes through the main camera to screen pixels, the unit the
        // click queue takes.
        var at = camera.WorldToScreenPoint(SceneObject.Find(button)!.Transform.Position);
        Click(new Vector2(at.X, at.Y));
    }

    private void Click(Vector2 at)
    {
        // A click is only queued here; the frames that follow let the scene handle it before the
        // caller asserts.
        InputSystem.Of(_host.Runtime).Queue.Click(at);
        _host.RunFrames(3);
    }
}
