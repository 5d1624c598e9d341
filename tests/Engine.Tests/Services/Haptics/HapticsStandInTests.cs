using Engine.Services.Haptics;

namespace Engine.Tests.Services.Haptics;

public class HapticsStandInTests
{
    [Fact]
    public void Patterns_are_announced_and_the_newest_are_kept_in_order()
    {
        var haptics = new HapticsStandIn();
        var announced = new List<HapticPattern>();
        haptics.Played += announced.Add;

        haptics.Initialize();
        haptics.Failure();
        // With the calls around it this makes HistoryLimit + 2 patterns, so the two oldest,
        // Failure and one LightImpact, drop out of the history.
        for (var i = 0; i < HapticsStandIn.HistoryLimit; i++)
            haptics.LightImpact();
        haptics.Success();

        Assert.True(haptics.IsInitialized);
        Assert.Equal(HapticsStandIn.HistoryLimit + 2, announced.Count);
        Assert.Equal(HapticsStandIn.HistoryLimit, haptics.History.Count);
        Assert.Equal(HapticPattern.LightImpact, haptics.History.First());
        Assert.Equal(HapticPattern.Success, haptics.History.Last());
    }
}
