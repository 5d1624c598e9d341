/*
 * Plays a TambourineItem's song in a SceneItemWorld and checks that music and ambience fade out
 * for it and return afterwards, with the props and animations back as they were. The constructor
 * starts both sounds and places the band, and StartSong taps it and waits for the cutscene, the
 * moment from which the tests count their times. Loudness reads the static SoundManager, so it
 * works even after the band is destroyed.
 */
using Corvani;
using Engine.Core.Objects;
using Engine.Media.Audio;
using Game.Tests.Game.Sound;
using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

public sealed class TambourineTests : IDisposable
{
    private const float BandX = 3f;
    private const float Volume = SoundManager.DefaultMusicVolume;

    private readonly SceneItemWorld _camp = new(duckAnimations: ("idle_tambourine", 1f));
    private readonly TambourineItem _band;

    public TambourineTests()
    {
        // Without a fade-in both sounds are at full volume from the start, so a lower value in a
        // test comes from the song's own fade.
        SoundManager.PlayMusic(SoundFixture.Clip("camp music", 60f), fadeIn: 0);
        SoundManager.PlayAmbient(SoundFixture.Clip("camp night", 60f), fadeIn: 0);
        var friend = SceneItemWorld.Rig(("idle", 1f), ("idle_plays_guitar", 1f), ("idle_coins_screen", 1f), ("idle_drum", 1f));
        _band = _camp.Item<TambourineItem>(BandX, b =>
        {
            b._deerAnimation = SceneItemWorld.Animated("Deer", null, friend, "idle_coins_screen");
            b._blackDuckAnimation = SceneItemWorld.Animated("Black Duck", null, friend, "idle");
            b._tambourine = new SceneObject("Tambourine").Transform;
            b._tambourine.SetParent(b.Transform, keepWorld: false);
            b._fireAudio = b.SceneObject.AddComponent<AudioSource>();
            b._fireAudio.Clip = SoundFixture.Clip("fire", 5f);
            // The clip is short, so it has to loop to be still playing after a whole song. Nothing
            // here starts it: the last test expects the item to do so.
            b._fireAudio.Loop = true;
        });
    }

    public void Dispose() => _camp.Dispose();

    /// <summary>The loudest of the music and ambience sources that play.</summary>
    private static float Loudness() =>
        SoundManager.MusicAudioSources.Concat(SoundManager.AmbientAudioSources).Where(s => s.IsPlaying).Select(s => s.Volume).DefaultIfEmpty(0f).Max();

    private void StartSong()
    {
        _camp.Tap(BandX);
        Assert.True(_camp.World.RunUntilState(PlayerState.Cutscene, 5f), "the duck did not reach the band");
    }

    [Fact]
    public void The_music_falls_silent_in_a_second_for_the_song_and_comes_back_in_three_after_it()
    {
        StartSong();
        _camp.World.Host.RunSeconds(0.5f);
        var fading = Loudness();
        // Now 1.1 s into the song, just past the one-second fade; the reading before it, at 0.5 s,
        // fell in the middle.
        _camp.World.Host.RunSeconds(0.6f);
        var silent = Loudness();
        Assert.False(_band._tambourine!.SceneObject.ActiveSelf);
        Assert.Equal("idle_plays_guitar", _band._deerAnimation!.CurrentAnimationName);
        Assert.Equal("idle_drum", _band._blackDuckAnimation!.CurrentAnimationName);

        var song = _camp.Timed(() => !_band.IsPlaying, 15f);
        // Halfway through the three-second return. The next 1.6 s bring the total to 3.1 s, just
        // past its end.
        _camp.World.Host.RunSeconds(1.5f);
        var returning = Loudness();
        _camp.World.Host.RunSeconds(1.6f);

        Assert.InRange(fading, 0.05f, Volume - 0.05f);
        Assert.Equal(0f, silent, 3);
        // 0.5 s and 0.6 s of the song had already run when the timing began.
        Assert.Equal(TambourineItem.SongTime - 1.1f, song, 1);
        Assert.InRange(returning, 0.05f, Volume - 0.05f);
        Assert.Equal(Volume, Loudness(), 3);
        // The fades must leave the volume setting itself unchanged, not just bring the sources
        // back to it.
        Assert.Equal(Volume, SoundManager.GlobalMusicVolume);
        Assert.True(_band._tambourine.SceneObject.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, _band._tambourine.LocalPosition);
        Assert.Equal("idle_coins_screen", _band._deerAnimation.CurrentAnimationName);
        Assert.Equal("idle", _band._blackDuckAnimation.CurrentAnimationName);
    }

    [Fact]
    public void Leaving_the_camp_mid_song_gives_the_music_back()
    {
        StartSong();
        _camp.World.Host.RunSeconds(4f);
        Assert.Equal(0f, Loudness(), 3);

        // Destroyed while the music is silent, so the return has to run on without the item and
        // the static Activated flag has to be cleared as well.
        _band.SceneObject.Destroy();
        _camp.World.Host.RunSeconds(3.1f);

        Assert.Equal(Volume, Loudness(), 3);
        Assert.False(BaseItem.Activated);
    }

    [Fact]
    public void The_band_plays_once_per_camp_visit_and_the_fire_crackles_on()
    {
        Assert.True(_band._fireAudio!.IsPlaying);
        _camp.Use(BandX);
        Assert.False(_band.StartCollider!.Enabled);

        _camp.Tap(BandX);
        // Gives a wrongly accepted tap time to show before the checks that nothing started.
        _camp.World.Host.RunSeconds(1f);

        Assert.False(BaseItem.Activated);
        Assert.False(_band.IsPlaying);
        Assert.Equal(PlayerState.FreeMovement, _camp.Duck.CurrentState);
        Assert.True(_band._fireAudio.IsPlaying);
    }
}
