/*
 * Checks that RigLoader turns JSON into skeleton data and rejects bad input. One case reads the
 * shared test rig, and the others parse small inline documents, each cut down to what its rule
 * needs.
 */
using Engine.Motion.Skeletal;

namespace Engine.Tests.Motion.Skeletal;

public class RigLoaderTests
{
    [Fact]
    public void Reads_bones_slots_skins_and_animations()
    {
        var data = TestRig.Data();
        Assert.Equal(["root", "body", "arm"], data.Bones.Select(b => b.Name));
        // Parent is an index into Bones, so 1 means body.
        Assert.Equal(1, data.FindBone("arm")!.Parent);
        Assert.Equal(0.5f, data.Slots[1].Color.A, 2);
        // Attachments are looked up by slot index and name; slot 1 offers both hand and fist.
        Assert.Equal("hand", data.DefaultSkin!.Get(1, "hand")!.Sprite);
        Assert.Equal("fist", data.DefaultSkin!.Get(1, "fist")!.Sprite);
        Assert.NotNull(data.FindSkin("pink"));
        var walk = data.FindAnimation("walk")!;
        Assert.Equal(1f, walk.Duration);
        Assert.Equal([0.25f, 0.75f], walk.Events.ToArray().Select(e => e.Time));
        Assert.Equal(2, walk.Events[1].Int);
    }

    /// <summary>
    /// Each document breaks one rule. A parent must come earlier in the list than its child, so a
    /// name that is missing altogether gets the same message.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [] }""", "at least one bone")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" } ] }""", "not listed before it")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a" } ] }""", "listed twice")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""", "unknown bone")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""", "rrggbb")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "spin": [] } } } } }""", "unknown bone timeline")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "far" } ] }""", "malformed")]
    [InlineData("""{ "bones": [ """, "not valid JSON")]
    public void Malformed_rigs_are_rejected_with_the_fault_named(string json, string fault)
    {
        // Throws accepts this exact type and no subclass, so broken JSON and wrongly typed values
        // must also surface as FormatException.
        var e = Assert.Throws<FormatException>(() => RigLoader.Parse(json));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void Duration_defaults_to_the_last_key_or_event()
    {
        var data = RigLoader.Parse("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "rotate": [ { "time": 0.4, "value": 1 } ] } }, "events": [ { "time": 0.7, "name": "e" } ] } } }""");
        // No duration is given, so the later of the last key, 0.4, and the last event, 0.7,
        // decides.
        Assert.Equal(0.7f, data.FindAnimation("x")!.Duration);
    }
}
