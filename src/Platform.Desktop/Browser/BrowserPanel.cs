using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Rendering;
using Engine.Mathematics;
using Engine.Media.Input;
using Engine.Motion.Physics;

namespace Platform.Desktop.Browser;

/// <summary>
/// The desktop page view on screen: the page drawn into a screen-sized texture and shown by a camera of its
/// own over every other camera. A click on Close closes the browser, one on "Open in browser" hands the address
/// to the system's browser, and the mouse wheel scrolls the text. It is redrawn only when the page, the scroll
/// or the screen size change. A screen-sized collider in front of every other camera keeps pointer presses
/// from reaching the game under the panel.
/// </summary>
public sealed class BrowserPanel : Component
{
    /// <summary>The object layer only the panel's camera sees.</summary>
    public const int LAYER = 31;

    /// <summary>Far from any scene, so no other camera sees the panel either.</summary>
    private static readonly Vector3 Place = new(0f, 100_000f, 0f);

    private const float PixelsPerUnit = 100f;
    private const float ScrollStep = 60f;

    private DesktopInAppBrowser _browser = null!;
    private PageRenderer? _renderer;
    private SpriteRenderer _sprite = null!;
    private Camera _camera = null!;
    private BoxCollider2D _blocker = null!;
    private Texture2D? _texture;
    private bool _dirty;
    private float _scroll;

    public BrowserPage? Page { get; private set; }

    /// <summary>The panel's parts in the input's pixels (origin bottom-left), as last drawn.</summary>
    public Rect CloseRect { get; private set; }

    public Rect? OpenInBrowserRect { get; private set; }

    public Rect PanelRect { get; private set; }

    internal static BrowserPanel Build(SceneObject root, DesktopInAppBrowser browser)
    {
        root.Layer = LAYER;
        root.Transform.Position = Place;
        var panel = root.AddComponent<BrowserPanel>();
        panel._browser = browser;
        var view = new SceneObject(root.Runtime, "Page");
        view.Layer = LAYER;
        view.Transform.SetParent(root.Transform, keepWorld: false);
        panel._sprite = view.AddComponent<SpriteRenderer>();
        panel._blocker = view.AddComponent<BoxCollider2D>();
        var eye = new SceneObject(root.Runtime, "Page Camera");
        eye.Layer = LAYER;
        eye.Transform.SetParent(root.Transform, keepWorld: false);
        eye.Transform.LocalPosition = new Vector3(0, 0, -10);
        panel._camera = eye.AddComponent<Camera>();
        panel._camera.Depth = 10_000;
        panel._camera.CullingMask = 1 << LAYER;
        panel._camera.ClearFlags = CameraClear.Depth;
        return panel;
    }

    public void Show(BrowserPage page)
    {
        Page = page;
        _scroll = 0;
        _dirty = true;
        Layout();
    }

    /// <summary>What a click at <paramref name="pointer"/> (input pixels) does; the same as the mouse.</summary>
    public void ClickAt(Vector2 pointer)
    {
        if (CloseRect.Contains(pointer))
            _browser.CloseBrowser();
        else if (OpenInBrowserRect is { } open && open.Contains(pointer) && Page is { } page)
            _browser.OpenInSystemBrowser(page.Url);
    }

    protected override void OnUpdate()
    {
        var input = InputSystem.Of(Runtime);
        if (input.GetMouseButtonUp(0))
            ClickAt(input.MousePosition);
        var wheel = input.MouseScrollDelta.Y;
        if (wheel != 0 && _renderer is not null)
        {
            var layout = PageLayout.For(Runtime.Screen.Width, Runtime.Screen.Height, Page?.IsWeb ?? false);
            var reach = MathF.Max(0, _renderer.TextHeight - layout.Body.Height + 24f);
            var next = Math.Clamp(_scroll - wheel * ScrollStep, 0, reach);
            if (next != _scroll)
            {
                _scroll = next;
                _dirty = true;
            }
        }
    }

    protected override void OnLateUpdate()
    {
        int width = Runtime.Screen.Width, height = Runtime.Screen.Height;
        if (Page is null || width <= 0 || height <= 0)
            return;
        if (_texture is null || _texture.Width != width || _texture.Height != height)
        {
            _texture?.Destroy();
            _texture = new Texture2D(width, height, "in-app browser");
            _sprite.Sprite = Sprite.Create(_texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), PixelsPerUnit, name: "in-app browser");
            _camera.OrthographicSize = height / PixelsPerUnit / 2f;
            _blocker.Size = new Vector2(width, height) / PixelsPerUnit;
            _dirty = true;
        }
        if (!_dirty)
            return;
        _dirty = false;
        var layout = Layout();
        _renderer ??= new PageRenderer(Path.Combine(Runtime.Application.StreamingAssetsPath, "fonts"));
        _texture.LoadRawTextureData(_renderer.Render(Page, width, height, _scroll, layout));
        _texture.Apply();
    }

    protected override void OnDestroy()
    {
        _renderer?.Dispose();
        _texture?.Destroy();
    }

    private PageLayout Layout()
    {
        int width = Runtime.Screen.Width, height = Runtime.Screen.Height;
        var layout = PageLayout.For(width, height, Page?.IsWeb ?? false);
        CloseRect = PageLayout.ToInput(layout.Close, height);
        OpenInBrowserRect = layout.OpenInBrowser is { } open ? PageLayout.ToInput(open, height) : null;
        PanelRect = PageLayout.ToInput(layout.Panel, height);
        return layout;
    }
}
