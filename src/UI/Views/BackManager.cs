using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Media.Input;

namespace Corvani.UI.Views;

/// <summary>
/// Turns the back key (Escape) into <see cref="View.BackPressed"/> on the topmost view, and closes the topmost view
/// of the instigator's kind. While <see cref="IsLocked"/> only message boxes close. Also hosts the loading steps of
/// views opened before they are loaded.
/// </summary>
public sealed class BackManager : Component
{
    public static bool IsLocked { get; set; }

    /// <summary>Gates the per-frame key check.</summary>
    public static bool ActiveInput { get; set; } = true;

    public static BackManager? Instance { get; private set; }

    public static bool IsEmpty => BaseMessageBox.IsQueueEmpty && BasePopup.IsStackEmpty && BasePage.IsStackEmpty;

    public static bool PageLayerActive => BaseMessageBox.IsQueueEmpty && BasePopup.IsStackEmpty;

    public static bool PopupLayerActive => BaseMessageBox.IsQueueEmpty;

    [AfterFirstScene]
    public static void Init()
    {
        var obj = new SceneObject("BackManager");
        Instance = obj.AddComponent<BackManager>();
        obj.KeepAcrossLoads();
    }

    public static void Back(View? instigator)
    {
        if (instigator is null)
            return;
        if (instigator is BaseMessageBox && !BaseMessageBox.IsQueueEmpty)
        {
            BaseMessageBox.CloseLast();
            return;
        }
        if (IsLocked)
            return;
        if (instigator is BasePopup && BaseMessageBox.IsQueueEmpty)
        {
            if (!BasePopup.IsStackEmpty)
                BasePopup.CloseLast();
        }
        else if (instigator is BasePage && BaseMessageBox.IsQueueEmpty && BasePopup.IsStackEmpty)
        {
            if (!BasePage.IsStackEmpty)
                BasePage.CloseLast();
        }
    }

    protected override void OnUpdate()
    {
        if (!ActiveInput || !InputSystem.Of(Runtime).GetKeyUp(Key.Escape))
            return;
        View? target = PageLayerActive ? BasePage.TopPage ?? BasePage.BaseMainPage
            : PopupLayerActive ? BasePopup.Top
            : BaseMessageBox.Top;
        target?.BackPressed();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    internal static void ResetStatics()
    {
        IsLocked = false;
        ActiveInput = true;
        Instance = null;
    }
}
