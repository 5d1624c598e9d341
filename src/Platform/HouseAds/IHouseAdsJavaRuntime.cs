using Engine.Services.JavaInterop;

namespace Platform.HouseAds;

/// <summary>
/// A Java runtime that hosts only the house-ad library's classes, as the desktop's simulated library does. The
/// house-ad bridge calls it where no real Java runs; every other Android bridge keeps seeing no Java.
/// </summary>
public interface IHouseAdsJavaRuntime : IJavaInterop
{
}
