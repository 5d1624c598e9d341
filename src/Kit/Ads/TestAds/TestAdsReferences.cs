using Engine.Core.Objects;

namespace NuvoKIDS;

/// <summary>The texts of an open test ad: the placement keyword and the ad type.</summary>
public sealed class TestAdsReferences : Component
{
    public IKitLabel? textAdLocationName;
    public IKitLabel? textAdTypeName;
}
