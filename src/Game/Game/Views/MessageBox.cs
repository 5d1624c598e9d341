using Corvani.UI.Views;
using Engine.Core.Startup;

namespace Corvani.UI;

/// <summary>The base of the game's message boxes: opened at (0, 0) and parked at (1000, 1000) at once, z kept.</summary>
public abstract class MessageBox : BaseMessageBox
{
    public const string LoadingBlockerResource = "UI/MessageBox/LoadingBlocker";

    /// <summary>Before the first scene: the message-box table.</summary>
    [BeforeFirstScene]
    public static void Initialization() => TypePath[typeof(LoadingBlocker)] = LoadingBlockerResource;

    public override void PlayAnimationOpen(View? previousView)
    {
        ViewPlaces.Show(Transform);
        CompleteAnimationOpen();
    }

    public override void PlayAnimationClose(View? nextView)
    {
        ViewPlaces.Park(Transform);
        CompleteAnimationClose();
    }
}
