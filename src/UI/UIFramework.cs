using Corvani.UI.Controls;
using Corvani.UI.Extensions;
using Corvani.UI.Input;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Corvani.UI.Views;
using Engine.Core;
using Engine.Core.Startup;

namespace Corvani.UI;

/// <summary>
/// The UI framework's process-wide state belongs to one engine: before an engine's start-up hooks run, the
/// registries, stacks and settings start empty; when it loads, the resolution watches of the anchors and kit
/// sprites are attached.
/// </summary>
public static class UIFramework
{
    [ResetOnEngineLoad]
    public static void ResetStatics()
    {
        BasePage.ResetStatics();
        BasePopup.ResetStatics();
        BaseMessageBox.ResetStatics();
        View.ResetRegistered();
        CameraManager.ResetStatics();
        LayerManager.ResetStatics();
        Config.ResetStatics();
        Recycler.ResetStatics();
        InputManager.ResetStatics();
        BackManager.ResetStatics();
        CameraAnchor.ResetStatics();
        KitSpriteFill.ResetStatics();
        BaseButton.ResetStatics();
    }

    [OnEngineLoad]
    public static void OnEngineLoad(Runtime runtime)
    {
        CameraAnchor.Init(runtime);
        KitSpriteFill.Init(runtime);
    }
}
