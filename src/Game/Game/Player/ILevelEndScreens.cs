namespace Corvani;

/// <summary>The play page's part in a location's end: its statistics popup, its progress bar and its scene loads.</summary>
public interface ILevelEndScreens
{
    /// <summary>Opens the finished level's statistics; its OK button runs <paramref name="onNext"/>, its restart button <paramref name="onRestart"/>.</summary>
    void ShowFinishedStatistics(string location, int score, int maxScore, int coinsWon, Action onNext, Action onRestart);

    /// <summary>Slides the progress bar out at once.</summary>
    void HideProgressBar();

    /// <summary>Returns to the camp.</summary>
    void LoadCamp();

    /// <summary>Opens the named location again from its beginning.</summary>
    void OpenLevel(string location);
}
