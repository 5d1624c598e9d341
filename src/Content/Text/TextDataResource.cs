/*
 * Builds the text resource that labels draw on and registers it under TextData.ResourcePath when
 * the engine loads. Register passes a factory that calls Build with the same runtime, and Build
 * fills a new TextData in turn with the font and its material, the named colours, the gradients
 * and the inline sprites. The font and the sprite sheet come from the runtime's own resources, and
 * each is left out if it does not load, while colours and gradients come from constants here and
 * are added either way.
 */
using System.Numerics;
using Content.Art;
using Corvani.UI;
using Engine.Core;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Mathematics;
using EngineFont = Engine.Drawing.Fonts.Font;

namespace Content.Text;

/// <summary>
/// Registers the text resource "Text/TextData": the rounded game font with its glyph material, the named
/// colours and gradients of the game's labels, and the inline sprites of the "text" art sheet.
/// </summary>
public static class TextDataResource
{
    /// <summary>The art sheet that holds the inline sprites.</summary>
    public const string SpriteSheet = ArtResources.PathPrefix + "text";

    /// <summary>The named colours of the game's labels.</summary>
    public static readonly IReadOnlyList<(string Name, Color32 Color)> Colors =
    [
        ("cream", new Color32(255, 246, 222, 255)),
        ("ink", new Color32(45, 48, 71, 255)),
        ("duck", new Color32(255, 200, 61, 255)),
        ("orange", new Color32(255, 159, 28, 255)),
        ("coin", new Color32(255, 210, 63, 255)),
        ("sky", new Color32(91, 192, 235, 255)),
        ("sea", new Color32(30, 120, 200, 255)),
        ("grass", new Color32(107, 191, 89, 255)),
        ("berry", new Color32(233, 79, 100, 255)),
        ("violet", new Color32(155, 93, 229, 255)),
        ("brown", new Color32(141, 90, 59, 255)),
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Resources.Register(TextData.ResourcePath, () => Build(runtime));

    /// <summary>The text resource over the engine's resources of this runtime.</summary>
    public static TextData Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var data = new TextData();
        // Without the font, both the font and its material are skipped, so the two lists stay in
        // step and the rest of the resource is still built.
        if (runtime.Resources.Load<EngineFont>(FontResources.Quicksand) is { } engineFont)
        {
            var font = new TextFont(engineFont);
            // The material draws from the font's own texture, and falls back to the sprite shader
            // when the unlit one is not found.
            var material = new Material(Shader.Find(Shader.UnlitName) ?? Shader.Sprite)
            {
                Name = "Quicksand",
                MainTexture = font.Texture,
            };
            data.Fonts.Add(font);
            data.Materials.Add(new MaterialData(font, material));
        }

        foreach (var (name, color) in Colors)
        {
            data.Colors.Add(new ColorData(name, color.ToColor()));
        }

        // The first and last keys are the same orange, with pink halfway at 0.5, so both ends of
        // the gradient match; "candy" below does the same with pink around violet.
        data.Gradients.Add(Gradient("sunset", GradientDirection.Horizontal, true, 0.25f,
            (new Color32(255, 159, 28, 255), 0f), (new Color32(239, 71, 111, 255), 0.5f), (new Color32(255, 159, 28, 255), 1f)));
        data.Gradients.Add(Gradient("rainbow", GradientDirection.Horizontal, true, 0.15f,
            (new Color32(239, 71, 111, 255), 0f), (new Color32(255, 200, 61, 255), 0.25f), (new Color32(107, 191, 89, 255), 0.5f),
            (new Color32(91, 192, 235, 255), 0.75f), (new Color32(155, 93, 229, 255), 1f)));
        data.Gradients.Add(Gradient("gold", GradientDirection.Vertical, true, 0.5f,
            (new Color32(255, 236, 140, 255), 0f), (new Color32(235, 140, 20, 255), 1f)));
        data.Gradients.Add(Gradient("candy", GradientDirection.Horizontal, false, 0.3f,
            (new Color32(239, 71, 111, 255), 0f), (new Color32(155, 93, 229, 255), 0.5f), (new Color32(239, 71, 111, 255), 1f)));
        data.Gradients.Add(Gradient("sea", GradientDirection.Vertical, false, 0.35f,
            (new Color32(76, 201, 240, 255), 0f), (new Color32(30, 90, 180, 255), 1f)));

        if (runtime.Resources.Load<SpriteCollection>(SpriteSheet) is { } sprites)
        {
            foreach (var sprite in sprites.Sprites)
            {
                // Each quad takes its sprite's name, so renaming a sprite in the sheet renames it
                // here too. Size and advance are the same for all, whatever the sprite's own
                // dimensions.
                data.Quads.Add(new QuadData
                {
                    Sprite = sprite,
                    Name = sprite.Name,
                    Size = new Vector2(1.05f, 1.05f),
                    Advance = 0.08f,
                    Center = true,
                });
            }
        }

        return data;
    }

    /// <summary>
    /// Key times run from 0 to 1 and are passed on in the order given, so list them ascending:
    /// "rainbow" spaces its five colours 0.25 apart.
    /// </summary>
    private static GradientData Gradient(string name, GradientDirection direction, bool smooth, float spread,
        params (Color32 Color, float Time)[] keys)
    {
        var data = new GradientData
        {
            Name = name,
            Direction = direction,
            SmoothGradient = smooth,
            GradientSpread = spread,
        };
        // Alpha is 1 at both ends, which keeps the gradient opaque along its whole length.
        data.Gradient.SetKeys(keys.Select(k => new GradientColorKey(k.Color.ToColor(), k.Time)).ToArray(),
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        return data;
    }
}
