using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Drawing;
using Engine.Drawing.Immediate;
using Engine.Mathematics;
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS;

/// <summary>
/// Shows test ads: a full-screen test ad made from <see cref="test_ad_template"/> (the "NuvoKIDS/TestAd" template
/// unless the scene sets another) that names its placement and type, and a red panel in the bottom right corner
/// while a panel ad is on. The first instance is the one the test-ads service talks to.
/// </summary>
public sealed class TestAdsController : Component
{
    public const string TEMPLATE_PATH = "NuvoKIDS/TestAd";

    private static readonly Color32 PanelColor = new(220, 40, 40, 255);

    public static TestAdsController? instance;

    public Template? test_ad_template;
    public bool showPanel;
    public TestAdsReferences? testAdsReferences;
    public Action<bool>? close_callback;
    public Texture2D? texture;

    /// <summary>The panel's top-left corner in pixels, the origin top-left.</summary>
    public Vector2 position;

    public Vector2 panelAdSize = new(85, 110);
    public Vector2 offset = new(10, 10);
    public float multiplier = 1;

    private SceneObject? _openAd;

    /// <summary>The panel on screen, in pixels with the origin bottom-left, as the overlay draws it.</summary>
    public Rect PanelRect
    {
        get
        {
            var size = panelAdSize * multiplier;
            return new Rect(position.X, Runtime.Screen.Height - position.Y - size.Y, size.X, size.Y);
        }
    }

    public void SetCloseCallback(Action<bool> _callback) => close_callback = _callback;

    public void ShowPanelAd() => showPanel = true;

    public void HidePanelAd() => showPanel = false;

    /// <summary>Opens the test ad naming the ad type and placement; without a template the show ends at once, not completed.</summary>
    public void ShowAd(string _type, string _keyword)
    {
        test_ad_template ??= Runtime.Resources.Load<Template>(TEMPLATE_PATH);
        if (test_ad_template is null)
        {
            Log.Warning("TestAdsController::ShowAd(string, string) - no test-ad template at " + TEMPLATE_PATH + "; the show ends not completed.");
            close_callback?.Invoke(false);
            return;
        }
        CloseOpenAd();
        _openAd = test_ad_template.Instantiate(Runtime);
        testAdsReferences = _openAd.GetComponentInChildren<TestAdsReferences>(true);
        if (testAdsReferences?.textAdLocationName is { } location)
            location.text = _keyword;
        if (testAdsReferences?.textAdTypeName is { } type)
            type.text = _type;
    }

    /// <summary>Closes the open test ad and answers the service.</summary>
    public void CloseAd(bool _completed)
    {
        CloseOpenAd();
        close_callback?.Invoke(_completed);
    }

    /// <summary>The open test ad, or none.</summary>
    public SceneObject? OpenAd => _openAd.IsAlive() ? _openAd : null;

    internal static void Reset() => instance = null;

    protected override void OnCreate()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy();
            return;
        }
        instance = this;
        PlacePanel(1);
        texture = new Texture2D(1, 1, "TestAdPanel");
        texture.SetPixel(0, 0, PanelColor);
        texture.Apply();
    }

    protected override void OnUpdate()
    {
        if (!showPanel || !DebugConsole.console_open)
            return;
        PlacePanel(MathF.Max(Runtime.Screen.Width, Runtime.Screen.Height) / 1280f);
    }

    protected override void OnLateUpdate()
    {
        if (!showPanel)
            return;
        var rect = PanelRect;
        var canvas = DrawingSystem.Of(Runtime).Overlay;
        canvas.SetPass(null);
        canvas.LoadPixelMatrix();
        canvas.Begin(ImmediatePrimitive.Quads);
        canvas.Quad(rect, PanelColor);
        canvas.End();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void CloseOpenAd()
    {
        if (_openAd.IsAlive())
            _openAd!.Destroy();
        _openAd = null;
        testAdsReferences = null;
    }

    private void PlacePanel(float scale)
    {
        multiplier = scale;
        position = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height) - (panelAdSize + offset) * scale;
    }
}
