using Engine.Services.JavaInterop;

namespace NuvoKIDS.Ads;

/// <summary>A panel offset as the house-ad library's model object.</summary>
public static class AdOffsetExtensions
{
    public const string JAVA_CLASS_AD_OFFSET = "com.nuvokids.ads.models.AdOffset";

    /// <summary>A new model object (constructor without arguments) with its int fields "x" and "y" set.</summary>
    public static IJavaObject ToJavaObject(this AdOffset offset, IJavaInterop java)
    {
        ArgumentNullException.ThrowIfNull(java);
        var model = java.Construct(JAVA_CLASS_AD_OFFSET)
            ?? throw new InvalidOperationException($"NuvoAds: no Java class '{JAVA_CLASS_AD_OFFSET}'.");
        model.Set("x", offset.x);
        model.Set("y", offset.y);
        return model;
    }
}
