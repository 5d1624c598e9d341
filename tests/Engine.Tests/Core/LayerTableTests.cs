/*
 * Checks both directions of the layer table, name to number and number to name, with a new table
 * for each case.
 */
using Engine.Core.Objects;

namespace Engine.Tests.Core;

public sealed class LayerTableTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("Ground", -1)]
    [InlineData("", -1)]
    public void Names_map_to_numbers_and_unknown_names_to_minus_one(string name, int layer) =>
        Assert.Equal(layer, new LayerTable().NameToLayer(name));

    [Fact]
    public void Content_names_layers_and_numbers_outside_the_table_have_no_name()
    {
        var layers = new LayerTable();
        layers.SetName(8, "Pages");
        Assert.Equal(8, layers.NameToLayer("Pages"));
        Assert.Equal("Pages", layers.LayerToName(8));
        // Reading is lenient and writing is strict: an unnamed layer such as 3 and the
        // out-of-range 32 and -1 give null, while SetName throws for 32.
        Assert.Null(layers.LayerToName(3));
        Assert.Null(layers.LayerToName(32));
        Assert.Null(layers.LayerToName(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.SetName(32, "x"));
    }
}
