using Engine.Core.Objects;

namespace NuvoKIDS;

/// <summary>The test ad's two close buttons: one ends the show as completed (rewarded), the other not.</summary>
public sealed class TestAdsEvents : Component
{
    public void CloseCompleted() => TestAdsController.instance?.CloseAd(true);

    public void CloseNotCompleted() => TestAdsController.instance?.CloseAd(false);
}
