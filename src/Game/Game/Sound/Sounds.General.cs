/*
 * Serves the clips that are not tied to one location, such as steps, jumps, coins and portals,
 * each by a lookup of its fixed id through SoundResources.Get at the moment of reading. No clip is
 * kept between reads, and null comes back for an id that the table lacks.
 */
using Engine.Media.Audio;

namespace Corvani;

public static partial class Sounds
{
    /// <summary>The clips of the group "General": the duck's own sounds and the portals, shared by every location.</summary>
    public static class General
    {
        public static AudioClip? Counter => SoundResources.Get(SoundsNames.Counter);
        /// <summary>
        /// Four separate clips with no choice made between them: whoever plays the steps picks the
        /// variant, and should allow for one of them being null while the others load.
        /// </summary>
        public static AudioClip? footstep1 => SoundResources.Get(SoundsNames.footstep1);
        public static AudioClip? footstep2 => SoundResources.Get(SoundsNames.footstep2);
        public static AudioClip? footstep3 => SoundResources.Get(SoundsNames.footstep3);
        public static AudioClip? footstep4 => SoundResources.Get(SoundsNames.footstep4);
        public static AudioClip? Get_Coin => SoundResources.Get(SoundsNames.Get_Coin);
        public static AudioClip? jump => SoundResources.Get(SoundsNames.jump);
        public static AudioClip? land => SoundResources.Get(SoundsNames.land);
        public static AudioClip? Portal_End => SoundResources.Get(SoundsNames.Portal_End);
        public static AudioClip? Portal_Loop => SoundResources.Get(SoundsNames.Portal_Loop);
        public static AudioClip? Portal_Start => SoundResources.Get(SoundsNames.Portal_Start);
        public static AudioClip? underwater_ambience => SoundResources.Get(SoundsNames.underwater_ambience);
        public static AudioClip? diving => SoundResources.Get(SoundsNames.diving);
        public static AudioClip? engine_loop => SoundResources.Get(SoundsNames.engine_loop);
        public static AudioClip? Release => SoundResources.Get(SoundsNames.Release);
    }
}
