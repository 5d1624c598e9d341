/*
 * Sets up the headless engine, font, material, text data and emoji renderer that the text tests
 * share. The constructor registers the data and the renderer with the runtime, and `Create` then
 * builds text components that use them, so tests only supply a value and settings. The named
 * entries are exposed as properties so that a test can compare by reference or extend the lists.
 * Disposing the fixture disposes its host.
 */
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Testing.Emoji;
using Platform.Emoji;

namespace Text.Tests;

/// <summary>
/// A headless engine with a text resource over <see cref="FakeFont"/>: named colours "duck" and "red", the
/// gradient "sunset", the sprites "star" (centred) and "coin", and the pattern emoji renderer.
/// </summary>
internal sealed class TextFixture : IDisposable
{
    public static readonly Color Duck = new(1f, 0.8f, 0f, 1f);
    public static readonly Color NamedRed = new(0.9f, 0.1f, 0.1f, 1f);

    /// <summary>
    /// A test passes its own font to get a missing glyph or a font that is not dynamic.
    /// </summary>
    public TextFixture(ITextFont? font = null)
    {
        Host = TestEngine.Create();
        Font = font ?? new FakeFont();
        // The material draws from the font's own texture, and the two are paired again in
        // `Materials` below.
        Material = new Material(Shader.Find(Shader.UnlitName)!) { MainTexture = Font.Texture };
        Sunset = new GradientData { Name = "sunset" };
        Sunset.Gradient.SetKeys(
            [new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.5f, 1f)]);
        var spriteTexture = new Texture2D(32, 32, "icons");
        Star = new QuadData(spriteTexture) { Name = "star", Center = true };
        Coin = new QuadData(spriteTexture) { Name = "coin", Size = new(1.5f, 1f), Advance = 0.25f };
        // The null entries at the head of four of the lists make lookups by name or font pass over
        // an empty slot.
        Data = new TextData
        {
            Fonts = [null, Font],
            Materials = [new MaterialData(Font, Material)],
            Colors = [null, new ColorData("duck", Duck), new ColorData("red", NamedRed)],
            Gradients = [null, Sunset],
            Quads = [null, Star, Coin],
        };
        Host.Runtime.Resources.Register(TextData.ResourcePath, Data);
        Emoji = new PatternEmojiRenderer();
        Host.Runtime.Services.Set<IEmojiRenderer>(Emoji);
    }

    public HeadlessHost Host { get; }

    public ITextFont Font { get; }

    public Material Material { get; }

    public GradientData Sunset { get; }

    public QuadData Star { get; }

    public QuadData Coin { get; }

    public TextData Data { get; }

    public PatternEmojiRenderer Emoji { get; }

    /// <summary>A created text with the fixture's font and the given settings, rebuilt once.</summary>
    public Corvani.UI.Text Create(string value, Action<Corvani.UI.Text>? configure = null)
    {
        var obj = new SceneObject("label");
        Corvani.UI.Text text;
        // Holds back the component's creation step until the scope ends, so the font, value and
        // settings are all in place when the text is first built. `configure` runs last and can
        // replace the font or value.
        using (Host.Runtime.BeginConstruction())
        {
            text = obj.AddComponent<Corvani.UI.Text>();
            text.Font = Font;
            text.Value = value;
            configure?.Invoke(text);
        }

        return text;
    }

    public void Dispose() => Host.Dispose();
}
