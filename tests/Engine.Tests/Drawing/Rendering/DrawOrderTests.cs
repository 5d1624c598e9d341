/*
 * Pins down the order in which render commands are drawn and how sorting layers get their rank.
 * Short cases state the expected order by name, a generated list compares SortCommands with a LINQ
 * sort, and the last tests tie renderers to SortingLayers. Those layer definitions are static, so
 * tests that change them reset them with an empty Define in a finally block.
 */
using System.Globalization;
using Engine.Drawing;
using Engine.Drawing.Rendering;

namespace Engine.Tests.Drawing.Rendering;

public sealed class DrawOrderTests
{
    /// <summary>
    /// Fills in what sorting depends on; the name goes into Source, by which the tests recognise a
    /// command afterwards.
    /// </summary>
    private static DrawCommand Cmd(string name, int layer, int order, float distance, int sequence,
        ShaderKind shader = ShaderKind.Unlit) =>
        new(name, null, shader, 0, 0, 0, 0, layer, order, distance, sequence);

    /// <summary>
    /// Each row lists commands as gathered and the expected order. Depth masks come first whatever
    /// their layer, and negative distances sort after zero. An order of 1,000,000 ties with
    /// short.MaxValue, so "huge" precedes "max" by its lower sequence number.
    /// </summary>
    public static TheoryData<DrawCommand[], string> Cases => new()
    {
        { [Cmd("top", 1, 0, 5, 0), Cmd("bottom", 0, 9, 5, 1)], "bottom top" },
        { [Cmd("high", 0, 2, 5, 0), Cmd("low", 0, -1, 5, 1)], "low high" },
        { [Cmd("near", 0, 0, 1, 0), Cmd("far", 0, 0, 9, 1)], "far near" },
        { [Cmd("b", 0, 0, 5, 1), Cmd("a", 0, 0, 5, 0)], "a b" },
        { [Cmd("behind", 0, 0, -2, 0), Cmd("front", 0, 0, 0.5f, 1), Cmd("zero", 0, 0, 0, 2)], "front zero behind" },
        { [Cmd("huge", 0, 1_000_000, 5, 0), Cmd("max", 0, short.MaxValue, 5, 1), Cmd("neg", 0, -40_000, 5, 2)], "neg huge max" },
        { [Cmd("sprite", -3, -3, 99, 0), Cmd("mask", 5, 5, 0, 1, ShaderKind.DepthMask)], "mask sprite" },
        {
            [Cmd("ui", 2, 0, 5, 0), Cmd("near-bg", 0, 0, 2, 1), Cmd("far-bg", 0, 0, 8, 2), Cmd("front-bg", 0, 1, 9, 3)],
            "far-bg near-bg front-bg ui"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Commands_sort_by_mask_layer_order_then_distance_back_to_front(DrawCommand[] commands, string expected)
    {
        var list = new RenderList();
        foreach (var c in commands)
        {
            list.AddCommand(c);
        }

        list.SortCommands(0);

        Assert.Equal(expected, string.Join(" ", list.Commands.Select(c => c.Source)));
    }

    [Theory]
    [InlineData(40, 300)]
    [InlineData(300, 40)]
    public void Long_mixed_lists_sort_like_key_then_gathering_order(int firstCount, int secondCount)
    {
        var list = new RenderList();
        // One list is reused for both sizes, growing in one case and shrinking in the other, so
        // state left over from the first sort would show up in the second.
        foreach (var count in new[] { firstCount, secondCount })
        {
            list.Clear();
            // Gathered out of sequence, with many equal keys.
            for (var i = 0; i < count; i++)
            {
                // 7919 is prime and divides neither count, so n takes each value from 0 to count -
                // 1 once, in scattered order. Layer, order and distance repeat every 60 values of
                // n, which produces the ties, and sequence numbers fall as i rises, so insertion
                // order is the wrong answer for them.
                var n = i * 7919 % count;
                list.AddCommand(Cmd(n.ToString(CultureInfo.InvariantCulture), n % 3, (n / 3 % 4) - 2, n % 5, count - i,
                    n % 17 == 0 ? ShaderKind.DepthMask : ShaderKind.Unlit));
            }

            // Taken before sorting and stored with ToArray, since a deferred query would read the
            // list after it had been reordered.
            var expected = list.Commands.OrderBy(c => c.SortKey).ThenBy(c => c.Sequence).Select(c => c.Source).ToArray();
            list.SortCommands(0);

            Assert.Equal(expected, list.Commands.Select(c => c.Source));
        }
    }

    [Fact]
    public void A_renderer_ranks_by_the_current_layer_list_and_its_current_layer_name()
    {
        using var f = new DrawingFixture();
        var sprite = f.Sprite("s", System.Numerics.Vector3.Zero, sortingLayer: "UI");
        try
        {
            // With no layers defined, "UI" is unknown and ranks as the default, 0. The later
            // values show that the rank is looked up when read, not stored when the name is set.
            Assert.Equal(0, sprite.SortingLayerValue);
            SortingLayers.Define("Back", "Default", "UI");
            Assert.Equal(2, sprite.SortingLayerValue);
            sprite.SortingLayerName = "Back";
            Assert.Equal(0, sprite.SortingLayerValue);
        }
        finally
        {
            SortingLayers.Define();
        }
    }

    [Fact]
    public void Sorting_layers_rank_in_definition_order_and_unknown_names_rank_as_default()
    {
        try
        {
            SortingLayers.Define("Background", "Default", "UI");

            Assert.Equal(0, SortingLayers.ValueOf("Background"));
            Assert.Equal(1, SortingLayers.ValueOf("Default"));
            Assert.Equal(2, SortingLayers.ValueOf("UI"));
            // Unknown and null names take the rank of "Default", which is 1 here because
            // "Background" was defined before it.
            Assert.Equal(1, SortingLayers.ValueOf("Nope"));
            Assert.Equal(1, SortingLayers.ValueOf(null));
        }
        finally
        {
            SortingLayers.Define();
        }
    }
}
