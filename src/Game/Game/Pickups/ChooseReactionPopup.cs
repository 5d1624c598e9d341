/*
 * Runs one two-card question per opening. OnPopupCreated wires the buttons once, OnOpenStart reads
 * the item and deals the cards, and OnOpenComplete unlocks the buttons, or closes the popup if no
 * item came. A click ends in Answer, which passes the result to the item, locks the buttons and
 * shows the marked cards before closing. _isTopCorrect, drawn at each opening, decides both where
 * the icons go and how a click is judged.
 */
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// Two cards, one showing the right reaction to a dangerous item and one a wrong one, in a random order; the
/// choice is passed to the item, both cards show which was right, and the popup closes a second later. It is
/// opened with the item under <see cref="TargetItemKey"/>.
/// </summary>
public class ChooseReactionPopup : Popup
{
    public const string TargetItemKey = "TargetItem";
    public const string AnswerSuffix = "_answer";
    public const string WrongAnswerSuffix = "_answer-1";
    public const float CloseDelay = 1f;

    public KitSprite? _topCardBackground;
    public KitSprite? _topCardIcon;
    public Button? _topCardButton;
    public KitSprite? _bottomCardBackground;
    public KitSprite? _bottomCardIcon;
    public Button? _bottomCardButton;

    public string[] _incorrectCardIcons =
    [
        "card_ball", "card_berry", "card_bucket", "card_fishing_rod", "card_gloves", "card_lantern", "card_movie_camera",
        "card_shovel", "card_watering can",
    ];

    /// <summary>
    /// Base name of the card backs; with "card" the marked ones are "card_answer" and
    /// "card_answer-1". The default stays when the top card has no sprite name.
    /// </summary>
    private string _cardSpriteName = "card";
    private bool _isTopCorrect;
    private DangerousItem? _targetItem;

    public bool IsTopCorrect => _isTopCorrect;

    public DangerousItem? TargetItem => _targetItem;

    protected override void OnPopupCreated()
    {
        base.OnPopupCreated();
        // Read once at creation, before Answer can put a suffix on the sprite; reading it after an
        // answer would stack suffixes.
        if (_topCardBackground?.SpriteName is { Length: > 0 } name)
            _cardSpriteName = name;
        if (_topCardButton is not null)
            _topCardButton.Click += OnTopClicked;
        if (_bottomCardButton is not null)
            _bottomCardButton.Click += OnBottomClicked;
        SetButtons(true);
    }

    public override void OnOpenStart(ViewParam? viewParam)
    {
        // Takes off the marks that the previous answer left on the cards.
        _topCardBackground?.SpriteName = _cardSpriteName;
        _bottomCardBackground?.SpriteName = _cardSpriteName;
        // The upper bound is exclusive, so the draw is 0 or 1 and each side is equally likely.
        _isTopCorrect = Runtime.Random.Range(0, 2) == 1;
        _targetItem = viewParam is not null && viewParam.ContainsKey(TargetItemKey) ? viewParam[TargetItemKey] as DangerousItem : null;
        if (_targetItem is null)
        {
            Log.Error("[ChooseReactionPopup] Opened without a dangerous item under \"" + TargetItemKey + "\"; closing");
            return;
        }
        var wrong = _incorrectCardIcons.Length == 0 ? "" : _incorrectCardIcons[Runtime.Random.Range(0, _incorrectCardIcons.Length)];
        (_isTopCorrect ? _topCardIcon : _bottomCardIcon)?.SpriteName = _targetItem.CorrectAnswer;
        (_isTopCorrect ? _bottomCardIcon : _topCardIcon)?.SpriteName = wrong;
    }

    public override void OnOpenComplete()
    {
        // OnOpenStart only logs a missing item; the popup is closed here, once its opening has
        // finished.
        if (_targetItem is null)
        {
            SetButtons(false);
            BackPressed();
            return;
        }
        SetButtons(true);
    }

    private void OnTopClicked() => Answer(_isTopCorrect);

    private void OnBottomClicked() => Answer(!_isTopCorrect);

    private void Answer(bool isCorrect)
    {
        if (_targetItem is null)
            return;
        _targetItem.OnAnswerClicked(isCorrect);
        // Locked for the closing delay, so a second click cannot answer the same item twice;
        // OnOpenComplete unlocks them next time.
        SetButtons(false);
        (_isTopCorrect ? _topCardBackground : _bottomCardBackground)?.SpriteName = _cardSpriteName + AnswerSuffix;
        (_isTopCorrect ? _bottomCardBackground : _topCardBackground)?.SpriteName = _cardSpriteName + WrongAnswerSuffix;
        Tweening.DelayedCall(CloseDelay, BackPressed).WithTarget(this);
    }

    private void SetButtons(bool interactable)
    {
        _topCardButton?.SetInteractivity(interactable);
        _bottomCardButton?.SetInteractivity(interactable);
    }
}
