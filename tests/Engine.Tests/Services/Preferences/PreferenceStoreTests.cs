/*
 * Runs the same checks on an in-memory store and a file-backed one, so that code using
 * IPreferenceStore gets the same answers from both. Each theory takes a name from Stores, and
 * Create turns it into an empty store. The reads go to the store that was written to, so nothing
 * here depends on saving.
 */
using Engine.Services.Preferences;

namespace Engine.Tests.Services.Preferences;

/// <summary>The typed rules every store follows, run against both stores.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly PreferenceFolder _folder = new();

    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_keys_and_other_types_give_the_default(string kind)
    {
        var store = Create(kind);
        store.SetInt("i", 3);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "text");

        Assert.Equal((3, 2.5f, "text"), (store.GetInt("i"), store.GetFloat("f"), store.GetString("s")));
        Assert.Equal((7, 7f, "d"), (store.GetInt("missing", 7), store.GetFloat("missing", 7f), store.GetString("missing", "d")));
        // Numbers are not converted between types: the int 3 is not read as 3f, and 2.5f is not
        // cut to 2.
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("d", store.GetString("i", "d"));
        // Without an explicit default, a value of another type gives 0, 0f or an empty string.
        Assert.Equal((0, 0f, ""), (store.GetInt("s"), store.GetFloat("s"), store.GetString("f")));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Setting_another_type_replaces_the_value(string kind)
    {
        var store = Create(kind);
        store.SetInt("k", 1);
        store.SetString("k", "now a string");

        // A key holds one value across all types, so the string removes the int instead of sitting
        // beside it.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("now a string", store.GetString("k"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Delete_key_and_delete_all(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetString("b", "2");

        store.DeleteKey("a");
        // Deleting a key that was never set does nothing and does not throw.
        store.DeleteKey("never set");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.Equal(5, store.GetInt("a", 5));
    }

    /// <summary>
    /// Any name other than "memory" gives the file store, so a new entry in Stores needs its own
    /// case here.
    /// </summary>
    private IPreferenceStore Create(string kind) =>
        kind == "memory" ? new MemoryPreferenceStore() : _folder.Open();
}
