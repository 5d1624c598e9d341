using Engine.Core.Logging;
using Engine.Core.Objects;

namespace NuvoKIDS;

/// <summary>
/// Shows the "start_panel" ad on the page it sits on as soon as one can be shown: it asks when it starts and then
/// every frame while WAITING. A show that fails leaves it WAITING, so it asks again. <see cref="Hide"/> hides
/// the panel and stops asking until <see cref="Show"/> is called again.
/// </summary>
public sealed class PanelAdController : Component
{
    public const int STATE_DISABLED = 0;
    public const int STATE_WAITING = 1;
    public const int STATE_SHOWING = 2;

    public bool animationOnClose;
    public bool autoShow = true;
    public bool autoClose = true;
    public int state = STATE_DISABLED;
    public bool printLogs;

    public void Show()
    {
        if (printLogs)
            Log.Info("PanelAdController.Show");
        if (state == STATE_SHOWING)
            return;
        var shown = AdServices.CanShowAd(AdLocation.KEYWORD_START_PANEL, true) && AdServices.ShowAd(AdLocation.KEYWORD_START_PANEL);
        state = shown ? STATE_SHOWING : STATE_WAITING;
    }

    public void Hide()
    {
        if (printLogs)
            Log.Info("PanelAdController.Hide");
        AdServices.HidePanelAd(animationOnClose);
        state = STATE_DISABLED;
    }

    protected override void OnStart()
    {
        printLogs = SDKDebug.IsServiceInTestMode(SDKDebug.ServiceName.NuvoAds);
        if (autoShow && state == STATE_DISABLED)
        {
            state = STATE_WAITING;
            Show();
        }
    }

    protected override void OnUpdate()
    {
        if (state == STATE_WAITING)
            Show();
    }

    protected override void OnDestroy()
    {
        if (autoClose)
            Hide();
    }
}
