/*
 * Shows a location's result popup and routes its buttons back to the caller. ShowStatistics packs
 * the values and callbacks into a ViewParam under the key constants, and OnOpenStart unpacks them
 * into the texts, the card, the two action fields and _isFinished. That flag then decides whether
 * OnOpenComplete freezes game time or stops the duck, and whether BackPressed does anything. The
 * time scale is global, so the close hook and both button handlers each put it back to 1.
 */
using System.Globalization;
using Corvani.UI;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Drawing;
using Engine.Drawing.Kit;

namespace Corvani;

/// <summary>
/// The statistics of a location being left (unfinished: game time stands still while it is open, the close button
/// and the back key close it) or finished (stars, the duck stops, only its buttons lead on). OK runs the "next"
/// action, restart the "restart" action; every way out runs game time again.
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

    /// <summary>
    /// Keys must equal the location names passed to ShowStatistics, case included; a name without
    /// an entry, such as "Camp", takes the warning branch in OnOpenStart.
    /// </summary>
    internal static readonly Dictionary<string, string> _cardSprites = new()
    {
        ["Forest"] = "card_forest_exit",
        ["City"] = "card_city_exit",
        ["Sky"] = "card_sky_exit",
        ["Sea"] = "card_sea_exit",
    };

    internal KitSprite? _cardSprite;
    internal ParticleSystem? _stars;
    internal UI.Text? _scoreText;
    internal UI.Text? _highScoreText;
    internal UI.Text? _coinsText;
    internal Button? _okButton;
    internal Button? _restartButton;

    private Action? _successAction;
    private Action? _restartAction;
    private bool _isFinished;

    public bool IsFinished => _isFinished;

    public Button? OkButton => _okButton;

    public Button? RestartButton => _restartButton;

    public ParticleSystem? Stars => _stars;

    public KitSprite? CardSprite => _cardSprite;

    /// <summary>Opens the popup with the seven statistics of a location.</summary>
    public static void ShowStatistics(string locationName, int score, int highScore, int coins, Action? onSuccess, Action? onRestart, bool isFinished)
    {
        var param = new ViewParam();
        param.Add(LocationNameKey, locationName);
        param.Add(ScoreKey, score);
        param.Add(HighScoreKey, highScore);
        param.Add(CoinsKey, coins);
        // A null callback is left out, so its key is absent and OnOpenStart reads it back as null.
        if (onSuccess is not null)
            param.Add(OnNextKey, onSuccess);
        if (onRestart is not null)
            param.Add(OnRestartKey, onRestart);
        param.Add(FinishedKey, isFinished);
        PopupManager.Open<StatisticsPopup>(param);
    }

    protected override void OnPopupCreated()
    {
        base.OnPopupCreated();
        // The handlers read the action fields at the click, so subscribing does not depend on the
        // actions being set yet.
        if (_okButton is not null)
            _okButton.Click += OnOkClicked;
        if (_restartButton is not null)
            _restartButton.Click += OnRestartClicked;
    }

    public override void OnOpenStart(ViewParam? viewParam)
    {
        // Without parameters the texts, actions and _isFinished keep the values they already had.
        if (viewParam is null)
            return;
        var name = Get<string>(viewParam, LocationNameKey) ?? "";
        object? Value(string key) => viewParam.ContainsKey(key) ? viewParam[key] : null;
        Log.Info($"[StatisticsPopup] {name}: score {Value(ScoreKey)} of {Value(HighScoreKey)}, coins {Value(CoinsKey)}, finished {Value(FinishedKey)}");
        if (_cardSprite is not null)
        {
            if (_cardSprites.TryGetValue(name, out var card))
                _cardSprite.SetSprite(card);
            else
                Log.Warning("[StatisticsPopup] No card for location \"" + name + "\"; keeping " + (_cardSprite.SpriteName ?? "the authored card"));
        }
        SetText(_scoreText, viewParam, ScoreKey);
        SetText(_highScoreText, viewParam, HighScoreKey);
        SetText(_coinsText, viewParam, CoinsKey);
        // Both actions are assigned even when absent, so a callback from an earlier opening cannot
        // run for this one.
        _successAction = Get<Action>(viewParam, OnNextKey);
        _restartAction = Get<Action>(viewParam, OnRestartKey);
        // A missing key or a value that is not a bool counts as unfinished.
        _isFinished = viewParam.ContainsKey(FinishedKey) && viewParam[FinishedKey] is true;
        // OK has no such check: without a next action it only resumes time and closes.
        _restartButton?.SetVisible(_restartAction is not null);
        CloseButton?.SetVisible(!_isFinished);
        if (_isFinished)
            _stars?.Play();
    }

    public override void OnOpenComplete()
    {
        // StopMoving is virtual: the walking duck's speed drops to 0 at once, while the flying one
        // clears IsMoving and eases its vertical speed out.
        if (_isFinished)
            PlayerController.Instance?.StopMoving();
        else
            Runtime.Time.TimeScale = 0f;
    }

    public override void OnCloseStart()
    {
        Runtime.Time.TimeScale = 1f;
        _stars?.Stop();
    }

    /// <summary>The back key closes an unfinished level's statistics only.</summary>
    public override void BackPressed()
    {
        if (!_isFinished)
            base.BackPressed();
    }

    private void OnOkClicked()
    {
        // Time resumes before the action, so whatever it starts does not begin at scale 0.
        Runtime.Time.TimeScale = 1f;
        var next = _successAction;
        // Runs while the popup is still open; restart does the reverse and closes first.
        next?.Invoke();
        Close();
    }

    private void OnRestartClicked()
    {
        Runtime.Time.TimeScale = 1f;
        // Copied before closing, so the call does not depend on the field afterwards.
        var restart = _restartAction;
        Close();
        restart?.Invoke();
    }

    /// <summary>Closes through the view's own back handling, which a finished level's popup does not refuse here.</summary>
    private void Close() => BackManager.Back(this);

    private static T? Get<T>(ViewParam param, string key) where T : class =>
        param.ContainsKey(key) ? param[key] as T : null;

    private static void SetText(UI.Text? text, ViewParam param, string key)
    {
        // Only a boxed int is shown, so 1250 becomes "1250" in any culture; otherwise the text
        // stays as it was.
        if (text is not null && param.ContainsKey(key) && param[key] is int value)
            text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
