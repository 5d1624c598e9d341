using System.Globalization;
using Engine.Core.Startup;
using Platform.Firebase;

namespace NuvoKIDS;

/// <summary>
/// The Firebase tracker of the impression fan-out: "ad_finished" and its milestones through the wrapper, and
/// "ad_impression" with the revenue straight to the SDK; with the days since install, "ad_impression_day" and the
/// first-day milestones.
/// </summary>
public sealed class FirebaseAdTrackingListener : IOnTrackAdImpressionEvent, IOnTrackAdDayImpressionEvents
{
    public const string DEFAULT_CURRENCY = "USD";

    /// <summary>The currency codes Firebase accepts on "ad_impression".</summary>
    public static readonly HashSet<string> ACCEPTED_CURRENCIES = new(StringComparer.Ordinal)
    {
        "AED", "ANG", "ARS", "AUD", "AZN", "BAM", "BBD", "BDT", "BGN", "BHD", "BND", "BOB", "BRL", "BWP", "CAD", "CHF",
        "CLP", "CNY", "COP", "CZK", "DKK", "DOP", "DZD", "EGP", "EUR", "FJD", "GBP", "GHS", "GTQ", "HKD", "HNL", "HRK",
        "HUF", "IDR", "ILS", "INR", "ISK", "JMD", "JOD", "JPY", "KES", "KRW", "KWD", "KYD", "KZT", "LBP", "LKR", "LTL",
        "MAD", "MDL", "MKD", "MMK", "MRO", "MUR", "MVR", "MXN", "MYR", "NAD", "NGN", "NIO", "NOK", "NPR", "NZD", "OMR",
        "PEN", "PGK", "PHP", "PKR", "PLN", "PYG", "QAR", "RON", "RSD", "RUB", "SAR", "SCR", "SEK", "SGD", "SLL", "SRD",
        "THB", "TND", "TRY", "TTD", "TWD", "TZS", "UAH", "UGX", "USD", "UYU", "UZS", "VEF", "VND", "XAF", "XOF", "YER",
        "ZAR", "ZMW",
    };

    [OnEngineLoad]
    public static void Init()
    {
        var listener = new FirebaseAdTrackingListener();
        AnalyticsHelper.onTrackAdImpressionEvents.Add(listener);
        AnalyticsHelper.onTrackAdDayImpressionEvents.Add(listener);
    }

    /// <summary>The code upper-cased when Firebase accepts it, else "USD".</summary>
    public static string GetFirebaseCurrency(string? _currency)
    {
        if (_currency is null)
            return DEFAULT_CURRENCY;
        var code = _currency.ToUpperInvariant();
        return ACCEPTED_CURRENCIES.Contains(code) ? code : DEFAULT_CURRENCY;
    }

    public AnalyticsHelper.Trackers GetTracker() => AnalyticsHelper.Trackers.firebase;

    public void TrackAdDayImpressionEvents(int _days_since_install, string _ad_network, string _ad_type, string _impression_count)
    {
        FirebaseWrapper.TrackAdImpressionDay(_days_since_install.ToString(CultureInfo.InvariantCulture));
        FirebaseWrapper.TrackAdFirst24hImpressions(_days_since_install, _impression_count);
    }

    public void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, ImpressionData? _impression_data)
    {
        FirebaseWrapper.TrackAdImpressionEvent(_ad_network, _ad_type, _impression_count, _impression_data);
        if (_impression_data is null)
            return;
        // Straight to the SDK: the revenue is reported whether or not the wrapper has started.
        FirebaseCalls.Analytics.LogEvent("ad_impression", [
            new FirebaseParameter("ad_platform", _impression_data.ad_platform ?? ""),
            new FirebaseParameter("ad_source", _impression_data.ad_source ?? ""),
            new FirebaseParameter("ad_unit_name", _impression_data.ad_unit_name ?? ""),
            new FirebaseParameter("ad_format", _impression_data.ad_format ?? ""),
            new FirebaseParameter("currency", GetFirebaseCurrency(_impression_data.currency)),
            new FirebaseParameter("value", _impression_data.value),
        ]);
    }
}
