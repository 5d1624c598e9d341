using System.Numerics;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Corvani.UI.Layout;

/// <summary>
/// Pins the object to one of nine points of the rectangle its UI camera shows, pulled inwards by the screen's
/// safe area, then shifted by <see cref="Offset"/> design pixels. A child anchor's y is relative to its parent
/// anchor's point. Anchors lay themselves out when they wake, when their offset changes and when the screen
/// resolution changes.
/// </summary>
public sealed class CameraAnchor : Component
{
    /// <summary>Pixels trimmed off the safe area on a screen with a cutout.</summary>
    public const int OffsetAfterCutout = 30;

    private static readonly List<CameraAnchor> _anchors = [];
    private static Vector2 _resolution;
    private static float _pixelSizeOrthographic;
    private static float _offsetWidth;
    private static float _offsetHeight;

    private Anchor _anchorPoint = Anchor.MiddleCenter;
    private bool _ignoreSafeZone;
    private Vector2 _safeZoneOffset;
    private Vector2 _offset;
    private KitCamera? _camera;
    private CameraAnchor? _parentAnchor;
    private Vector3 _anchoredPosition;

    public Anchor AnchorPoint
    {
        get => _anchorPoint;
        set => _anchorPoint = value;
    }

    public bool IgnoreSafeZone
    {
        get => _ignoreSafeZone;
        set => _ignoreSafeZone = value;
    }

    /// <summary>A correction in world units applied only on a screen with a cutout.</summary>
    public Vector2 SafeZoneOffsetValue
    {
        get => _safeZoneOffset;
        set => _safeZoneOffset = value;
    }

    /// <summary>The final shift of the anchored point, in design pixels; writing lays the anchor out at once.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            UpdateTransform();
        }
    }

    public float OffsetX
    {
        get => _offset.X;
        set => Offset = _offset with { X = value };
    }

    public float OffsetY
    {
        get => _offset.Y;
        set => Offset = _offset with { Y = value };
    }

    public Vector2 OffsetXY
    {
        get => _offset;
        set => Offset = value;
    }

    /// <summary>The point of the last layout, before the offset and the parent correction.</summary>
    public Vector3 AnchoredPosition => _anchoredPosition;

    public KitCamera? Camera => _camera.IsAlive() ? _camera : _camera = CameraManager.GetKitCamera(SceneObject, true);

    public static IReadOnlyList<CameraAnchor> Anchors => _anchors;

    public static Rect SafeArea => Runtime.Current.Screen.SafeArea;

    /// <summary>True when the safe area is narrower or lower than the screen.</summary>
    public static bool UseSafeZones
    {
        get
        {
            var screen = Runtime.Current.Screen;
            return HasCutout(screen.SafeArea, screen.Width, screen.Height);
        }
    }

    public Vector2 SafeZoneOffset => UseSafeZones ? _safeZoneOffset : Vector2.Zero;

    public static float BottomBorder => SafeArea.Y * _pixelSizeOrthographic;

    public static float TopBorder
    {
        get
        {
            var screen = Runtime.Current.Screen;
            var s = screen.SafeArea;
            return (screen.Height - s.Height - s.Y + _offsetHeight) * _pixelSizeOrthographic;
        }
    }

    public static float LeftBorder => SideBorder;

    public static float RightBorder => SideBorder;

    private static float SideBorder
    {
        get
        {
            var screen = Runtime.Current.Screen;
            var s = screen.SafeArea;
            return (screen.Width - s.Width - s.X + _offsetWidth) * _pixelSizeOrthographic;
        }
    }

    /// <summary>At engine load: remembers the resolution and watches it before every frame is drawn.</summary>
    public static void Init(Runtime runtime)
    {
        _resolution = new Vector2(runtime.Screen.Width, runtime.Screen.Height);
        runtime.AddSystem(Engine.Core.FramePhase.Render, new ResolutionWatch(() => ref _resolution, ForceUpdateAll), Engine.Core.FrameOrder.ScreenLayout);
    }

    public void ForceUpdateTransform() => UpdateTransform();

    internal static void ResetStatics()
    {
        _anchors.Clear();
        _resolution = default;
        _pixelSizeOrthographic = 0;
        _offsetWidth = _offsetHeight = 0;
    }

    protected override void OnCreate()
    {
        _anchors.Add(this);
        _parentAnchor = Transform.Parent?.SceneObject.GetComponentInParent<CameraAnchor>();
        UpdateTransform();
    }

    protected override void OnDestroy() => _anchors.Remove(this);

    private static void ForceUpdateAll()
    {
        for (var i = 0; i < _anchors.Count; i++)
            _anchors[i].ForceUpdateTransform();
    }

    private static bool HasCutout(Rect s, float w, float h) => s.Width < w || s.Height < h;

    private void UpdateTransform()
    {
        var k = Camera;
        if (k is null)
            return;
        var screen = Runtime.Screen;
        float w = screen.Width, h = screen.Height;
        // A minimised window has no size: nothing to lay out against.
        if (w <= 0 || h <= 0)
            return;
        k.UpdateCameraMatrices();
        var z = Transform.LocalPosition.Z;
        var s = screen.SafeArea;
        var cutout = HasCutout(s, w, h);
        var bottomStrip = s.Y > 0;
        if (cutout)
        {
            if (w < h)
            {
                _offsetHeight = OffsetAfterCutout;
                s.Height -= OffsetAfterCutout;
            }
            else
            {
                _offsetWidth = OffsetAfterCutout;
                s.Width -= OffsetAfterCutout;
            }
        }
        var p = _pixelSizeOrthographic = 1f / (w / k.WorldSize2D.X);
        float bottomInset = 0, topInset = 0, sideInset = 0, dx = 0, dyTop = 0, dyBottom = 0;
        if (!_ignoreSafeZone)
        {
            bottomInset = s.Y * p;
            topInset = (h - s.Height - s.Y) * p;
            sideInset = (w - s.Width - s.X) * p;
            if (cutout)
            {
                dx = _safeZoneOffset.X;
                dyTop = _safeZoneOffset.Y;
                dyBottom = bottomStrip ? _safeZoneOffset.Y : 0;
            }
        }
        var e = k.ScreenExtents;
        var left = e.XMin + sideInset - dx;
        var right = e.XMax - sideInset + dx;
        var bottom = e.YMin + bottomInset - dyBottom;
        var top = e.YMax - topInset - dyTop;
        var cx = (left + right) / 2f;
        var cy = (bottom + top) / 2f;
        (float X, float Y)? point = _anchorPoint switch
        {
            Anchor.LowerLeft => (left, bottom),
            Anchor.LowerCenter => (cx, bottom),
            Anchor.LowerRight => (right, bottom),
            Anchor.MiddleLeft => (left, cy),
            Anchor.MiddleCenter => (cx, cy),
            Anchor.MiddleRight => (right, cy),
            Anchor.UpperLeft => (left, top),
            Anchor.UpperCenter => (cx, top),
            Anchor.UpperRight => (right, top),
            _ => null,
        };
        _anchoredPosition = point is { } xy ? new Vector3(xy.X, xy.Y, z) : Vector3.Zero;
        var q = k.PixelSizeOrthographic;
        var finalY = _anchoredPosition.Y + (q * _offset.Y);
        if (_parentAnchor is { } parent)
            finalY -= parent._anchoredPosition.Y + (cutout && !parent._ignoreSafeZone ? parent._safeZoneOffset.Y : 0);
        var finalX = _anchoredPosition.X + (q * _offset.X);
        Transform.LocalPosition = new Vector3(finalX, finalY, _anchoredPosition.Z);
    }
}
