using System.Collections;
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Media.Audio;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Unlockable;

/// <summary>
/// The campfire band: the duck shakes a tambourine while a deer plays the guitar and a black duck the drum; the
/// camp's music and ambience fall silent for the song and come back after it. The band plays once per camp visit.
/// </summary>
public class TambourineItem : BaseItem
{
    public const string GuitarAnimation = "idle_plays_guitar";
    public const string DeerRestAnimation = "idle_coins_screen";
    public const string DrumAnimation = "idle_drum";
    public const string DuckAnimation = "idle_tambourine";

    /// <summary>The length of the song.</summary>
    public const float SongTime = 11.9f;

    /// <summary>Seconds the music and ambience take to fall silent, and to come back.</summary>
    public const float FadeOutTime = 1f;
    public const float FadeInTime = 3f;

    /// <summary>Seconds the tambourine takes to go back to its place.</summary>
    public const float PutDownTime = 0.2f;

    /// <summary>Where the duck holds the tambourine, from its resting place.</summary>
    public static readonly Vector3 HeldAt = new(1f, 1.2f, 0f);

    public SkeletonAnimation? _deerAnimation;
    public SkeletonAnimation? _blackDuckAnimation;

    /// <summary>The tambourine lying by the fire while nobody plays it.</summary>
    public Transform? _tambourine;

    /// <summary>The campfire's crackle.</summary>
    public AudioSource? _fireAudio;

    /// <summary>The music volume from before the song; -1 while none is saved.</summary>
    public float _musicVolume = -1f;

    /// <summary>
    /// At start and after the song: the fire crackles. The tap collider is left as it is: it goes off when the duck
    /// walks up to play, so the band plays once per camp visit.
    /// </summary>
    public override void Init()
    {
        if (Settings.Sound && _fireAudio is { IsPlaying: false } fire)
            fire.Play();
    }

    public override void Stop()
    {
        base.Stop();
        if (_tambourine is { } tambourine)
        {
            tambourine.SceneObject.SetActive(true);
            tambourine.LocalMoveTo(Vector3.Zero, PutDownTime);
            tambourine.RotateTo(new Vector3(0f, 0f, -90f), PutDownTime);
        }
        SetAnimation(_deerAnimation, DeerRestAnimation, true);
        SetAnimation(_blackDuckAnimation, IdleAnimation, true);
        RestoreMusic();
    }

    protected override IEnumerator Action()
    {
        _musicVolume = SoundManager.GlobalMusicVolume;
        if (_tambourine is { } tambourine)
        {
            tambourine.SceneObject.SetActive(false);
            tambourine.LocalPosition = HeldAt;
            tambourine.Rotate(new Vector3(0f, 0f, 90f));
        }
        SetAnimation(_deerAnimation, GuitarAnimation, true);
        SetAnimation(_blackDuckAnimation, DrumAnimation, true);
        var duck = Duck;
        if (duck?.Animation is { } duckAnimation)
            duckAnimation.ScaleX = -1f;
        duck?.AddAnimation(DuckAnimation, true, -1f, 1f);
        SoundManager.SetMusicVolume(0f, FadeOutTime);
        PlayActionSound();
        yield return Wait.Seconds(SongTime);
        Stop();
    }

    /// <summary>The camp unloading mid-song gives the music its volume back; the base's clean-up runs as well.</summary>
    protected override void OnDestroy()
    {
        RestoreMusic();
        base.OnDestroy();
    }

    private void RestoreMusic()
    {
        // Only a saved volume is given back: without one there is nothing to undo.
        if (_musicVolume >= 0f)
            SoundManager.SetMusicVolume(_musicVolume, FadeInTime);
        _musicVolume = -1f;
    }
}
