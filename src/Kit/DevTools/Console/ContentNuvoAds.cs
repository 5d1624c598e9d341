/*
 * Connects a console tab to the house-ad library through the static NuvoAds calls and its
 * instance. OnCreate starts Begin, which reads the target campaign and the filters and then
 * applies the configured capping switches. From then on DrawTab passes presses to the On...
 * handlers, and the filter and campaign handlers read their label back after calling the library.
 * OnUpdate follows the ad services separately: it collects the house ads when the services become
 * initialised and recolours the cached labels while they stay so. Asynchronous work goes through
 * OnMainThread, because its continuations write fields that DrawTab reads.
 */
using Engine.Core.Objects;
using Engine.Drawing.Gui;
using Engine.Mathematics;
using NuvoKIDS.Ads;

namespace NuvoKIDS.Utils.Debug;

/// <summary>
/// The house-ad package's console tab: the network's three capping switches, the ad filters and the target
/// campaign, which formats have a cached ad, and buttons that show a cached ad directly. Until the house-ad
/// library has started, its labels and switches stay as they are.
/// </summary>
public sealed class ContentNuvoAds : Component, Console.IConsoleTab
{
    public static readonly Color successful_message_color = new(0f, 1f, 0f);
    public static readonly Color error_message_color = new(1f, 0f, 0f);

    private static readonly Color CachedColor = new(0f, 1f, 0f);

    public bool campaign_capping_toggle;
    public bool creative_capping_toggle;
    public bool game_capping_toggle;
    public readonly GuiTextField input_ad_filter = new(128);
    public string ad_filters_list_text = "";
    public readonly GuiTextField input_target_campaign = new(128);
    public string target_campaign_text = "";
    public Color cached_interstitial_button_image = Color.White;
    public Color cached_interstitial_video_button_image = Color.White;
    public Color cached_rewarded_video_button_image = Color.White;
    public Color cached_playable_button_image = Color.White;
    public string action_message = "";
    public Color action_message_color = Color.White;

    public List<AdData> ads = [];

    /// <summary>
    /// The services' state as last seen by this tab. OnUpdate compares it with AdServices to notice
    /// a change, so it is set only in OnAdServicesInitializedStateChanged.
    /// </summary>
    public bool ad_services_initialized { get; private set; }

    /// <summary>The label shows the texts, each followed by a line break.</summary>
    public static string UpdateText(IEnumerable<string> _texts) => string.Concat(_texts.Select(t => t + "\n"));

    public bool ValidateInput(string? _input, string _success_text, string _failure_text)
    {
        // Null, empty and all-space input is refused. The result is also shown to the tester,
        // because the message and its colour are replaced in both cases.
        var valid = !string.IsNullOrWhiteSpace(_input);
        (action_message, action_message_color) = valid ? (_success_text, successful_message_color) : (_failure_text, error_message_color);
        return valid;
    }

    /// <summary>
    /// The switch's field is already set by DrawToggle or SetToggle when this runs; the value is
    /// only forwarded, and only if there is a NuvoAds instance.
    /// </summary>
    public void OnToggleCampaignCapping(bool _state) => NuvoAds.instance?.SetCampaignCappingState(_state);

    public void OnToggleCreativeCapping(bool _state) => NuvoAds.instance?.SetCreativeCappingState(_state);

    public void OnToggleGameCapping(bool _state) => NuvoAds.instance?.SetGameCappingState(_state);

    /// <summary>
    /// The cached state is not checked here: the label's colour informs the tester, while the press
    /// is forwarded whenever an instance exists.
    /// </summary>
    public void OnClickCachedInterstitialButton() => NuvoAds.instance?.ShowCachedInterstitial();

    public void OnClickCachedInterstitialVideoButton() => NuvoAds.instance?.ShowCachedInterstitialVideo();

    public void OnClickCachedRewardedVideoButton() => NuvoAds.instance?.ShowCachedRewardedVideo();

    public void OnClickCachedPlayableButton() => NuvoAds.instance?.ShowCachedPlayable();

    /// <summary>
    /// Adding and removing share one input field, which keeps its text afterwards, so a filter just
    /// added can be removed without typing it again.
    /// </summary>
    public void OnAddFilter() =>
        OnMainThread(() => Request(input_ad_filter, "Successfully added filter.", "Ad Filter cannot be empty.", NuvoAds.AddFilter, RefreshFilters));

    public void OnRemoveFilter() =>
        OnMainThread(() => Request(input_ad_filter, "Successfully removed filter.", "Ad Filter cannot be empty.", NuvoAds.RemoveFilter, RefreshFilters));

    public void OnSetTargetCampaign() =>
        OnMainThread(() => Request(input_target_campaign, "Successfully set the target campaign.", "Ad Campaign cannot be empty.", NuvoAds.SetTargetAdCampaign, RefreshTargetCampaign));

    /// <summary>
    /// There is no input to validate, so this skips Request and sets its own message; the label is
    /// then read back from the library, and the input field keeps its text.
    /// </summary>
    public void OnClearTargetCampaign() => OnMainThread(async () =>
    {
        NuvoAds.SetTargetAdCampaign("");
        (action_message, action_message_color) = ("Cleared target ad campaign.", successful_message_color);
        await RefreshTargetCampaign();
    });

    /// <summary>Each switch takes its configured value; one that changes passes it on to the library.</summary>
    public void InitCappingToggleState()
    {
        // Missing settings count as all three switches off, since a null compared with true gives
        // false.
        var settings = AppConfig.settings;
        // The fields start as false, so on the first run only a switch configured as on reaches
        // the library; one configured as off equals its field and is not sent.
        SetToggle(ref campaign_capping_toggle, settings?.nuvo_ads_capping_campaign_capping_enabled == true, OnToggleCampaignCapping);
        SetToggle(ref creative_capping_toggle, settings?.nuvo_ads_capping_creative_capping_enabled == true, OnToggleCreativeCapping);
        SetToggle(ref game_capping_toggle, settings?.nuvo_ads_capping_game_capping_enabled == true, OnToggleGameCapping);
    }

    /// <summary>Green where an ad of that format is cached; a later ad of the list wins on a shared button.</summary>
    public void UpdateCachedButtonsState()
    {
        // With a cached video ad followed by an uncached interstitial video, both video labels end
        // up white. A format without an ad in the list keeps the colour it had.
        foreach (var ad in ads)
        {
            var color = ad.is_ad_cached ? CachedColor : Color.White;
            switch (ad.type)
            {
                // Both video types colour the interstitial video and the rewarded video label
                // alike.
                case AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_VIDEO:
                    cached_interstitial_video_button_image = color;
                    cached_rewarded_video_button_image = color;
                    break;
                case AdData.TYPE_INTERSTITIAL:
                    cached_interstitial_button_image = color;
                    break;
                case AdData.TYPE_PLAYABLE:
                    cached_playable_button_image = color;
                    break;
            }
        }
    }

    public void OnAdServicesInitializedStateChanged(bool _initialized)
    {
        // The list is taken once per change to initialised, from the ads known at that moment.
        // When the services go down the list and colours stay, but OnUpdate stops refreshing them.
        if (_initialized)
            ads = [.. AdServices.unique_ads.Where(ad => ad.ad_service?.service_id == AdService.SERVICE_NUVOADS)];
        ad_services_initialized = _initialized;
    }

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        // The handlers run inside the draw call, right after the switch that changed.
        DrawToggle(gui, "Campaign capping", ref campaign_capping_toggle, OnToggleCampaignCapping);
        DrawToggle(gui, "Creative capping", ref creative_capping_toggle, OnToggleCreativeCapping);
        DrawToggle(gui, "Game capping", ref game_capping_toggle, OnToggleGameCapping);
        gui.Text("Ad filters:", Color.White);
        gui.Text(ad_filters_list_text, Color.White);
        gui.InputLine("nuvoads_filter", input_ad_filter);
        if (gui.Button("Add filter"))
            OnAddFilter();
        gui.SameLine();
        if (gui.Button("Remove filter"))
            OnRemoveFilter();
        gui.Text("Target campaign:", Color.White);
        gui.Text(target_campaign_text, Color.White);
        gui.InputLine("nuvoads_campaign", input_target_campaign);
        if (gui.Button("Set campaign"))
            OnSetTargetCampaign();
        gui.SameLine();
        if (gui.Button("Clear campaign"))
            OnClearTargetCampaign();
        DrawCachedButton(gui, "Cached interstitial", "Show interstitial", cached_interstitial_button_image, OnClickCachedInterstitialButton);
        DrawCachedButton(gui, "Cached interstitial video", "Show interstitial video", cached_interstitial_video_button_image, OnClickCachedInterstitialVideoButton);
        DrawCachedButton(gui, "Cached rewarded video", "Show rewarded video", cached_rewarded_video_button_image, OnClickCachedRewardedVideoButton);
        DrawCachedButton(gui, "Cached playable", "Show playable", cached_playable_button_image, OnClickCachedPlayableButton);
        // The message stays until another filter or campaign action replaces it.
        if (action_message.Length > 0)
            gui.Text(action_message, action_message_color);
    }

    protected override void OnCreate() => OnMainThread(Begin);

    protected override void OnUpdate()
    {
        // Comparing the two flags turns a polled state into a single call per change, and it must
        // come first so that the colours below use the new list.
        if (AdServices.ad_services_initialized != ad_services_initialized)
            OnAdServicesInitializedStateChanged(AdServices.ad_services_initialized);
        // Repeated on every update because an ad's is_ad_cached can change while the list stays
        // the same.
        if (ad_services_initialized)
            UpdateCachedButtonsState();
    }

    private async Task Begin()
    {
        ads = [];
        // The two reads run one after the other, and the switches are applied only when both have
        // completed; until then they keep their initial values.
        await RefreshTargetCampaign();
        await RefreshFilters();
        InitCappingToggleState();
    }

    /// <summary>
    /// Starts a routine whose waits resume on the main thread: the house-ad reads complete elsewhere, and the
    /// tab's state is only touched on the main thread.
    /// </summary>
    private void OnMainThread(Func<Task> routine)
    {
        var previous = SynchronizationContext.Current;
        // An await captures the current context when it suspends, so the context has to be in
        // place before the routine starts. The part before its first suspension runs directly on
        // the calling thread.
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        try
        {
            // The task is not awaited: the caller goes on at once, and results appear in the
            // labels when the routine resumes.
            _ = routine();
        }
        finally
        {
            // The caller's context is put back even if starting the routine throws; otherwise the
            // caller's own later awaits would resume on the main thread too.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>A valid input goes to the library (the message reports the request, not its outcome); the label is read again either way.</summary>
    private async Task Request(GuiTextField input, string success, string failure, Action<string> call, Func<Task> refresh)
    {
        // Read once before any await, so the text that was checked is the text sent, even if the
        // tester goes on typing.
        var text = input.Text;
        // The library call comes before the refresh, so the label is requested only after the
        // change has been handed over.
        if (ValidateInput(text, success, failure))
            call(text);
        await refresh();
    }

    /// <summary>
    /// The label keeps its old text while the read is pending; the filters "a" and "b" then appear
    /// on a line each.
    /// </summary>
    private async Task RefreshFilters() => ad_filters_list_text = UpdateText(await NuvoAds.GetFilters());

    /// <summary>
    /// The single campaign is wrapped in a list so that it gets the same trailing line break as the
    /// filters.
    /// </summary>
    private async Task RefreshTargetCampaign() => target_campaign_text = UpdateText([await NuvoAds.GetTargetAdCampaign()]);

    private static void SetToggle(ref bool toggle, bool value, Action<bool> changed)
    {
        // An unchanged value returns without calling the library, so repeating the initialisation
        // with the same settings sends nothing.
        if (toggle == value)
            return;
        toggle = value;
        changed(value);
    }

    private static void DrawToggle(IImmediateGui gui, string label, ref bool value, Action<bool> changed)
    {
        // Toggle writes the new value through the reference, so the field is current before the
        // handler receives it.
        if (gui.Toggle(label, ref value))
            changed(value);
    }

    private static void DrawCachedButton(IImmediateGui gui, string label, string button, Color color, Action show)
    {
        // Only the label carries the cached colour; the button beside it looks the same and works
        // in either state.
        gui.Text(label, color);
        gui.SameLine();
        if (gui.Button(button))
            show();
    }
}
