/*
 * Checks the lookup from sound ids to clips, which Init builds from a table registered with the
 * engine's resources. The table must be registered before Init, or Init makes an empty one and no
 * id finds a clip.
 */
using Corvani;
using Engine.Core.Logging;

namespace Game.Tests.Game.Sound;

public sealed class SoundResourcesTests : IDisposable
{
    private readonly SoundFixture _sound = new();

    public void Dispose() => _sound.Dispose();

    [Fact]
    public void Ids_find_their_clip_the_first_entry_keeps_a_repeated_id_and_an_unknown_id_is_reported_once()
    {
        var ui = new SoundGroup("UI");
        var tap = SoundFixture.Clip("Tap", 0.1f);
        var again = SoundFixture.Clip("Tap_again", 0.1f);
        _sound.Host.Runtime.Resources.Register(SoundResources.ResourcePath,
            new SoundResources([ui], [new SoundClip(ui, tap, SoundsNames.Tap), new SoundClip(ui, again, SoundsNames.Tap)]));

        SoundResources.Init();

        Assert.Same(tap, Sounds.UI.Tap);
        // The repeated entry stays in the group's list; only the lookup by id ignores it.
        Assert.Equal(2, SoundResources.Instance.InGroup(ui).Count);
        Assert.Null(Sounds.UI.Exit_Tap);
        Assert.Null(Sounds.UI.Exit_Tap);
        // The id is asked for a third time here, yet the log holds one lookup error for it; the
        // last message comes from PlaySound receiving null.
        Assert.Null(SoundManager.PlaySound(Sounds.UI.Exit_Tap));
        Assert.Equal(
            ["[Sounds] Звук Tap_againуже присутствует.", $"[Sounds] No sound with id 0x{SoundsNames.Exit_Tap:X8} in the table.",
             "Sound Manager: Audio clip is null, cannot play music"],
            _sound.Host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void Without_a_packaged_table_an_empty_one_is_made_and_no_id_is_found()
    {
        SoundResources.Init();

        Assert.Empty(SoundResources.Instance.SoundsList);
        Assert.Null(Sounds.Music.menu);
        // Only the first message is compared, because the lookup above can log an error of its
        // own.
        Assert.Equal("Created new Sounds", _sound.Host.Log.Messages(LogKind.Error)[0]);
    }
}
