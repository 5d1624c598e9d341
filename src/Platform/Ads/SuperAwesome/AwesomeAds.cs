using Engine.Core;
using Platform.Ads.SuperAwesome;

namespace tv.superawesome.sdk.publisher;

/// <summary>The SuperAwesome SDK's entry point: the SDK the runtime was given, if any.</summary>
public static class AwesomeAds
{
    public static ISuperAwesomeSdk? Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.TryGet<ISuperAwesomeSdk>();
    }
}
