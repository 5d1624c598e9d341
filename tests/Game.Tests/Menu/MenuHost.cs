using System.Numerics;
using Corvani;
using Corvani.UI;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Corvani.UI.Views;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Hosting;
using Engine.Media.Audio;
using Engine.Media.Input;
using Engine.Motion.Physics;
using Engine.Services.Preferences;
using Engine.Testing;
using Game.Tests.Support;
using Kit.Testing;

namespace Game.Tests.Menu;

/// <summary>
/// A headless engine with the game's screens on small templates of their own: a 1280 × 720 screen, UI cameras on
/// the page (8), popup (9), message-box (10) and fade (12) layers (100 pixels a unit, the screen centre at the
/// origin), the element pool with a fade and a tap hint, a sound table of quiet clips for the screens' sounds, an
/// in-memory preference store, a recording analytics provider and an empty "Camp" for the play page (its home
/// button where a popup's close button is). Nothing of the splash road runs unless a test
/// starts it.
/// </summary>
public sealed class MenuHost : IDisposable
{
    public const int PageLayer = 8;
    public const int PopupLayer = 9;
    public const int MessageBoxLayer = 10;
    public const int FadeLayer = 12;

    /// <summary>Length of every clip of the test sound table, in seconds.</summary>
    public const float ClipSeconds = 0.5f;

    private readonly Action<MenuHost>? _templates;
    private readonly float? _popupOpenSeconds;

    public MenuHost(Action<MenuHost>? templates = null, ActiveBehaviour mainPageBehaviour = ActiveBehaviour.ActiveOnShow,
        float? popupOpenSeconds = ClipSeconds)
    {
        _popupOpenSeconds = popupOpenSeconds;
        GameHost.ResetStatics();
        _templates = templates;
        MainPageBehaviour = mainPageBehaviour;
        Host = TestEngine.Create(
            // The game's and its libraries' hooks, without the shipped content: these screens are built here.
            o => o with { HookAssemblies = [.. StartupHooks.EngineAssembliesFrom(typeof(GameStatics).Assembly).Where(a => a.GetName().Name != "Content")] },
            start: false);
        Runtime.Screen.Set(1280, 720);
        InputSystem.Of(Runtime).MousePresent = false;
        var resources = Runtime.Resources;
        resources.Register(LayerManager.ResourcePath, new LayerManager(PageLayer, PopupLayer, MessageBoxLayer));
        resources.Register(Config.ResourcesPath + "/" + Config.FileName, new Config(false, false));
        resources.Register(Recycler.ResourcePath, () => new Recycler(
        [
            new Recyclable(new Template(Transition.ResourcePath, BuildTransition)),
            new Recyclable(new Template(TapHint.ResourcePath, BuildTapHint)),
        ]));
        resources.Register(SoundResources.ResourcePath, () => BuildSounds(_popupOpenSeconds));
        RegisterTemplates();
        Runtime.Start();
        Analytics.RegisterProvider(Recorder);
        using (Runtime.BeginConstruction())
        {
            AddCamera("Page Camera", PageLayer, 1, -10);
            AddCamera("Popup Camera", PopupLayer, 2, -10);
            AddCamera("Message Box Camera", MessageBoxLayer, 3, -10);
            AddCamera("Fade Camera", FadeLayer, 4, -20);
        }
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public IPreferenceStore Preferences => Runtime.Preferences;

    public RecordingAnalytics Recorder { get; } = new();

    public ActiveBehaviour MainPageBehaviour { get; }

    public static Vector2 Pixel(Vector2 world) => new(640 + (world.X * 100), 360 + (world.Y * 100));

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>A touch down and up over a world point, a frame apart, and the frames for the click to arrive.</summary>
    public void Tap(Vector3 world)
    {
        var queue = InputSystem.Of(Runtime).Queue;
        queue.BeginTouch(1, Pixel(new Vector2(world.X, world.Y)));
        Step();
        queue.EndTouch(1);
        Step(2);
    }

    /// <summary>Steps until the page is open, no page transition runs and no fade holds the back key.</summary>
    public void SettleOn<T>() where T : BasePage =>
        Assert.True(Host.RunUntil(() => BasePage.GetPage<T>() is { State: ViewState.Open } && !BasePage.OpenInProgress && !BackManager.IsLocked, 5));

    public void PressBack()
    {
        InputSystem.Of(Runtime).Queue.TapKey(Key.Escape);
        Step(2);
    }

    /// <summary>The start-up road without the splash: the loading page opened, with the splash already done.</summary>
    public void RunLoadingToMain()
    {
        SplashScreen.SplashAnimationComplete = true;
        RunOnBackManager(PageManager.LoadLoadingPage());
        PageManager.OpenLoadingPage(null);
        SettleOn<MainPage>();
    }

    public void RunOnBackManager(System.Collections.IEnumerator step)
    {
        var routine = BackManager.Instance!.StartRoutine(step);
        Assert.True(Host.RunUntil(() => routine.IsDone, 10));
    }

    /// <summary>The engine goes, and with it every process-wide state it set: the game's, the UI's, the kit's and the text's.</summary>
    public void Dispose()
    {
        Host.Dispose();
        GameHost.ResetStatics();
        Corvani.UI.UIFramework.ResetStatics();
        NuvoKIDS.KitStatics.Reset();
        Corvani.UI.TextStatics.Reset();
    }

    /// <summary>The test table; the popup's open sound is <paramref name="popupOpenSeconds"/> long, or missing when null.</summary>
    private static SoundResources BuildSounds(float? popupOpenSeconds)
    {
        var ui = new SoundGroup("UI");
        var music = new SoundGroup("Music");
        var city = new SoundGroup("City");
        int[] uiIds = [SoundsNames.pop_up_close, SoundsNames.pop_up_click, SoundsNames.Tap, SoundsNames.level];
        var clips = uiIds.Select(id => new SoundClip(ui, Clip("ui-" + id), id)).ToList();
        if (popupOpenSeconds is { } seconds)
            clips.Add(new SoundClip(ui, Clip("ui-" + SoundsNames.pop_up_open, seconds), SoundsNames.pop_up_open));
        clips.Add(new SoundClip(music, Clip("menu"), SoundsNames.menu));
        clips.Add(new SoundClip(city, Clip("like"), SoundsNames.like));
        return new SoundResources([ui, music, city], clips);
    }

    private static AudioClip Clip(string name, float seconds = ClipSeconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    private void AddCamera(string name, int layer, float depth, float z)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(0, 0, z);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = 1 << layer;
        var kit = obj.AddComponent<KitCamera>();
        kit.OrthographicSize = 3.6f;
        kit.NativeResolution = new Vector2(1280, 720);
        obj.AddComponent<UICamera>();
        obj.KeepAcrossLoads();
    }

    private void RegisterTemplates()
    {
        var resources = Runtime.Resources;
        resources.RegisterTemplate(Page.LoadingPageResource, root =>
        {
            var indicator = Child(root, "Indicator").SceneObject;
            indicator.SetActive(false);
            root.AddComponent<LoadingPage>()._loadingIndicator = indicator;
            root.SetLayer(PageLayer);
        });
        resources.RegisterTemplate(Page.MainPageResource, root =>
        {
            var page = root.AddComponent<MainPage>();
            page.ActiveBehaviour = MainPageBehaviour;
            page._playButton = AddButton(root, "Play", PlayAt, new Vector2(2, 2));
            page._privacyPolicyButton = AddButton(root, "Privacy", PrivacyAt, Vector2.One);
            page._debugPanel = Child(root, "Debug Panel").SceneObject;
            root.SetLayer(PageLayer);
        });
        resources.RegisterTemplate(Page.GamePageResource, root =>
        {
            root.AddComponent<GamePage>()._homeButton = AddButton(root, "Home", CloseAt, Vector2.One);
            root.SetLayer(PageLayer);
        });
        // The play page's camp, empty here.
        Runtime.Scenes.Register(GamePage.CampSceneName, _ => { });
        Shell<StatisticsPopup>(Popup.StatisticsPopupResource);
        Shell<SelfiePhotoPopup>(Popup.SelfiePhotoPopupResource);
        Shell<LevelSelectionPopup>(Popup.LevelSelectionPopupResource);
        Shell<ChooseReactionPopup>(Popup.ChooseReactionPopupResource);
        Shell<BuyItemPopup>(Popup.BuyItemPopupResource);
        resources.RegisterTemplate(Popup.SettingsPopupResource, root =>
        {
            var popup = root.AddComponent<SettingsPopup>();
            AddPopupParts(popup);
            popup._sound = AddSwitch(popup._container!.SceneObject, "Sound", new Vector3(-1, 0, -0.1f), "sound_on");
            popup._music = AddSwitch(popup._container!.SceneObject, "Music", new Vector3(1, 0, -0.1f), "music_on");
            root.SetLayer(PopupLayer);
        });
        resources.RegisterTemplate(MessageBox.LoadingBlockerResource, root =>
        {
            var blocker = root.AddComponent<LoadingBlocker>();
            blocker._backgroundFadeSprite = Child(root, "Shade").SceneObject.AddComponent<KitPlainSprite>();
            blocker._content = Child(root, "Content");
            blocker._loadingIndicator = Child(blocker._content.SceneObject, "Spinner");
            root.SetLayer(MessageBoxLayer);
        });
        _templates?.Invoke(this);
    }

    public static readonly Vector3 PlayAt = new(0, -1, -0.1f);
    public static readonly Vector3 PrivacyAt = new(-5, -2.5f, -0.1f);
    public static readonly Vector3 CloseAt = new(2, 1.2f, -0.2f);

    private void Shell<T>(string path) where T : Popup, new() => Runtime.Resources.RegisterTemplate(path, root =>
    {
        AddPopupParts(root.AddComponent<T>());
        root.SetLayer(PopupLayer);
    });

    /// <summary>The parts every popup template has: a shade of authored alpha 0.6, a container and a close button in it.</summary>
    public static void AddPopupParts(Popup popup)
    {
        var shade = Child(popup.SceneObject, "Shade").SceneObject.AddComponent<KitPlainSprite>();
        shade.Color = new Engine.Mathematics.Color(0, 0, 0, 0.6f);
        popup.BackgroundFadeSprite = shade;
        popup._container = Child(popup.SceneObject, "Container");
        popup.CloseButton = AddButton(popup._container.SceneObject, "Close", CloseAt, Vector2.One);
    }

    public static Button AddButton(SceneObject parent, string name, Vector3 at, Vector2 size)
    {
        var obj = Child(parent, name).SceneObject;
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider2D>().Size = size;
        return obj.AddComponent<Button>();
    }

    /// <summary>A sheet of one-texel white sprites under every name the widgets tests use.</summary>
    public static SpriteCollection Sheet()
    {
        var texture = new Texture2D(4, 4, "widgets");
        texture.Fill(new Engine.Mathematics.Color32(255, 255, 255, 255));
        texture.Apply();
        var sheet = new SpriteCollection("widgets");
        string[] names =
        [
            "face", "on", "off", "down", "icon_lock", "icon_play", "star_blue_disable", "star_blue_active", "settings_item",
            "settings_item_selected", "sound_on", "sound_off", "music_on", "music_off", "vibration_on", "vibration_off",
        ];
        foreach (var name in names)
            sheet.Add(Sprite.Create(texture, new Engine.Mathematics.Rect(0, 0, 4, 4), new Vector2(0.5f), 4f, name: name));
        return sheet;
    }

    /// <summary>A kit sprite of <see cref="Sheet"/> on a child of <paramref name="parent"/>.</summary>
    public static KitPlainSprite SheetSprite(SceneObject parent, string name, string sprite, SpriteCollection? sheet)
    {
        var kit = Child(parent, name).SceneObject.AddComponent<KitPlainSprite>();
        if (sheet is null)
            kit.SpriteName = sprite;
        else
            kit.SetSprite(sheet, sprite);
        return kit;
    }

    public static SettingsItemCheckBox AddSwitch(SceneObject parent, string name, Vector3 at, string icon, SpriteCollection? sheet = null)
    {
        var obj = Child(parent, name).SceneObject;
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var box = obj.AddComponent<SettingsItemCheckBox>();
        box._background = SheetSprite(obj, "Background", "settings_item", sheet);
        box._checkmarkIcon = SheetSprite(obj, "Icon", icon, sheet);
        return box;
    }

    public static Transform Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        return obj.Transform;
    }

    private static void BuildTransition(SceneObject root)
    {
        root.AddComponent<Transition>()._background = Child(root, "Fade").SceneObject.AddComponent<KitPlainSprite>();
        root.SetLayer(FadeLayer);
    }

    private static void BuildTapHint(SceneObject root)
    {
        var hint = root.AddComponent<TapHint>();
        hint._backgroundSprite = Child(root, "Ring").SceneObject.AddComponent<KitPlainSprite>();
        hint._sprite = Child(root, "Hand").SceneObject.AddComponent<KitPlainSprite>();
    }
}
