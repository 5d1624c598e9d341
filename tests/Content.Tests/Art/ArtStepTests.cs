/*
 * Tests how ArtStep turns a folder of SVG files and optional settings into an atlas, and when it
 * may answer from its cache. WriteSheet lays out a sheet under a temporary art root, Build or
 * BuildAll processes it, and the tests look at the sprite table, the atlas pixels or the FromCache
 * flag. The cache folder sits beside the art root, so a second Build in the same test sees what
 * the first one left. Dispose deletes both.
 */
using Content.Art;
using Engine.Mathematics;

namespace Content.Tests.Art;

public sealed class ArtStepTests : IDisposable
{
    /// <summary>
    /// Its width and height differ, and differ from those of BlueWide, so swapped axes or mixed-up
    /// sprites show in the sizes.
    /// </summary>
    private const string RedBox =
        "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='20'><rect width='10' height='20' fill='#ff0000'/></svg>";

    private const string BlueWide =
        "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='8'><rect width='30' height='8' fill='#0000ff'/></svg>";

    private readonly string _root = Directory.CreateTempSubdirectory("art-test-").FullName;

    private string ArtRoot => Path.Combine(_root, "art");

    private string Cache => Path.Combine(_root, "cache");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// With null settings no settings file is written, so the sheet is built from defaults. Calling
    /// it again for the same sheet overwrites files of the same name and leaves the others.
    /// </summary>
    private void WriteSheet(string sheet, string? settings = null, params (string Name, string Svg)[] files)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ArtRoot, sheet)).FullName;
        foreach (var (name, svg) in files)
        {
            File.WriteAllText(Path.Combine(folder, name + ".svg"), svg);
        }

        if (settings is not null)
        {
            File.WriteAllText(Path.Combine(folder, ArtSheetSettings.FileName), settings);
        }
    }

    [Fact]
    public void A_sheet_becomes_an_atlas_whose_sprites_show_their_own_colours()
    {
        // Scale 2 turns the 10 by 20 box into 20 by 40 texels and the 30 by 8 one into 60 by 16.
        // Pixels per unit go from 50 to 100 and the border from 1, 2, 3, 4 to 2, 4, 6, 8, so the
        // world size does not depend on the scale. Blue has no entry and gets the centre pivot.
        WriteSheet("test", """{ "scale": 2, "pixelsPerUnit": 50, "sprites": { "red": { "pivot": [0, 1], "border": [1, 2, 3, 4] } } }""",
            ("red", RedBox), ("blue", BlueWide));

        var sheet = new ArtStep(ArtRoot, Cache).Build("test");
        var sprites = sheet.ToSpriteCollection();

        var red = sprites.Get("red")!;
        var blue = sprites.Get("blue")!;
        Assert.Equal((20f, 40f), (red.Rect.Width, red.Rect.Height));
        Assert.Equal((60f, 16f), (blue.Rect.Width, blue.Rect.Height));
        Assert.False(red.Rect.Overlaps(blue.Rect));
        Assert.Equal(new System.Numerics.Vector2(0, 1), red.Pivot);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), blue.Pivot);
        Assert.Equal(new System.Numerics.Vector4(2, 4, 6, 8), red.Border);
        Assert.Equal(100f, red.PixelsPerUnit);

        Assert.Equal(new Color32(255, 0, 0, 255), CentreTexel(red));
        Assert.Equal(new Color32(0, 0, 255, 255), CentreTexel(blue));
        // One sheet leaves exactly two files in the cache, however many sprites it has.
        Assert.Equal(2, Directory.GetFiles(Cache).Length);
    }

    [Fact]
    public void A_sprite_with_its_own_scale_has_that_many_texels_and_keeps_its_world_size()
    {
        // The sprite's scale multiplies the sheet's: red gets 2 x 0.5 = 1, so it stays 10 by 20
        // texels with a border of 2, at 100 pixels per unit. Blue keeps 2, giving 60 by 16 texels
        // at 200 pixels per unit.
        WriteSheet("test", """{ "scale": 2, "sprites": { "red": { "scale": 0.5, "border": [2, 2, 2, 2] } } }""", ("red", RedBox), ("blue", BlueWide));

        var sprites = new ArtStep(ArtRoot, Cache).Build("test").ToSpriteCollection();

        var red = sprites.Get("red")!;
        var blue = sprites.Get("blue")!;
        Assert.Equal((10f, 20f, 100f), (red.Rect.Width, red.Rect.Height, red.PixelsPerUnit));
        Assert.Equal(new System.Numerics.Vector4(2, 2, 2, 2), red.Border);
        Assert.Equal((60f, 200f), (blue.Rect.Width, blue.PixelsPerUnit));
        // World size is texels divided by pixels per unit: red is 10/100 by 20/100, blue 60/200 by
        // 16/200. Both equal the SVG size over 100, whatever the scale.
        Assert.Equal(new System.Numerics.Vector3(0.1f, 0.2f, 0f), red.Bounds.Size);
        Assert.Equal(new System.Numerics.Vector3(0.3f, 0.08f, 0f), blue.Bounds.Size);
    }

    [Fact]
    public void An_unchanged_sheet_is_read_from_the_cache_and_an_edit_rebuilds_it()
    {
        WriteSheet("test", null, ("red", RedBox));
        var step = new ArtStep(ArtRoot, Cache);
        var first = step.Build("test");

        var again = step.Build("test");
        Assert.False(first.FromCache);
        Assert.True(again.FromCache);
        // A cached result must match the fresh one in both the table and the pixels, not just
        // report that it came from the cache.
        Assert.Equal(first.Table.Sprites, again.Table.Sprites);
        Assert.Equal(first.Atlas.Pixels, again.Atlas.Pixels);

        // The new colour has as many characters as the old, so the file keeps its length and a
        // comparison of sizes alone would miss the edit.
        File.WriteAllText(Path.Combine(ArtRoot, "test", "red.svg"), RedBox.Replace("#ff0000", "#00ff00"));
        var edited = step.Build("test");
        Assert.False(edited.FromCache);
        Assert.Equal(new Color32(0, 255, 0, 255), CentreTexel(edited.ToSpriteCollection().Get("red")!));
    }

    [Fact]
    public void A_damaged_cache_is_rebuilt()
    {
        WriteSheet("test", null, ("red", RedBox));
        var step = new ArtStep(ArtRoot, Cache);
        step.Build("test");
        // The table file exists but cannot be parsed. Build has to treat that as a miss and build
        // again, not let the parse error out.
        File.WriteAllText(Path.Combine(Cache, "test.json"), "{ not json");

        Assert.False(step.Build("test").FromCache);
    }

    /// <summary>
    /// The last case holds two faults and expects both in one message, joined by a semicolon, so
    /// checking must not stop at the first. A fault in a sprite's entry starts with the sprite's
    /// name.
    /// </summary>
    [Theory]
    [InlineData("""{ "scale": 0 }""", "scale must be positive")]
    [InlineData("""{ "sprites": { "red": { "pivot": [1] } } }""", "red: pivot needs two numbers")]
    [InlineData("""{ "sprites": { "red": { "scale": -2 } } }""", "red: scale must be positive, not -2")]
    [InlineData("""{ "pixelsPerUnit": -1, "sprites": { "red": { "border": [1, 2] } } }""", "pixelsPerUnit must be positive, not -1; red: border")]
    public void Bad_settings_are_refused_naming_every_fault(string settings, string expected)
    {
        WriteSheet("test", settings, ("red", RedBox));

        var error = Assert.Throws<InvalidDataException>(() => new ArtStep(ArtRoot, Cache).Build("test"));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_art_builds_with_the_sprites_the_game_names()
    {
        var step = new ArtStep(Path.Combine(RepositoryAssets.Folder, "art"), Cache);

        var names = step.BuildAll().SelectMany(s => s.Table.Sprites.Select(p => p.Name)).ToHashSet();

        // Four colours in two states give eight names, from star_yellow_disable to
        // star_pink_active.
        string[] stars = [.. new[] { "yellow", "blue", "green", "pink" }.SelectMany(c => new[] { $"star_{c}_disable", $"star_{c}_active" })];
        // The first argument is the larger set: each name listed must be in the art, while art not
        // listed here is allowed. Renaming or removing a listed sprite fails the test.
        Assert.Subset(names, new HashSet<string>(
        [
            "button", "coin", "duck", "gem", "heart", "leaf", "panel", "pill", "star", "tree",
            "button_green", "button_green_selected", "button_grey", "icon_play", "icon_privacy", "icon_settings", "icon_close",
            "icon_lock", "settings_item", "settings_item_selected", "sound_on", "sound_off", "music_on", "music_off",
            "vibration_on", "vibration_off", "popup_card", "popup_shade", "fade", "loading_spinner", "tap_hint_ring",
            "tap_hint_hand", "like_thumb", "menu_background", "title_logo", "studio_logo", .. stars,
        ]));
    }

    [Fact]
    public void No_art_folder_means_no_sheets()
    {
        Assert.Empty(new ArtStep(Path.Combine(_root, "missing"), Cache).BuildAll());
    }

    /// <summary>
    /// Reads the middle of the sprite's rectangle in the shared atlas texture, away from edges
    /// where neighbours or smoothing could change the colour.
    /// </summary>
    private static Color32 CentreTexel(Engine.Drawing.Sprite sprite) =>
        sprite.Texture.GetPixel((int)sprite.Rect.Center.X, (int)sprite.Rect.Center.Y);
}
