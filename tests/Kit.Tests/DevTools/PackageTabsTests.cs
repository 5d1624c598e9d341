/*
 * Drives the debug console's house-ad and telemetry tabs inside a test console host and checks the
 * fields they expose after simulated frames. Tests that need a live tab get it through AddTab,
 * while the button-colour test builds the component directly because it only needs the ad list.
 * For house ads, HouseAdTab puts a FilterBridge behind the static NuvoAds facade, so what the tab
 * writes is what it reads back, and the call log shows the order. The bridge, settings and
 * telemetry configuration are static, so they are set before the tab is added.
 */
using System.Reflection;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Testing.Gui;
using Kit.Tests.HouseAds;
using NuvoKIDS;
using NuvoKIDS.Ads;
using NuvoKIDS.DovoRevurPackage;
using NuvoKIDS.NuvoPulse;
using NuvoKIDS.Utils.Debug;
using NuvoKIDS.Utils.Debug.Console;
using Color = Engine.Mathematics.Color;

namespace Kit.Tests.DevTools;

public sealed class PackageTabsTests : IDisposable
{
    private readonly ConsoleHost _c = new();

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// Loads the template, registers it under the name, then unlocks and shows the console tab. One
    /// frame runs before the component is returned, so callers see a tab that has already been
    /// displayed once.
    /// </summary>
    private T AddTab<T>(string name, string template) where T : Component
    {
        var tab = DebugConsole.AddTab(name, _c.Kit.Runtime.Resources.Load<Template>(template)!)!;
        _c.Unlock();
        _c.ShowTab(name);
        _c.Frame();
        return tab.GetComponent<T>()!;
    }

    /// <summary>
    /// Order matters here: the bridge and the capping setting must both be in place before Init,
    /// because Init works from them. The tab is added last, and ten frames give its first reads
    /// time to reach the text fields.
    /// </summary>
    private (ContentNuvoAds Tab, FilterBridge Bridge) HouseAdTab()
    {
        var (bridge, _) = FilterBridge.Make();
        NuvoAds.Bridge = bridge;
        var facade = new SceneObject(_c.Kit.Runtime, Utils.NUVO_ADS_OBJECT_NAME).AddComponent<NuvoAds>();
        AppConfig.settings = new AppConfigSettings { nuvo_ads_capping_game_capping_enabled = true };
        facade.Init();
        var tab = AddTab<ContentNuvoAds>(NuvoAdsWrapper.CONSOLE_TAB_NAME, NuvoAdsWrapper.CONSOLE_TAB_TEMPLATE);
        _c.Frames(10);
        return (tab, (FilterBridge)(object)bridge);
    }

    [Fact]
    public void A_blank_filter_is_refused_in_red_but_the_list_is_read_again()
    {
        var (tab, bridge) = HouseAdTab();
        // The configured switch reaches the library once, after the two reads.
        Assert.Equal(["Init", "GetTargetAdCampaign", "GetFilters", "SetGameCappingState"], bridge.Operations());
        // Setting up the toggle again must copy the current state into the tab without sending it
        // back. The Single below would find two SetGameCappingState calls if it did.
        tab.InitCappingToggleState();
        Assert.True(tab.game_capping_toggle);
        Assert.Single(bridge.Calls, c => c.Operation == "SetGameCappingState" && (bool)c.Args[0]!);

        tab.input_ad_filter.Text = "age-3";
        tab.OnAddFilter();
        _c.Frames(6);
        Assert.Equal(("Successfully added filter.", ContentNuvoAds.successful_message_color), (tab.action_message, tab.action_message_color));
        Assert.Equal("age-3\n", tab.ad_filters_list_text);

        tab.input_ad_filter.Text = "   ";
        // The count is taken just before the refused add, so the later check for one more proves
        // that the list was re-read even though nothing was added. Three spaces count as blank,
        // not as a filter.
        var reads = bridge.Calls.Count(c => c.Operation == "GetFilters");
        tab.OnAddFilter();
        _c.Frames(6);
        Assert.Equal(("Ad Filter cannot be empty.", ContentNuvoAds.error_message_color), (tab.action_message, tab.action_message_color));
        Assert.Equal(["age-3"], bridge.Filters);
        Assert.Equal(reads + 1, bridge.Calls.Count(c => c.Operation == "GetFilters"));

        tab.OnClearTargetCampaign();
        _c.Frames(6);
        Assert.Equal("Cleared target ad campaign.", tab.action_message);
    }

    /// <summary>
    /// The two video formats share both the video and the rewarded button, and the later ad wins.
    /// In the first row a cached interstitial video is followed by an uncached video, so both end
    /// white; in the second row the order gives green for both. A null or unknown type such as
    /// "banner" touches no button.
    /// </summary>
    [Theory]
    [InlineData(AdData.TYPE_INTERSTITIAL_VIDEO, true, AdData.TYPE_VIDEO, false, "white", "white", "white")]
    [InlineData(AdData.TYPE_VIDEO, false, AdData.TYPE_INTERSTITIAL_VIDEO, true, "white", "green", "green")]
    [InlineData(AdData.TYPE_INTERSTITIAL, true, AdData.TYPE_PLAYABLE, true, "green", "white", "white")]
    [InlineData(null, true, "banner", true, "white", "white", "white")]
    public void Cached_buttons_take_the_colour_of_the_last_ad_of_their_format(string? first, bool firstCached, string second, bool secondCached,
        string interstitial, string video, string rewarded)
    {
        var tab = new ContentNuvoAds();
        AdData Ad(string? type, bool cached) => new(AdService.SERVICE_NUVOADS, "k", null, type, null) { is_ad_cached = cached };
        tab.ads = [Ad(first, firstCached), Ad(second, secondCached)];

        tab.UpdateCachedButtonsState();

        // Any colour other than white is reported as green, so this tells cached from not cached
        // and does not pin the exact shade.
        string Name(Color c) => c == Color.White ? "white" : "green";
        Assert.Equal((interstitial, video, rewarded),
            (Name(tab.cached_interstitial_button_image), Name(tab.cached_interstitial_video_button_image), Name(tab.cached_rewarded_video_button_image)));
        // The playable button has no column of its own: the one row that contains a playable ad
        // has it cached and in second place, so the expected colour follows from the second type.
        Assert.Equal(second == AdData.TYPE_PLAYABLE ? "green" : "white", Name(tab.cached_playable_button_image));
    }

    /// <summary>
    /// The two events cover both sides of each optional part of the text: an mts of 0 prints as
    /// "infinite" while 5 prints as the number, and the "Custom Parameters" block appears only for
    /// the event that has an entry.
    /// </summary>
    [Fact]
    public void The_telemetry_tab_lists_each_rule_once_with_its_limits()
    {
        DovoRevurWrapper.config = new DovoRevurConfig
        {
            defaultEvents = [new EventConfig { ev = "app_open", en = true, mts = 0, mp = 2, p = 0.5 }],
            customEvents = [new EventConfig { ev = "level_done", en = false, mts = 5, mp = 0, p = 1, pr = [new KeyValue { k = "level", v = "3" }] }],
        };
        var tab = AddTab<DovoRevurTabController>(DovoRevurWrapper.DEBUG_TAB_NAME, DovoRevurWrapper.DEBUG_TAB_GAME_OBJECT_NAME);

        Assert.Equal(
            [
                "app_open\nEnabled: True\nMaximum times event can be tracked: infinite\nMaximum amount of additional parameters: 2\nPercentage of events tracked: 0.5\n",
                "level_done\nEnabled: False\nMaximum times event can be tracked: 5\nMaximum amount of additional parameters: 0\nPercentage of events tracked: 1\nCustom Parameters: \n  'level': '3'\n",
            ],
            tab.eventContentsParent.Select(r => r.full_text));
        Assert.Equal("app_open", tab.eventContentsParent[0].short_text);

        // Hiding and showing the tab makes it fill itself a second time. The count must stay at
        // two, which fails if rows are appended without clearing the earlier ones.
        _c.Window.HideAllTabs();
        _c.ShowTab(DovoRevurWrapper.DEBUG_TAB_NAME);
        _c.Frame();
        Assert.Equal(2, tab.eventContentsParent.Count);
        Assert.Equal("User ID: " + DovoRevurWrapper.UserID.ToString(System.Globalization.CultureInfo.InvariantCulture), tab.userIDText);
    }

    /// <summary>
    /// A number above 1 is clamped, so "2" is stored as 1. Text that does not parse, including an
    /// empty field, leaves the 0.5 set at the start and logs one warning. The shown text is the
    /// stored value written back, which is why 0.1 returns with trailing zeros.
    /// </summary>
    [Theory]
    [InlineData("0.25", 0.25, "0.25")]
    [InlineData("2", 1.0, "1")]
    [InlineData("0.1", 0.1, "0.10000000")]
    [InlineData("abc", 0.5, "0.5")]
    [InlineData("", 0.5, "0.5")]
    public void The_sampling_field_applies_a_number_and_keeps_the_value_for_anything_else(string typed, double stored, string shownAfterShow)
    {
        DovoRevurWrapper.SetUserEventsPercentage(0.5);
        var tab = AddTab<DovoRevurTabController>(DovoRevurWrapper.DEBUG_TAB_NAME, DovoRevurWrapper.DEBUG_TAB_GAME_OBJECT_NAME);
        var warnings = new List<string>();
        // Subscribed after the tab is added, so warnings logged while it is being set up do not
        // enter the count.
        _c.Kit.Runtime.Log.MessageLogged += (message, _, kind) =>
        {
            if (kind == Engine.Core.Logging.LogKind.Warning)
                warnings.Add(message);
        };

        tab.percentageInputField.Text = typed;
        tab.SetCurrentValue();

        Assert.Equal(stored, DovoRevurWrapper.UserPercentage, 6);
        // The expected warning count comes from parsing the same text with the invariant culture,
        // which keeps the rows independent of the machine's decimal separator.
        Assert.Equal(double.TryParse(typed, System.Globalization.CultureInfo.InvariantCulture, out _) ? 0 : 1, warnings.Count);
        // Called directly to refill the field from the stored value; without it the field would
        // still hold what was typed.
        tab.OnInitialized();
        Assert.Equal(shownAfterShow, tab.percentageInputField.Text);
    }

    /// <summary>
    /// The second click comes 0.5 s after the first and must restart the wait. At 0.75 s after it,
    /// which is 1.25 s after the first, the notice is still shown; at 1.1 s after it the id line is
    /// back. A timer left running from the first click would restore the label too early.
    /// </summary>
    [Fact]
    public void The_user_id_label_comes_back_a_second_after_the_latest_click()
    {
        var tab = AddTab<DovoRevurTabController>(DovoRevurWrapper.DEBUG_TAB_NAME, DovoRevurWrapper.DEBUG_TAB_GAME_OBJECT_NAME);
        var idLine = tab.userIDText;

        tab.OnClickUserId();
        Assert.Equal(DovoRevurWrapper.UserID.ToString(System.Globalization.CultureInfo.InvariantCulture), _c.Kit.Runtime.Application.Clipboard);
        _c.Seconds(0.5f);
        tab.OnClickUserId();
        _c.Seconds(0.75f);
        Assert.Equal("User ID copied", tab.userIDText);
        _c.Seconds(0.35f);
        Assert.Equal(idLine, tab.userIDText);
    }

    /// <summary>A house-ad bridge that keeps its filters and target campaign.</summary>
    public class FilterBridge : RecordingNativeBridge
    {
        public List<string> Filters { get; } = [];

        public string Target { get; private set; } = "";

        /// <summary>
        /// Both tuple items are the same proxy object, seen once as the interface the facade needs
        /// and once as the recorder the tests inspect.
        /// </summary>
        public static (InterfaceNativeBridge Bridge, FilterBridge Recorder) Make()
        {
            var bridge = Create<InterfaceNativeBridge, FilterBridge>();
            return (bridge, (FilterBridge)(object)bridge);
        }

        /// <summary>
        /// The base call comes first so that every operation is recorded, including those answered
        /// here. Writes change the lists and still return the base result, while the two getters
        /// replace it with the kept state.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            var result = base.Invoke(targetMethod, args);
            switch (targetMethod!.Name)
            {
                case "AddFilter":
                    Filters.Add((string)args![0]!);
                    break;
                case "RemoveFilter":
                    Filters.Remove((string)args![0]!);
                    break;
                case "SetTargetAdCampaign":
                    Target = (string)args![0]!;
                    break;
                // A new array is returned on each read, so a list already handed to the tab does
                // not change when a filter is added later.
                case "GetFilters":
                    return Filters.ToArray();
                case "GetTargetAdCampaign":
                    return Target;
            }
            return result;
        }
    }
}
