/*
 * Checks what FilePreferenceStore puts on disk and what a new store reads back from it. Each test
 * has a fresh temporary folder whose Open gives a store that writes before Save returns, so a
 * second Open sees the saved state at once. Further tests damage the file, block the temporary
 * file or leave an old one behind. The Tick tests pass in the time as seconds, so they need no
 * real waiting.
 */
using Engine.Services.Preferences;

namespace Engine.Tests.Services.Preferences;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The texts strain the encoding: quotes, backslashes, control characters with a nul among
    /// them, characters beyond 16 bits, and half of a surrogate pair, which has no valid UTF-8
    /// form.
    /// </summary>
    public static TheoryData<string> Strings =>
    [
        "",
        "plain",
        "say \"hi\" \\ back\\slash",
        "line\nbreak\ttab\r\0nul",
        "Ünïcödé ☃ 日本語 🦆",
        "</script><!-- & ' ",
        "\ud800 lone surrogate",
    ];

    [Theory]
    [MemberData(nameof(Strings))]
    public void Strings_reload_exactly(string value)
    {
        var store = _folder.Open();
        // The text is used as key and value, so both have to survive the round trip.
        store.SetString(value, value);
        store.Save();

        Assert.Equal(value, _folder.Open().GetString(value, "missing"));
    }

    /// <summary>
    /// NaN and infinity have no JSON number form, and 3 could come back as an int if its type were
    /// lost.
    /// </summary>
    public static TheoryData<float> Floats =>
        [0f, -0f, 0.1f, 1f / 3f, 3f, float.MaxValue, float.Epsilon, float.NaN, float.NegativeInfinity];

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_reload_exactly_and_stay_floats(float value)
    {
        var store = _folder.Open();
        store.SetFloat("f", value);
        store.Save();

        var reloaded = _folder.Open();
        // Comparing bits tells -0 from 0, which are equal as floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded.GetFloat("f", 99f)));
        // Reading with the other type must give the default, so the file has to keep the type
        // along with the value.
        Assert.Equal(-1, reloaded.GetInt("f", -1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_reload_exactly_and_stay_ints(int value)
    {
        var store = _folder.Open();
        store.SetInt("i", value);
        store.Save();

        var reloaded = _folder.Open();
        Assert.Equal(value, reloaded.GetInt("i", 99));
        Assert.Equal(-1f, reloaded.GetFloat("i", -1f));
    }

    [Fact]
    public void Deletions_are_saved_too()
    {
        var store = _folder.Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        store.Save();
        // The first pair of saves must drop "a" without touching "b".
        Assert.Equal((false, true), (_folder.Open().HasKey("a"), _folder.Open().HasKey("b")));

        store.DeleteAll();
        store.Save();
        Assert.False(_folder.Open().HasKey("b"));
    }

    [Fact]
    public void Missing_file_starts_empty_without_warning_and_save_creates_the_folder()
    {
        var path = Path.Combine(_folder.Folder, "deeper", "prefs.json");
        var store = new FilePreferenceStore(path, _folder.Warnings.Add);
        store.SetInt("a", 1);
        // This store is built with the background writer on, so Flush is needed before the file
        // can be read.
        store.Flush();

        Assert.Empty(_folder.Warnings);
        Assert.Equal(1, new FilePreferenceStore(path, _folder.Warnings.Add).GetInt("a"));
    }

    /// <summary>
    /// The cases are a cut-off object, text that is not JSON, valid JSON that is not an object, and
    /// an object whose value has the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"a\": 1 ")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"ints\": { \"a\": \"one\" } }")]
    public void Corrupt_file_is_reported_and_starts_empty(string content)
    {
        File.WriteAllText(_folder.FilePath, content);

        var store = _folder.Open();

        Assert.False(store.HasKey("a"));
        Assert.Single(_folder.Warnings);
        store.SetInt("a", 2);
        // A corrupt file does not block saving: the next save replaces it with a readable one.
        store.Save();
        Assert.Equal(2, _folder.Open().GetInt("a"));
    }

    [Fact]
    public void Temp_file_left_by_an_interrupted_save_is_ignored_and_replaced()
    {
        var store = _folder.Open();
        store.SetString("s", "old");
        store.Save();
        File.WriteAllText(_folder.TempPath, "{ \"strings\": { \"s\": \"half wr");

        // Loading ignores the temporary file, so its broken content causes neither a wrong value
        // nor a warning.
        Assert.Equal("old", _folder.Open().GetString("s"));

        store.SetString("s", "new");
        store.Save();
        Assert.Equal("new", _folder.Open().GetString("s"));
        // The save reuses the temporary path and then moves the file away, which leaves nothing
        // behind.
        Assert.False(File.Exists(_folder.TempPath));
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void Failed_save_keeps_the_previous_file_and_retries_later()
    {
        var store = _folder.Open();
        store.SetString("s", "old");
        store.Save();
        Directory.CreateDirectory(_folder.TempPath);   // the temporary file cannot be created

        store.SetString("s", "new");
        store.Save();
        // A tick right after the failed save must not add a second warning.
        store.Tick(0.0);

        Assert.Single(_folder.Warnings);
        // The change stays marked as unsaved, which lets the later Save write "new" without
        // another SetString.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal("old", _folder.Open().GetString("s"));

        Directory.Delete(_folder.TempPath);
        store.Save();
        Assert.Equal("new", _folder.Open().GetString("s"));
    }

    [Fact]
    public void Tick_writes_at_most_once_a_second_and_only_after_a_change()
    {
        var store = _folder.Open();
        store.Tick(0.0);
        Assert.False(File.Exists(_folder.FilePath));

        store.SetInt("n", 1);
        // The limit counts from the last write, not the last tick. The tick at 0.0 wrote nothing,
        // so this one may write.
        store.Tick(0.1);
        Assert.Equal(1, Saved("n"));

        store.SetInt("n", 2);
        store.Tick(0.5);
        // The last write was at 0.1, so at 1.09 just 0.99 seconds have passed and the value 2 has
        // to wait.
        store.Tick(1.09);
        Assert.Equal(1, Saved("n"));

        // At 1.1 the full second is over, and the waiting change is written.
        store.Tick(1.1);
        Assert.Equal(2, Saved("n"));

        // With the file gone, any write would show up as a new file.
        File.Delete(_folder.FilePath);
        store.Tick(5.0);                                 // nothing changed: nothing written
        Assert.False(File.Exists(_folder.FilePath));

        store.SetInt("n", 2);                            // the value it already holds: no change
        store.Tick(6.0);
        Assert.False(File.Exists(_folder.FilePath));
    }

    [Fact]
    public void Save_writes_at_once_regardless_of_the_tick_throttle()
    {
        var store = _folder.Open();
        store.SetInt("n", 1);
        // This tick writes, so a second tick at the same time would be held back. The Save below
        // must not be.
        store.Tick(0.0);
        store.SetInt("n", 2);
        store.Save();

        Assert.Equal(2, Saved("n"));
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>
    /// Reads through a new store, so it sees the disk and not the memory of the store under test;
    /// -1 means the key is not there.
    /// </summary>
    private int Saved(string key) => _folder.Open().GetInt(key, -1);
}
