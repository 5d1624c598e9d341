/*
 * Serves the forest's clips, from animal and vehicle sounds to the puzzle notes, by handing fixed
 * ids to SoundResources.Get whenever a property is read. The class caches nothing: code that needs
 * a clip several times can read it once into a local, test that for null and go on using it. The
 * ids live in SoundsNames in the same order as the properties here, which makes the two lists easy
 * to compare when one changes.
 */
using Engine.Media.Audio;

namespace Corvani;

public static partial class Sounds
{
    /// <summary>The clips of the group "Forest": the forest's animals, puzzles and ambience.</summary>
    public static class Forest
    {
        /// <summary>
        /// Many subjects here come as a Move and Release pair, but the pairing exists only in the
        /// names. Each half is looked up by itself, so one can be null while the other is found.
        /// </summary>
        public static AudioClip? Balloon_Move => SoundResources.Get(SoundsNames.Balloon_Move);
        public static AudioClip? Balloon_Release => SoundResources.Get(SoundsNames.Balloon_Release);
        public static AudioClip? Boat_Move => SoundResources.Get(SoundsNames.Boat_Move);
        public static AudioClip? Boat_Release => SoundResources.Get(SoundsNames.Boat_Release);
        public static AudioClip? Deer_Move => SoundResources.Get(SoundsNames.Deer_Move);
        public static AudioClip? Deer_Release => SoundResources.Get(SoundsNames.Deer_Release);
        public static AudioClip? EMB_Forest => SoundResources.Get(SoundsNames.EMB_Forest);
        public static AudioClip? EMB_Water => SoundResources.Get(SoundsNames.EMB_Water);
        public static AudioClip? Magic_Loop => SoundResources.Get(SoundsNames.Magic_Loop);
        public static AudioClip? Monkey_Move => SoundResources.Get(SoundsNames.Monkey_Move);
        public static AudioClip? Monkey_Release => SoundResources.Get(SoundsNames.Monkey_Release);
        /// <summary>
        /// The fifteen points are separate properties with no indexer. A caller that holds a step
        /// number from 1 to 15 needs its own switch or array to reach the clip, and has to decide
        /// what a number outside that range does.
        /// </summary>
        public static AudioClip? Pazzle_Point_1 => SoundResources.Get(SoundsNames.Pazzle_Point_1);
        public static AudioClip? Pazzle_Point_2 => SoundResources.Get(SoundsNames.Pazzle_Point_2);
        public static AudioClip? Pazzle_Point_3 => SoundResources.Get(SoundsNames.Pazzle_Point_3);
        public static AudioClip? Pazzle_Point_4 => SoundResources.Get(SoundsNames.Pazzle_Point_4);
        public static AudioClip? Pazzle_Point_5 => SoundResources.Get(SoundsNames.Pazzle_Point_5);
        public static AudioClip? Pazzle_Point_6 => SoundResources.Get(SoundsNames.Pazzle_Point_6);
        public static AudioClip? Pazzle_Point_7 => SoundResources.Get(SoundsNames.Pazzle_Point_7);
        public static AudioClip? Pazzle_Point_8 => SoundResources.Get(SoundsNames.Pazzle_Point_8);
        public static AudioClip? Pazzle_Point_9 => SoundResources.Get(SoundsNames.Pazzle_Point_9);
        public static AudioClip? Pazzle_Point_10 => SoundResources.Get(SoundsNames.Pazzle_Point_10);
        public static AudioClip? Pazzle_Point_11 => SoundResources.Get(SoundsNames.Pazzle_Point_11);
        public static AudioClip? Pazzle_Point_12 => SoundResources.Get(SoundsNames.Pazzle_Point_12);
        public static AudioClip? Pazzle_Point_13 => SoundResources.Get(SoundsNames.Pazzle_Point_13);
        public static AudioClip? Pazzle_Point_14 => SoundResources.Get(SoundsNames.Pazzle_Point_14);
        public static AudioClip? Pazzle_Point_15 => SoundResources.Get(SoundsNames.Pazzle_Point_15);
        /// <summary>
        /// Spelled with a "u", unlike the Pazzle names around it; the constant has the same
        /// spelling, so a search for "Pazzle" misses this one.
        /// </summary>
        public static AudioClip? Puzzle_Error => SoundResources.Get(SoundsNames.Puzzle_Error);
        public static AudioClip? Pazzle_Win => SoundResources.Get(SoundsNames.Pazzle_Win);
        public static AudioClip? Penguin_Move => SoundResources.Get(SoundsNames.Penguin_Move);
        public static AudioClip? Penguin_Release => SoundResources.Get(SoundsNames.Penguin_Release);
        public static AudioClip? Sloth_Move => SoundResources.Get(SoundsNames.Sloth_Move);
        public static AudioClip? Sloth_Release => SoundResources.Get(SoundsNames.Sloth_Release);
        public static AudioClip? Snake_Move_v2 => SoundResources.Get(SoundsNames.Snake_Move_v2);
        public static AudioClip? Snake_Release => SoundResources.Get(SoundsNames.Snake_Release);
        public static AudioClip? Squid_Move => SoundResources.Get(SoundsNames.Squid_Move);
        public static AudioClip? Squid_Release => SoundResources.Get(SoundsNames.Squid_Release);
        public static AudioClip? trampoline_jump => SoundResources.Get(SoundsNames.trampoline_jump);
        public static AudioClip? trampoline_move => SoundResources.Get(SoundsNames.trampoline_move);
        public static AudioClip? Trampoline_Release => SoundResources.Get(SoundsNames.Trampoline_Release);
        /// <summary>
        /// The unicorn has a Release but no Move in this group, so code that treats the animals
        /// alike cannot count on both halves.
        /// </summary>
        public static AudioClip? Unicorn_Release => SoundResources.Get(SoundsNames.Unicorn_Release);
    }
}
