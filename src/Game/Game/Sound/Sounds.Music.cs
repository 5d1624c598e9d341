using Engine.Media.Audio;

namespace Corvani;

public static partial class Sounds
{
    /// <summary>The clips of the group "Music": the four music loops.</summary>
    public static class Music
    {
        public static AudioClip? menu => SoundResources.Get(SoundsNames.menu);
        public static AudioClip? level_1 => SoundResources.Get(SoundsNames.level_1);
        public static AudioClip? level_2 => SoundResources.Get(SoundsNames.level_2);
        public static AudioClip? level_4 => SoundResources.Get(SoundsNames.level_4);
    }
}
