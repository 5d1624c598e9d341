/*
 * Tests the facade component that starts the kit, steps it each frame and saves on quit. The
 * constructor registers the kit's start-up content with the runtime, and the tests then load the
 * demo scene or build a facade by hand. The effects are read from static state such as SavedData,
 * AdServices and the facade's own instance, so each test works on a fresh host.
 */
using Engine.Core.Objects;
using Kit.Testing;
using Kit.Testing.Ads;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;
using Facade = NuvoKIDS.NuvoKIDS;

namespace Kit.Tests.Sdk;

public sealed class NuvoKIDSTests : IDisposable
{
    private readonly KitHost _kit = new();

    public NuvoKIDSTests() => KitStartup.Register(_kit.Runtime);

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void The_first_facade_starts_the_kit_once_and_later_copies_destroy_themselves()
    {
        _kit.Runtime.Scenes.Load(KitStartup.DEMO_SCENE);
        var first = Facade.instance;

        // The copy is built while the first facade lives, and a frame is run before its
        // destruction is checked.
        var copy = _kit.Runtime.Resources.Instantiate(KitStartup.FACADE_TEMPLATE)!;
        _kit.Host.Step();

        Assert.NotNull(first);
        Assert.Same(first, Facade.instance);
        Assert.True(copy.IsDestroyed);
        Assert.True(SavedData.initialized);
        // A second start would have counted another session, so 1 shows that the copy did not
        // initialise the kit again.
        Assert.Equal(1, SavedData.session_num);
        Assert.Equal([SDKDebug.ServiceName.StatsTracker, SDKDebug.ServiceName.DovoRevur], ContentSDKDebugging.activated_debug_services);
        Assert.Contains("Bundle ID: " + KitHost.BundleId + ", platform: Desktop, package version: 2021-02-25", _kit.Host.Log.Messages());
        Assert.NotNull(FileWrapper.instance);
        Assert.Equal(first!.SceneObject, FileWrapper.instance!.SceneObject);
    }

    [Fact]
    public void Each_frame_steps_the_kit_once_and_shows_the_overlay_exactly_while_an_ad_shows()
    {
        _kit.Runtime.Scenes.Load(KitStartup.DEMO_SCENE);
        // A second facade is added on purpose: if it stepped the kit too, three frames would add
        // 0.1 seconds of play time instead of 0.05.
        _kit.Runtime.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        var overlay = Facade.adOverlay!.SceneObject;
        Assert.False(overlay.ActiveSelf);
        var playTime = SavedData.total_play_time;

        _kit.Host.RunFrames(3);
        Assert.Equal(3 / 60.0, SavedData.total_play_time - playTime, 5);

        // The network and the static ad state are both set to showing; later the network's state
        // alone changes, and that is enough to hide the overlay on the next frame.
        var network = new ScriptedAdService(7) { state = AdService.STATE_SHOWING_AD };
        AdServices.active_service = network;
        AdServices.state = AdServices.STATE_SHOWING_AD;
        _kit.Host.Step();
        Assert.True(overlay.ActiveSelf);
        network.state = AdService.STATE_ENABLED;
        _kit.Host.Step();
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void A_facade_without_an_overlay_runs_normally()
    {
        var obj = new SceneObject(_kit.Runtime, "Bare");
        obj.AddComponent<Facade>();
        // The showing state is set so that the frames run the case in which an overlay would be
        // needed, with none present.
        AdServices.state = AdServices.STATE_SHOWING_AD;

        _kit.Host.RunFrames(2);

        Assert.Null(Facade.adOverlay);
        Assert.True(SavedData.initialized);
    }

    [Fact]
    public void Quitting_writes_the_latest_values_to_the_file()
    {
        _kit.Runtime.Scenes.Load(KitStartup.DEMO_SCENE);
        _kit.Host.Step();
        // No save is requested after this change, so the value reaches the file only if quitting
        // writes it.
        SavedData.SetString("last_word", "bye");

        _kit.Host.Dispose();

        var text = File.ReadAllText(_kit.File(SavedData.SAVED_DATA_FILE));
        Assert.Contains("\"k\":\"last_word\",\n\t\t\t\"v\":\"bye\"", text, StringComparison.Ordinal);
    }
}
