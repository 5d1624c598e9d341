using System.Numerics;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

namespace Corvani.UI;

/// <summary>
/// The base of the game's popups. Opening fades the optional shade in to its authored opacity while the content
/// grows from nothing with a small overshoot, to the open sound played from 0.2 s into its clip; closing fades
/// the shade out and shrinks the content, then parks the popup at (1000, 1000) with its content back at scale 1.
/// The optional close button runs <see cref="OnCloseClicked"/>, which asks the popup's own back handling.
/// </summary>
public abstract class Popup : BasePopup
{
    public const float AnimationDuration = 0.3f;

    /// <summary>Where the open sound starts within its clip, in seconds.</summary>
    public const float OpenSoundOffset = 0.2f;

    public const string StatisticsPopupResource = "UI/Popup/StatisticsPopup";
    public const string SettingsPopupResource = "UI/Popup/SettingsPopup";
    public const string SelfiePhotoPopupResource = "UI/Popup/SelfiePhotoPopup";
    public const string LevelSelectionPopupResource = "UI/Popup/LevelSelectionPopup";
    public const string ChooseReactionPopupResource = "UI/Popup/ChooseReactionPopup";
    public const string BuyItemPopupResource = "UI/Popup/BuyItemPopup";

    public Button? CloseButton;

    internal Transform? _container;

    public KitSprite? BackgroundFadeSprite;

    /// <summary>The shade's authored opacity, read when the popup is created.</summary>
    public float DefaultFadeAlpha;

    private bool _created;

    public Transform? Container => _container;

    /// <summary>Before the first scene: the popup table, in the order the loading page loads it.</summary>
    [BeforeFirstScene]
    public static void Initialization()
    {
        TypePath[typeof(StatisticsPopup)] = StatisticsPopupResource;
        TypePath[typeof(SettingsPopup)] = SettingsPopupResource;
        TypePath[typeof(SelfiePhotoPopup)] = SelfiePhotoPopupResource;
        TypePath[typeof(LevelSelectionPopup)] = LevelSelectionPopupResource;
        TypePath[typeof(ChooseReactionPopup)] = ChooseReactionPopupResource;
        TypePath[typeof(BuyItemPopup)] = BuyItemPopupResource;
    }

    public override void PlayAnimationOpen(View? previousView)
    {
        ViewPlaces.Show(Transform);
        if (BackgroundFadeSprite is not null)
            BackgroundFadeSprite.FadeTo(DefaultFadeAlpha, AnimationDuration);
        if (_container is null)
        {
            CompleteAnimationOpen();
        }
        else
        {
            _container.LocalScale = Vector3.Zero;
            _container.ScaleTo(1f, AnimationDuration).WithEase(Ease.OutBack).WhenCompleted(CompleteAnimationOpen);
        }
        // A missing clip plays nothing; a short clip starts at its end rather than past it.
        if (SoundManager.PlaySound(Sounds.UI.pop_up_open) is { } audio && audio.Source.Clip is { } clip)
            audio.Source.Time = MathF.Min(OpenSoundOffset, clip.Length);
    }

    public override void PlayAnimationClose(View? nextView)
    {
        if (BackgroundFadeSprite is not null)
            BackgroundFadeSprite.FadeTo(0f, AnimationDuration);
        SoundManager.PlaySound(Sounds.UI.pop_up_close);
        if (_container is null)
        {
            Parked();
            return;
        }
        _container.ScaleTo(0f, AnimationDuration).WithEase(Ease.InBack).WhenCompleted(Parked);
    }

    /// <summary>The close button: the click sound, then the popup's own back handling.</summary>
    public virtual void OnCloseClicked()
    {
        SoundManager.PlaySound(Sounds.UI.pop_up_click);
        BackPressed();
    }

    /// <summary>
    /// The popup's creation hook, run once when the popup first wakes: the shade's authored opacity is kept and
    /// the shade starts hidden; the close button is wired.
    /// </summary>
    protected virtual void OnPopupCreated()
    {
        if (BackgroundFadeSprite is not null)
        {
            DefaultFadeAlpha = BackgroundFadeSprite.Color.A;
            BackgroundFadeSprite.Color = BackgroundFadeSprite.Color with { A = 0f };
        }
        if (CloseButton is not null)
            CloseButton.Click += OnCloseClicked;
    }

    protected override void OnEnable()
    {
        if (_created)
            return;
        _created = true;
        OnPopupCreated();
    }

    private void Parked()
    {
        ViewPlaces.Park(Transform);
        if (_container is not null)
            _container.LocalScale = Vector3.One;
        CompleteAnimationClose();
    }
}
