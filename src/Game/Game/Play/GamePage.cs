using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Logging;

namespace Corvani;

/// <summary>
/// The page on which play happens, for now a plain card with a close button: it opens and closes through the page
/// stack, uncovers the screen from the main page's fade, and answers every call the locations, minigames, tasks and
/// items make of it with a log line.
/// </summary>
public class GamePage : Page
{
    public const string LoadSceneKey = "LoadScene";
    public const string CampSceneName = "Camp";

    private const string Prefix = "[GamePage] ";

    public Button? CloseButton;

    /// <summary>The play page, once the page stack has loaded it.</summary>
    public static GamePage? Instance { get; private set; }

    /// <summary>Opens the named scene on the play page, opening the page first when it is closed.</summary>
    public static void OpenLevel(string levelName)
    {
        if (Instance is { State: not ViewState.Close })
        {
            Log.Info(Prefix + "OpenLevel " + levelName);
            return;
        }
        PageManager.Open<GamePage>(new ViewParam(LoadSceneKey, levelName));
    }

    public static void LoadCamp() => Log.Info(Prefix + "LoadCamp");

    public void ShowProgressbar(bool isShowed, float delay) =>
        Log.Info(Prefix + "ShowProgressbar " + isShowed + " after " + delay.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s");

    public void SetLevelProgress(int segmentIndex) => Log.Info(Prefix + "SetLevelProgress " + segmentIndex);

    public void ShowHelpButton(Action? onClick) => Log.Info(Prefix + "ShowHelpButton");

    public void HideHelpButton() => Log.Info(Prefix + "HideHelpButton");

    public void SetPlayButtonHint(bool visible) => Log.Info(Prefix + "SetPlayButtonHint " + visible);

    public override void OnCreate()
    {
        Instance = this;
        if (CloseButton is not null)
            CloseButton.Click += OnCloseClicked;
    }

    public override void OnOpenStart(ViewParam? viewParam)
    {
        var scene = viewParam is not null && viewParam.ContainsKey(LoadSceneKey) ? viewParam[LoadSceneKey] as string : null;
        Log.Info(Prefix + "Open with " + (scene ?? "no scene"));
    }

    /// <summary>Opens at once and uncovers the screen from the fade the main page left over it.</summary>
    public override void PlayAnimationOpen(View? previousView)
    {
        base.PlayAnimationOpen(previousView);
        if (ScreenFade is { } fade)
            fade.Hide(() => ScreenFade = null);
    }

    internal static void ResetInstance() => Instance = null;

    private void OnCloseClicked()
    {
        SoundManager.PlaySound(Sounds.UI.pop_up_click);
        BackPressed();
    }
}
