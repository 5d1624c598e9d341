using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Drawing.Kit;

namespace Corvani.UI.Layout;

/// <summary>
/// The fill-to-screen settings of one kit sprite (<c>sprite.Fill</c>): it can resize itself to the visible width
/// and/or height of its camera and tells listeners its new size through <see cref="FillToScreen"/>.
/// </summary>
public sealed class KitSpriteFill
{
    private static readonly ConditionalWeakTable<KitSprite, KitSpriteFill> Fills = new();
    private static readonly List<KitSprite> _sprites = [];
    private static Vector2 _resolution;

    private readonly KitSprite _sprite;
    private KitCamera? _camera;

    private KitSpriteFill(KitSprite sprite) => _sprite = sprite;

    /// <summary>Raised with the new size (scale or dimensions) after a fill.</summary>
    public event Action<Vector2>? FillToScreen;

    public ResizeType ResizeType { get; set; } = ResizeType.None;

    public bool KeepAspect { get; set; }

    /// <summary>Added to the computed scale (plain sprites) or dimensions in design pixels (sliced and tiled ones).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Plain sprites: keep the lower edge on the lower edge of the view.</summary>
    public bool AttachToBottom { get; set; }

    /// <summary>The live kit sprites.</summary>
    public static IReadOnlyList<KitSprite> Sprites => _sprites;

    public static KitSpriteFill Of(KitSprite sprite) => Fills.GetValue(sprite, static s => new KitSpriteFill(s));

    /// <summary>At engine load: sprites join and fill as they wake, and fill again whenever the resolution changes.</summary>
    public static void Init(Runtime runtime)
    {
        _resolution = new Vector2(runtime.Screen.Width, runtime.Screen.Height);
        KitSprite.Woke += OnWoke;
        KitSprite.Destroyed += OnDestroyed;
        runtime.AddSystem(FramePhase.Render, new ResolutionWatch(() => ref _resolution, FillAll));
    }

    /// <summary>Resizes the sprite to its camera's view; a sprite with nothing to draw keeps its size.</summary>
    public void FillScreen()
    {
        if (ResizeType == ResizeType.None || _sprite.CurrentSprite is null)
            return;
        _camera ??= CameraManager.GetKitCamera(_sprite.SceneObject, false);
        if (_camera is null)
            return;
        _camera.UpdateCameraMatrices();
        OnFillScreen(_camera);
    }

    public void FillScreenComplete(Vector2 size) => FillToScreen?.Invoke(size);

    internal static void ResetStatics()
    {
        KitSprite.Woke -= OnWoke;
        KitSprite.Destroyed -= OnDestroyed;
        Fills.Clear();
        _sprites.Clear();
        _resolution = default;
    }

    private void OnFillScreen(KitCamera k)
    {
        switch (_sprite)
        {
            case KitPlainSprite plain:
                FillPlain(plain, k);
                break;
            case KitSizedSprite sized:
                FillSized(sized, k);
                break;
        }
    }

    private void FillPlain(KitPlainSprite sprite, KitCamera k)
    {
        var e = k.ScreenExtents;
        var s = sprite.Scale;
        var t = sprite.Transform.LocalScale;
        var definition = sprite.SpriteDefinitionBounds.Size;
        var x = s.X;
        var y = s.Y;
        if (ResizeType.HasFlag(ResizeType.Width))
            x = Finite(Offset.X + (e.Width / (definition.X * t.X)), x);
        if (ResizeType.HasFlag(ResizeType.Height))
            y = Finite(Offset.Y + (e.Height / (definition.Y * t.Y)), y);
        (x, y) = Aspect(x, y);
        sprite.Scale = new Vector3(x, y, s.Z);
        if (AttachToBottom)
        {
            var local = sprite.Transform.LocalPosition;
            sprite.Transform.LocalPosition = local with { Y = 0 };
            var height = sprite.Bounds.Size.Y;
            if (height > e.Height)
                sprite.Transform.LocalPosition = local with { Y = (height - e.Height) / 2f };
        }
        FillScreenComplete(new Vector2(x, y));
    }

    private void FillSized(KitSizedSprite sprite, KitCamera k)
    {
        var s = sprite.Scale;
        var t = sprite.Transform.LocalScale;
        var ppuRatio = (sprite.CurrentSprite?.PixelsPerUnit ?? 100f) / k.PixelPerMeter;
        var pixels = k.WorldSize2D / k.PixelSizeOrthographic;
        var (dx, dy) = (sprite.Dimensions.X, sprite.Dimensions.Y);
        if (ResizeType.HasFlag(ResizeType.Width))
            dx = Finite((pixels.X + Offset.X) * ppuRatio / s.X / t.X, dx);
        if (ResizeType.HasFlag(ResizeType.Height))
            dy = Finite((pixels.Y + Offset.Y) * ppuRatio / s.Y / t.Y, dy);
        (dx, dy) = Aspect(dx, dy);
        sprite.Dimensions = new Vector2(dx, dy);
        FillScreenComplete(sprite.Dimensions);
    }

    // A sprite or transform scaled to zero on an axis cannot be sized on it: that axis keeps its value.
    private static float Finite(float value, float current) => float.IsFinite(value) ? value : current;

    /// <summary>With <see cref="KeepAspect"/>: both axes filled take the larger value; one filled axis gives its value to the other.</summary>
    private (float X, float Y) Aspect(float x, float y)
    {
        if (!KeepAspect)
            return (x, y);
        var width = ResizeType.HasFlag(ResizeType.Width);
        var height = ResizeType.HasFlag(ResizeType.Height);
        if (width && height)
            return (MathF.Max(x, y), MathF.Max(x, y));
        return height ? (y, y) : (x, x);
    }

    private static void OnWoke(KitSprite sprite)
    {
        _sprites.Add(sprite);
        Of(sprite).FillScreen();
    }

    private static void OnDestroyed(KitSprite sprite) => _sprites.Remove(sprite);

    private static void FillAll()
    {
        foreach (var sprite in _sprites.ToArray())
            Of(sprite).FillScreen();
    }
}
