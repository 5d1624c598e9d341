namespace Platform.Ads.SuperAwesome;

/// <summary>What a SuperAwesome callback reports for a placement, by the SDK's codes.</summary>
public enum SAEvent
{
    adLoaded = 0,
    adEmpty = 1,
    adFailedToLoad = 2,
    adAlreadyLoaded = 3,
    adShown = 4,
    adFailedToShow = 5,
    adClicked = 6,
    adEnded = 7,
    adClosed = 8,
}
