using Corvani.UI.Lists;

namespace Corvani.UI;

/// <summary>A level card: its play button opens <see cref="LevelName"/> on the play page and closes the popups.</summary>
public class CardListElement : ListElement
{
    public Button? PlayButton;

    /// <summary>The scene the card opens.</summary>
    public string LevelName = "";

    /// <summary>Run first on play, when set.</summary>
    public Action? OkClick;

    protected override void OnCreate()
    {
        if (PlayButton is not null)
            PlayButton.Click += OnPlayClicked;
    }

    internal void OnPlayClicked()
    {
        OkClick?.Invoke();
        SoundManager.PlaySound(Sounds.UI.level);
        GamePage.OpenLevel(LevelName);
        Views.BasePopup.CloseAll(null);
        AnalyticsManager.TutorialStep((int)OnboardingEvents.MinigameSelected);
    }
}
