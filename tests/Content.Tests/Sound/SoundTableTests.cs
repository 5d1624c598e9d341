/*
 * Checks the sound table against the sources that have to agree with it: the constants of
 * SoundsNames, the nested accessor classes of Sounds and the generator's SoundCatalog. The regular
 * table comes from the class fixture, which is built once and shared by the tests here, so no test
 * may change it or its folder. The last two tests build tables of their own, one from a cache with
 * a damaged file and one for a path where no folder can be made. Rms and LargestStep supply the
 * measures for the clip checks.
 */
using System.Reflection;
using Content.Sound;
using Corvani;
using Engine.Core.Logging;
using Engine.Media.Audio;
using Engine.Testing;
using SoundGen;

namespace Content.Tests.Sound;

public sealed class SoundTableTests(SoundTableFixture fixture) : IClassFixture<SoundTableFixture>
{
    private SoundResources Table => fixture.Table;

    /// <summary>
    /// The sizes add up to the whole table: 4 + 9 + 15 + 40 + 50 + 22 = 140. A new sound changes
    /// its group's number here as well as the totals of 140 and 139 in the tests below.
    /// </summary>
    public static TheoryData<string, int> GroupSizes => new()
    {
        { "Music", 4 }, { "UI", 9 }, { "General", 15 }, { "Forest", 40 }, { "City", 50 }, { "Camp", 22 },
    };

    public static TheoryData<int, uint> FixedIds => new()
    {
        { SoundsNames.menu, 0xE062C4AE }, { SoundsNames.level_1, 0x0862EE3C }, { SoundsNames.level_2, 0xF4E01CBD },
        { SoundsNames.level_4, 0x99E8142C }, { SoundsNames.Tap, 0x0A18E2C4 }, { SoundsNames.pop_up_open, 0xA55F4FA9 },
        { SoundsNames.Get_Coin, 0x1A86F062 }, { SoundsNames.jump, 0x1D235884 }, { SoundsNames.EMB_Forest, 0xA5E8B733 },
        { SoundsNames.like, 0xE39A65BD },
    };

    /// <summary>
    /// The names come from the table's groups, so a new sound gets its clip tests without a change
    /// here.
    /// </summary>
    public static TheoryData<string> ClipNames => new(SoundTable.Groups.SelectMany(g => g.Sounds).Select(s => s.Name));

    [Fact]
    public void The_table_holds_140_distinct_ids_each_named_after_its_constant()
    {
        // ToDictionary throws on a repeated key, so two constants with the same value already fail
        // here.
        var constants = typeof(SoundsNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.Name);

        Assert.Equal(140, Table.SoundsList.Select(s => s.Id).Distinct().Count());
        Assert.Equal(140, constants.Count);
        Assert.All(Table.SoundsList, s => Assert.Equal(constants[s.Id], s.Clip!.Name));
        Assert.Contains("Cloud_Watering_\u0421an", constants.Values);
        Assert.Contains("Watering_\u0421an_Loop", constants.Values);
    }

    /// <summary>
    /// Ids with the top bit set are negative as int, and the unchecked cast keeps their bits: menu
    /// is -530398034 as an int and 0xE062C4AE as a uint.
    /// </summary>
    [Theory]
    [MemberData(nameof(FixedIds))]
    public void The_fixed_ids_keep_their_values(int id, uint bits) => Assert.Equal(bits, unchecked((uint)id));

    [Theory]
    [MemberData(nameof(GroupSizes))]
    public void Each_group_holds_its_sounds_and_its_accessor_class_finds_every_one(string group, int size)
    {
        using var host = TestEngine.Create(hookAssemblies: [typeof(SoundResources).Assembly]);
        // The table is registered before Init runs, and the accessors must then return the very
        // clip objects of its entries, which Assert.Same checks below.
        host.Runtime.Resources.Register(SoundResources.ResourcePath, new SoundResources(Table.Groups, Table.SoundsList));
        SoundResources.Init();
        var entries = Table.SoundsList.Where(s => s.Group.Name == group).ToArray();
        var accessors = typeof(Sounds).GetNestedType(group)!.GetProperties(BindingFlags.Public | BindingFlags.Static);

        Assert.Equal(size, entries.Length);
        // The names are compared in sequence, so reflection has to return the properties in the
        // order of the table's entries; Zip below pairs them by the same order.
        Assert.Equal(entries.Select(e => e.Clip!.Name), accessors.Select(p => p.Name));
        Assert.All(entries.Zip(accessors), pair => Assert.Same(pair.First.Clip, pair.Second.GetValue(null)));
        Assert.Empty(host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void The_generator_makes_exactly_the_clips_of_the_table()
    {
        // Both sides are sorted because only the set of names matters; a missing, extra or doubled
        // name still shows.
        Assert.Equal(Table.SoundsList.Select(s => s.Clip!.Name).Order(), SoundCatalog.All.Select(r => r.Name).Order());
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_loads_is_heard_and_starts_and_ends_without_a_click(string name)
    {
        var clip = Table.SoundsList.Single(s => s.Clip!.Name == name).Clip!;
        var samples = clip.Samples;
        var recipe = SoundCatalog.Find(name)!;

        Assert.Equal((1, SoundCache.SampleRate), (clip.Channels, clip.SampleRate));
        Assert.InRange(clip.Length, 0.05f, 30f);
        Assert.True(Rms(samples) > 0.02f, $"{name} is nearly silent");
        if (recipe.Loops)
        {
            // A loop plays its first sample right after its last, so that jump may not exceed the
            // largest step inside the clip. With a largest step of 0.1, ends of 0.3 and 0.25 pass,
            // while 0.3 and 0.15 fail.
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= LargestStep(samples), $"{name} clicks at its seam");
        }
        else
        {
            // A clip that does not loop starts from silence and ends in it, so both ends must lie
            // close to zero.
            Assert.InRange(samples[0], -0.02f, 0.02f);
            Assert.InRange(samples[^1], -0.02f, 0.02f);
        }
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Music_ambience_and_named_loops_are_made_to_loop(string name)
    {
        var group = SoundTable.Groups.Single(g => g.Sounds.Any(s => s.Name == name)).Group;
        // The word loop matches in any case, while EMB and ambience match only as written. The
        // comparison below works both ways: a clip outside these rules must not loop.
        var looping = group == "Music" || name.Contains("loop", StringComparison.OrdinalIgnoreCase)
            || name.Contains("EMB", StringComparison.Ordinal) || name.Contains("ambience", StringComparison.Ordinal)
            || name == "snoring_sleeping" || name == "movie";

        Assert.Equal(looping, SoundCatalog.Find(name)!.Loops);
    }

    [Fact]
    public void A_clip_that_cannot_be_read_leaves_its_entry_without_a_clip_and_says_so()
    {
        // The cache is copied so that the damaged Cow.wav stays out of the fixture's shared
        // folder.
        using var copy = new TempFolder("sound-table-copy");
        foreach (var file in Directory.GetFiles(fixture.Folder.Path))
            File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(copy.Path, "Cow.wav"), "not a sound");
        // The host exists before the table is built, so that its log receives the error checked
        // below.
        using var host = TestEngine.Create();

        var table = SoundTable.Build(copy.Path);

        Assert.Null(table.SoundsList.Single(s => s.Id == SoundsNames.Cow).Clip);
        Assert.Equal(139, table.SoundsList.Count(s => s.Clip is not null));
        Assert.Single(host.Log.Messages(LogKind.Error), m => m.StartsWith("[Sounds] The clip Cow cannot be loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_writable_cache_the_clips_are_made_in_memory()
    {
        using var folder = new TempFolder("sound-table-blocked");
        // A folder cannot be created below a plain file, so the cache path fails without any
        // change of permissions.
        var blocker = folder.File("file");
        File.WriteAllText(blocker, "");
        using var host = TestEngine.Create();

        var table = SoundTable.Build(Path.Combine(blocker, "cache"));

        Assert.All(table.SoundsList, s => Assert.NotNull(s.Clip));
        Assert.Single(host.Log.Messages(LogKind.Warning));
    }

    /// <summary>
    /// Gives the root mean square as a measure of loudness: 0.3 and -0.4 give the root of 0.125,
    /// about 0.354. An empty clip gives NaN, which fails the comparison with 0.02.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Gives the largest jump between neighbouring samples: 0, 0.2, -0.1 gives 0.3. Fewer than two
    /// samples give 0.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        return largest;
    }
}
