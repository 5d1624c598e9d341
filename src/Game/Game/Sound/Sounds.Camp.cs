/*
 * Resolves each camp clip by its id through the sound table every time the property is read.
 * Nothing is cached here, so after the table is reset for a new engine, the next read uses the new
 * table.
 */
using Engine.Media.Audio;

namespace Corvani;

public static partial class Sounds
{
    /// <summary>The clips of the group "Camp": the camp's items and its night ambience.</summary>
    public static class Camp
    {
        /// <summary>
        /// Read before SoundResources.Init, this is null and uses up the id's single error line;
        /// reads after Init still find the clip.
        /// </summary>
        public static AudioClip? EMB_Night_Forest => SoundResources.Get(SoundsNames.EMB_Night_Forest);
        public static AudioClip? DSC_Bucket => SoundResources.Get(SoundsNames.DSC_Bucket);
        public static AudioClip? DSC_Fishing => SoundResources.Get(SoundsNames.DSC_Fishing);
        public static AudioClip? DSC_Rope_ladder_up => SoundResources.Get(SoundsNames.DSC_Rope_ladder_up);
        /// <summary>
        /// PlaySound shares by clip name, not id: started within 0.2 s of the ladder-up sound, this
        /// plays separately only if the two clips' names differ.
        /// </summary>
        public static AudioClip? DSC_Rope_ladder_down => SoundResources.Get(SoundsNames.DSC_Rope_ladder_down);
        public static AudioClip? DSC_Telescope_setup => SoundResources.Get(SoundsNames.DSC_Telescope_setup);
        public static AudioClip? DSC_Telescope_use => SoundResources.Get(SoundsNames.DSC_Telescope_use);
        public static AudioClip? DSC_Cloud_Tambourine => SoundResources.Get(SoundsNames.DSC_Cloud_Tambourine);
        /// <summary>
        /// Looping is the caller's choice: PlaySound defaults to one pass, and with loop true no
        /// end timer runs, so the caller must stop it.
        /// </summary>
        public static AudioClip? DSC_Playing_music_loop => SoundResources.Get(SoundsNames.DSC_Playing_music_loop);
        public static AudioClip? DSC_Tire => SoundResources.Get(SoundsNames.DSC_Tire);
        public static AudioClip? EMB_Campfire => SoundResources.Get(SoundsNames.EMB_Campfire);
        public static AudioClip? ball_single => SoundResources.Get(SoundsNames.ball_single);
        public static AudioClip? eating => SoundResources.Get(SoundsNames.eating);
        public static AudioClip? movie => SoundResources.Get(SoundsNames.movie);
        public static AudioClip? photo => SoundResources.Get(SoundsNames.photo);
        public static AudioClip? snoring_sleeping => SoundResources.Get(SoundsNames.snoring_sleeping);
        public static AudioClip? alarm_clock_bell_runs => SoundResources.Get(SoundsNames.alarm_clock_bell_runs);
        public static AudioClip? Balloon => SoundResources.Get(SoundsNames.Balloon);
        public static AudioClip? Hedgehog_Move => SoundResources.Get(SoundsNames.Hedgehog_Move);
        public static AudioClip? Hedgehog_Release => SoundResources.Get(SoundsNames.Hedgehog_Release);
        public static AudioClip? Show => SoundResources.Get(SoundsNames.Show);
        /// <summary>
        /// An entry that exists without a clip also gives null, but logs no missing-id line.
        /// </summary>
        public static AudioClip? eatSingle => SoundResources.Get(SoundsNames.eatSingle);
    }
}
