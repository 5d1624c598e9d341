using Engine.Media.Audio;

namespace Corvani;

/// <summary>
/// What the play page does for each scene it loads: the looping music and ambience, and how many points the level
/// progress bar shows (none: the bar stays hidden).
/// </summary>
public static class PlaySceneTable
{
    public const string Camp = "Camp";
    public const string Forest = "Forest";
    public const string City = "City";
    public const string Sky = "Sky";
    public const string Sea = "Sea";

    /// <summary>The scenes the level cards lead to, in card order.</summary>
    public static readonly string[] Locations = [Forest, City, Sky, Sea];

    public static AudioClip? Music(string? scene) => scene switch
    {
        Camp => Sounds.Music.level_4,
        Forest or Sea => Sounds.Music.level_1,
        City or Sky => Sounds.Music.level_2,
        _ => null,
    };

    public static AudioClip? Ambience(string? scene) => scene switch
    {
        Camp => Sounds.Camp.EMB_Night_Forest,
        Forest => Sounds.Forest.EMB_Forest,
        City => Sounds.City.City_EMB,
        Sky => Sounds.General.engine_loop,
        Sea => Sounds.General.underwater_ambience,
        _ => null,
    };

    /// <summary>The progress bar's points in <paramref name="scene"/>; 0 hides the bar.</summary>
    public static int ProgressPoints(string? scene) => scene switch
    {
        Forest => 11,
        City => 10,
        _ => 0,
    };

    /// <summary>Whether the table has a row for <paramref name="scene"/>.</summary>
    public static bool Knows(string? scene) => scene is Camp or Forest or City or Sky or Sea;

    /// <summary>Starts the scene's music and ambience: looping, faded in and out over 1 s, cross-faded; nothing for a scene without a row.</summary>
    public static void PlaySounds(string? scene)
    {
        if (!Knows(scene))
            return;
        SoundManager.PlayMusic(Music(scene), true, 1f, 1f, BlendType.Crossfade);
        SoundManager.PlayAmbient(Ambience(scene), true, 1f, 1f, BlendType.Crossfade);
    }
}
