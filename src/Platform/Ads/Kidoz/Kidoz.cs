using Engine.Core;
using Platform.Ads.Kidoz;

namespace KidozSDK;

/// <summary>The Kidoz SDK's entry point: the SDK the runtime was given, if any.</summary>
public static class Kidoz
{
    public static IKidozSdk? Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.TryGet<IKidozSdk>();
    }
}
