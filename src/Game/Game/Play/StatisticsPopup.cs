using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Logging;

namespace Corvani;

/// <summary>
/// The statistics shown when a location is left or finished, for now a plain card: it logs what it was opened
/// with, and its close button runs the "OnNext" action (or closes the popup when there is none).
/// </summary>
public class StatisticsPopup : Popup
{
    public const string LocationNameKey = "LocationName";
    public const string ScoreKey = "Score";
    public const string HighScoreKey = "HighScore";
    public const string CoinsKey = "Coins";
    public const string OnNextKey = "OnNext";
    public const string OnRestartKey = "OnRestart";
    public const string FinishedKey = "Finished";

    private Action? _successAction;

    /// <summary>Opens the popup with the seven statistics of a location.</summary>
    public static void ShowStatistics(string locationName, int score, int highScore, int coins, Action? onSuccess, Action? onRestart, bool isFinished)
    {
        var param = new ViewParam();
        param.Add(LocationNameKey, locationName);
        param.Add(ScoreKey, score);
        param.Add(HighScoreKey, highScore);
        param.Add(CoinsKey, coins);
        if (onSuccess is not null)
            param.Add(OnNextKey, onSuccess);
        if (onRestart is not null)
            param.Add(OnRestartKey, onRestart);
        param.Add(FinishedKey, isFinished);
        PopupManager.Open<StatisticsPopup>(param);
    }

    public override void OnOpenStart(ViewParam? viewParam)
    {
        _successAction = viewParam is not null && viewParam.ContainsKey(OnNextKey) ? viewParam[OnNextKey] as Action : null;
        if (viewParam is null || !viewParam.ContainsKey(LocationNameKey))
            return;
        Log.Info($"[StatisticsPopup] {viewParam[LocationNameKey]}: score {viewParam[ScoreKey]} of {viewParam[HighScoreKey]}, coins {viewParam[CoinsKey]}, finished {viewParam[FinishedKey]}");
    }

    public override void OnCloseClicked()
    {
        if (_successAction is not { } next)
        {
            base.OnCloseClicked();
            return;
        }
        SoundManager.PlaySound(Sounds.UI.pop_up_click);
        _successAction = null;
        next();
    }
}
