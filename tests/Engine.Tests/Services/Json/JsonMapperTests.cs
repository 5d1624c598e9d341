/*
 * Pins down how JsonMapper turns text into objects with public fields and back. Settings and Entry
 * provide the shapes: numbers, text, an enum, lists and nested records. The reading tests cover
 * defaults, nesting and errors that carry a path, while the writing tests compare exact text and
 * read it back.
 */
using Engine.Services.Json;

namespace Engine.Tests.Services.Json;

public class JsonMapperTests
{
    public enum Kind { None = 0, Banner = 3 }

    public class Settings
    {
        /// <summary>
        /// The initial values differ from the type defaults, so a test can tell an untouched field
        /// from one that was reset to zero.
        /// </summary>
        public int count = 7;
        public bool enabled = true;
        public string? title = "default";
        public double rate = 0.5;
        public Kind kind = Kind.None;
        public List<Entry>? entries;
        public Entry? info;

        /// <summary>
        /// A property without a setter: its key is ignored on reading and it is left out on
        /// writing.
        /// </summary>
        public int Computed => count * 2;
    }

    public class Entry
    {
        public string? k;
        public string? v;
        public List<int>? ids;
    }

    [Fact]
    public void Missing_keys_keep_constructed_defaults_and_unknown_keys_are_ignored()
    {
        var settings = JsonMapper.FromJson<Settings>("""{"count":3,"surplus":{"deep":[1,2]},"Computed":99}""");

        Assert.Equal(3, settings.count);
        Assert.True(settings.enabled);
        Assert.Equal("default", settings.title);
        Assert.Equal(0.5, settings.rate);
        Assert.Null(settings.entries);
        Assert.Null(settings.info);
    }

    [Fact]
    public void Nested_lists_of_records_map_by_field_name()
    {
        var settings = JsonMapper.FromJson<Settings>(
            """{"entries":[{"k":"a","v":"1","ids":[4,5]},{"k":"b"}],"info":{"k":"x"},"kind":3}""");

        Assert.Collection(settings.entries!,
            e => { Assert.Equal("a", e.k); Assert.Equal("1", e.v); Assert.Equal([4, 5], e.ids!); },
            e => { Assert.Equal("b", e.k); Assert.Null(e.v); Assert.Null(e.ids); });
        Assert.Equal("x", settings.info!.k);
        // The enum is read from its number, so 3 becomes Banner.
        Assert.Equal(Kind.Banner, settings.kind);
    }

    /// <summary>
    /// A path starts at $ and adds .field or [index], so a bad first id in the first entry gives
    /// $.entries[0].ids[0]. Values are not coerced: 1.5 is not cut to an int, 1 is not true, and 5
    /// is not turned into text.
    /// </summary>
    [Theory]
    [InlineData("""{"count":"three"}""", "$.count")]
    [InlineData("""{"count":1.5}""", "$.count")]
    [InlineData("""{"enabled":1}""", "$.enabled")]
    [InlineData("""{"title":5}""", "$.title")]
    [InlineData("""{"entries":{"k":"a"}}""", "$.entries")]
    [InlineData("""{"entries":[{"ids":["x"]}]}""", "$.entries[0].ids[0]")]
    public void A_value_of_the_wrong_type_is_reported_with_its_path(string json, string path)
    {
        var e = Assert.Throws<JsonMappingException>(() => JsonMapper.FromJson<Settings>(json));
        Assert.Equal(path, e.Path);
    }

    /// <summary>
    /// Empty text, a cut-off object and extra text after a complete object all raise the same
    /// exception type as plain nonsense.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("""{"count":1}trailing""")]
    public void A_text_that_is_not_json_is_reported(string json)
    {
        Assert.Throws<JsonMappingException>(() => JsonMapper.FromJson<Settings>(json));
    }

    [Fact]
    public void Output_holds_fields_only_and_keeps_text_readable()
    {
        var entry = new Entry { k = "Ключ <a+b>", v = "say \"hi\"" };

        // Cyrillic letters, angle brackets and the plus sign stay unescaped, quotes are escaped,
        // and a null field is written out.
        Assert.Equal("""{"k":"Ключ <a+b>","v":"say \"hi\"","ids":null}""", JsonMapper.ToJson(entry));
        Assert.DoesNotContain("Computed", JsonMapper.ToJson(new Settings()));
    }

    [Fact]
    public void Pretty_output_indents_by_four_spaces_and_reads_back()
    {
        var entry = new Entry { k = "a", ids = [1] };

        var text = JsonMapper.ToJson(entry, pretty: true);

        // Line endings are normalised first, so the expected text holds on every platform.
        Assert.Equal("{\n    \"k\": \"a\",\n    \"v\": null,\n    \"ids\": [\n        1\n    ]\n}", text.ReplaceLineEndings("\n"));
        Assert.Equal([1], JsonMapper.FromJson<Entry>(text).ids!);
    }
}
