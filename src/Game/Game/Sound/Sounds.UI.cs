/*
 * Serves the clips for taps and pop-ups of the screens, looking each up by its SoundsNames id
 * through SoundResources.Get on every read and returning null when the table has no entry.
 */
using Engine.Media.Audio;

namespace Corvani;

public static partial class Sounds
{
    /// <summary>The clips of the group "UI": taps and pop-up sounds of the screens.</summary>
    public static class UI
    {
        public static AudioClip? Exit_Tap => SoundResources.Get(SoundsNames.Exit_Tap);
        public static AudioClip? Globe_Tap => SoundResources.Get(SoundsNames.Globe_Tap);
        /// <summary>
        /// Not one of the music loops: level_1, level_2 and level_4 are different ids and sit in
        /// Sounds.Music.
        /// </summary>
        public static AudioClip? level => SoundResources.Get(SoundsNames.level);
        public static AudioClip? Tap => SoundResources.Get(SoundsNames.Tap);
        public static AudioClip? Tap_Reverse => SoundResources.Get(SoundsNames.Tap_Reverse);
        public static AudioClip? DSC_Buy => SoundResources.Get(SoundsNames.DSC_Buy);
        public static AudioClip? pop_up_click => SoundResources.Get(SoundsNames.pop_up_click);
        public static AudioClip? pop_up_close => SoundResources.Get(SoundsNames.pop_up_close);
        public static AudioClip? pop_up_open => SoundResources.Get(SoundsNames.pop_up_open);
    }
}
