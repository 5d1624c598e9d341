/*
 * Runs the text component over a real font file instead of fake metrics, to check that glyph
 * coordinates stay valid when the font's atlas is rebuilt. The constructor registers the font and
 * its material as text data, and the test then creates two texts that share the atlas. The second
 * forces it to grow, and a frame step lets the first catch up.
 */
using Corvani.UI;
using Engine.Drawing;
using Engine.Drawing.Fonts;
using Engine.Testing;
using Label = Corvani.UI.Text;

namespace Text.Tests;

/// <summary>The text over the engine's dynamic font: glyphs from the shipped font, refreshed when the atlas grows.</summary>
public sealed class TextFontTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists before the font,
    /// shader and material are created.
    /// </summary>
    private readonly Engine.Hosting.HeadlessHost _host = TestEngine.Create();
    private readonly TextFont _font;

    public TextFontTests()
    {
        _font = new TextFont(Font.Create("Quicksand", File.ReadAllBytes(FontFile("Quicksand-Regular.ttf"))));
        _host.Runtime.Resources.Register(TextData.ResourcePath, new TextData
        {
            Fonts = [_font],
            Materials = [new MaterialData(_font, new Material(Shader.Sprite) { MainTexture = _font.Texture })],
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Texture_coordinates_follow_the_atlas_when_it_grows()
    {
        var first = new Engine.Core.Objects.SceneObject("first").AddComponent<Label>();
        first.Font = _font;
        first.Quality = 96;
        first.Value = "Duck";
        var before = _font.Texture.Width * _font.Texture.Height;

        var second = new Engine.Core.Objects.SceneObject("second").AddComponent<Label>();
        second.Font = _font;
        second.Quality = 96;
        // The string leaves out 'D', so the second text does not ask for that glyph and the check
        // below rests on the first text.
        second.Value = "abcdefghijklmnopqrstuvwxyzABCEFGHIJKLMNOPQRSTUVWXYZ0123456789";
        // Guards the test: without growth the old coordinates would still be right and the checks
        // below would prove nothing.
        Assert.True(_font.Texture.Width * _font.Texture.Height > before);

        _host.Step();
        Assert.True(_font.GetCharacterInfo('D', out var current, 96, FontStyle.Normal));
        Assert.Equal(current.UvTopRight, first.Info[0].CharacterInfo.UvTopRight);
        // Compares the mesh as well as the record, because new records alone would still draw from
        // the old atlas positions.
        Assert.Equal(current.UvTopLeft, first.TextMesh!.UvData[0]);
        Assert.True(first.Info[0].CharacterInfo.Advance > 0);
    }

    /// <summary>
    /// Climbs from the test's output folder to the root until it finds the font, so it does not
    /// depend on how deep the build output lies.
    /// </summary>
    private static string FontFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts", name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"No assets/fonts/{name} above {AppContext.BaseDirectory}.");
    }
}
