/*
 * Builds the two visual pieces the UI demo is drawn from, flat coloured quads and single-line
 * text, and attaches each to a parent transform. Quads share one white sprite that is cached per
 * runtime and tinted by the renderer, while each label gets its own object, mesh and material.
 * Neither helper sets a layer, so callers do that once their hierarchy is complete.
 */
using System.Numerics;
using Content.Art;
using Content.Building;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Fonts;
using Engine.Mathematics;

namespace Demos.Ui;

/// <summary>Plain shapes and labels of the UI demo: tinted quads from one white sprite and one-line labels.</summary>
internal static class UiDemoArt
{
    private const float UnitsPerPixel = 0.01f;
    private static Sprite? _white;
    private static Runtime? _owner;

    /// <summary>A quad of <paramref name="size"/> world units, centred on its object.</summary>
    public static SpriteRenderer Quad(Transform parent, string name, Vector2 size, Color color, int order, Vector3? at = null)
    {
        return SpriteObjects.Plain(name, White(), at ?? Vector3.Zero, size, color, parent, order);
    }

    /// <summary>A one-line label centred on <paramref name="at"/> (left-aligned when <paramref name="centred"/> is false).</summary>
    public static void Label(Transform parent, string text, int size, Color color, Vector3 at, int order, bool centred = true)
    {
        // Without the font no object is made, and the caller is not told.
        var font = Runtime.Current.Resources.Load<Font>(FontResources.Quicksand);
        if (font is null)
            return;
        // The characters are requested at this size and style before they are measured; one
        // without glyph data adds nothing to the width.
        font.RequestCharactersInTexture(text, size, FontStyle.Bold);
        var width = 0f;
        foreach (var c in text)
        {
            if (font.GetCharacterInfo(c, out var glyph, size, FontStyle.Bold))
                width += glyph.Advance;
        }
        var obj = new SceneObject("Label " + text);
        obj.Transform.SetParent(parent, keepWorld: false);
        // Shifts the text left by half its width and down by a third of its size: 120 pixels wide
        // at size 48 gives 0.6 and 0.16 units. The left-aligned case uses the point unchanged.
        obj.Transform.LocalPosition = at - (centred ? new Vector3(width * UnitsPerPixel / 2f, size * UnitsPerPixel / 3f, 0) : Vector3.Zero);
        obj.AddComponent<MeshFilter>();
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!) { MainTexture = font.Texture };
        renderer.SortingOrder = order;
        obj.AddComponent(new GalleryLabel
        {
            Font = font,
            Value = text,
            Size = size,
            Style = FontStyle.Bold,
            UnitsPerPixel = UnitsPerPixel,
            Color = color,
        });
    }

    private static Sprite White()
    {
        var runtime = Runtime.Current;
        // The sprite is rebuilt when the current runtime is not the one it was made under.
        if (_white is null || _owner != runtime)
        {
            var texture = new Texture2D(4, 4, "white");
            texture.Fill(new Color32(255, 255, 255, 255));
            texture.Apply();
            // Four pixels at four pixels per unit make a sprite one unit wide, so a quad's size
            // can be given directly in world units.
            _white = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), pixelsPerUnit: 4f, name: "white");
            _owner = runtime;
        }
        return _white;
    }
}
