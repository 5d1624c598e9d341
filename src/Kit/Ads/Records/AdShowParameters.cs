namespace NuvoKIDS;

/// <summary>Optional extras of a show: the scene unit an in-game ad is drawn into.</summary>
public sealed class AdShowParameters
{
    public InGameAdUnit? in_game_ad_unit;
}
