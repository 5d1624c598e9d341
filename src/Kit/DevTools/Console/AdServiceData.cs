using System.Globalization;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// One row of the Ads tab: the ad's service, type, load attempts and next load, and a state button (Empty,
/// Loading, Loaded) that shows the ad when it is loaded. The title is rebuilt only when what it shows changed.
/// </summary>
public sealed class AdServiceData
{
    public AdData? ad_data;
    public string title = "";
    public string ad_state_button_text = "";
    public Color ad_state_button_image = Color.White;

    /// <summary>The row's button id, unique in its tab.</summary>
    internal int id;

    private (string? title, string? type, int max, int attempt, int state, double timeout) _shown = (null, null, int.MinValue, 0, -1, 0);

    public void Init(AdData _ad)
    {
        ad_data = _ad;
        UpdateText();
    }

    public void UpdateText()
    {
        if (ad_data is not { } ad)
            return;
        var now = (ad.ad_service?.title, ad.type, ad.max_attempts, ad.attempt, ad.state, ad.preload_timeout);
        if (now == _shown)
            return;
        _shown = now;
        var m = ad.max_attempts;
        var a = ad.attempt;
        var max = m < 0 ? "unlimited" : Invariant(m);
        var left = m < 0 ? "unlimited" : a < 0 ? Invariant(m) : Invariant(m - a);
        var next = ad.state != AdData.STATE_EMPTY
            ? "0.00s"
            : m >= 0 && m - a < 1 ? "next session" : ad.preload_timeout.ToString("0.##", CultureInfo.InvariantCulture) + "s";
        title = ad.ad_service?.title + ", type: " + ad.type + ", max load attempts: " + max + ", loads left: " + left
            + ", next load: " + next + ".";
    }

    public void UpdateAdStateButton()
    {
        switch (ad_data?.state)
        {
            case AdData.STATE_EMPTY:
                (ad_state_button_text, ad_state_button_image) = ("Empty", Color.White);
                break;
            case AdData.STATE_LOADING:
                (ad_state_button_text, ad_state_button_image) = ("Loading", Yellow);
                break;
            case AdData.STATE_LOADED:
                (ad_state_button_text, ad_state_button_image) = ("Loaded", Green);
                break;
        }
    }

    /// <summary>Shows a loaded ad through its own service, past the mediation's show rules.</summary>
    public void ShowAd()
    {
        if (ad_data is not { state: AdData.STATE_LOADED, ad_service: { } service } ad)
            return;
        if (!service.ShowAd(ad))
            return;
        AdServices.active_service = service;
        service.location_showing = ad.ad_location;
    }

    public void Draw(IImmediateGui gui)
    {
        if (gui.Button(ad_state_button_text, id))
            ShowAd();
        gui.SameLine();
        gui.Text(title, ad_state_button_image);
    }

    private static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    private static readonly Color Green = new(0f, 1f, 0f);

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
