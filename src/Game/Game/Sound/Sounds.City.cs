/*
 * Serves the clips for the city's vehicles, animals and tasks as read-only properties. Reading one
 * passes the constant of the same name from SoundsNames to SoundResources.Get and returns the
 * answer unchanged, so the class holds no clips and no state, and a second read is a second
 * lookup. The result is nullable, so callers must expect null when the sound table lacks the id.
 * The members are independent of each other and can be read in any order; adding a sound takes a
 * constant in SoundsNames first, then a property here.
 */
using Engine.Media.Audio;

namespace Corvani;

public static partial class Sounds
{
    /// <summary>The clips of the group "City": the city's cars, animals, tasks and ambience.</summary>
    public static class City
    {
        /// <summary>
        /// The SoundsNames qualifier is needed on these lines: inside this class the bare name
        /// Blue_car_bakery means the property itself, an AudioClip, and not the int id that the
        /// lookup takes.
        /// </summary>
        public static AudioClip? Blue_car_bakery => SoundResources.Get(SoundsNames.Blue_car_bakery);
        public static AudioClip? Blue_Car_Move => SoundResources.Get(SoundsNames.Blue_Car_Move);
        public static AudioClip? City_EMB => SoundResources.Get(SoundsNames.City_EMB);
        public static AudioClip? Cloud_Scissors => SoundResources.Get(SoundsNames.Cloud_Scissors);
        /// <summary>
        /// The capital letter in "Сan" is the Cyrillic one, here and in the constant. A name typed
        /// with a Latin C is a different identifier and does not compile, so copy the name when
        /// using or searching for it; Watering_Сan_Loop has the same letter.
        /// </summary>
        public static AudioClip? Cloud_Watering_Сan => SoundResources.Get(SoundsNames.Cloud_Watering_Сan);
        public static AudioClip? Cow => SoundResources.Get(SoundsNames.Cow);
        public static AudioClip? Dog_Breath_Loop => SoundResources.Get(SoundsNames.Dog_Breath_Loop);
        public static AudioClip? Dog_Run => SoundResources.Get(SoundsNames.Dog_Run);
        /// <summary>
        /// The fade-in, fade-out and loop clips of the engine are three separate lookups. Nothing
        /// here chains them or sets a looping flag, so the order and the repetition have to come
        /// from whoever plays them.
        /// </summary>
        public static AudioClip? Duck_Car_engine_fade_in => SoundResources.Get(SoundsNames.Duck_Car_engine_fade_in);
        public static AudioClip? Duck_Car_engine_fade_out => SoundResources.Get(SoundsNames.Duck_Car_engine_fade_out);
        public static AudioClip? Duck_Car_engine_loop => SoundResources.Get(SoundsNames.Duck_Car_engine_loop);
        public static AudioClip? Duck_Car_slide => SoundResources.Get(SoundsNames.Duck_Car_slide);
        public static AudioClip? Duck_car_start => SoundResources.Get(SoundsNames.Duck_car_start);
        public static AudioClip? Elephant_call => SoundResources.Get(SoundsNames.Elephant_call);
        /// <summary>
        /// The taps are told apart by property, not by a number, so a caller that counts taps has
        /// to map its count to first, second or third itself.
        /// </summary>
        public static AudioClip? Elephant_first_tap => SoundResources.Get(SoundsNames.Elephant_first_tap);
        public static AudioClip? Elephant_second_tap => SoundResources.Get(SoundsNames.Elephant_second_tap);
        public static AudioClip? Elephant_third_tap => SoundResources.Get(SoundsNames.Elephant_third_tap);
        public static AudioClip? Elephant_water_loop => SoundResources.Get(SoundsNames.Elephant_water_loop);
        public static AudioClip? Ferris_Wheel_Loop => SoundResources.Get(SoundsNames.Ferris_Wheel_Loop);
        public static AudioClip? Ferris_Wheel_Stop_button => SoundResources.Get(SoundsNames.Ferris_Wheel_Stop_button);
        public static AudioClip? Ferris_Wheel_Stop_exit => SoundResources.Get(SoundsNames.Ferris_Wheel_Stop_exit);
        public static AudioClip? Fire_Loop => SoundResources.Get(SoundsNames.Fire_Loop);
        public static AudioClip? Garbage_Glass => SoundResources.Get(SoundsNames.Garbage_Glass);
        public static AudioClip? Garbage_Metal => SoundResources.Get(SoundsNames.Garbage_Metal);
        public static AudioClip? Garbage_Organic => SoundResources.Get(SoundsNames.Garbage_Organic);
        public static AudioClip? Garbage_Paper => SoundResources.Get(SoundsNames.Garbage_Paper);
        public static AudioClip? Garbage_Plastic => SoundResources.Get(SoundsNames.Garbage_Plastic);
        public static AudioClip? Garbage_Whoosh => SoundResources.Get(SoundsNames.Garbage_Whoosh);
        public static AudioClip? Haircut_Loop => SoundResources.Get(SoundsNames.Haircut_Loop);
        public static AudioClip? Pazzle_Slide => SoundResources.Get(SoundsNames.Pazzle_Slide);
        public static AudioClip? Pazzle_tap1 => SoundResources.Get(SoundsNames.Pazzle_tap1);
        public static AudioClip? Pazzle_tap2 => SoundResources.Get(SoundsNames.Pazzle_tap2);
        /// <summary>
        /// Separate from Poo further down: the ids are 0x16B483BB and 0xB5385EDD, and a missing
        /// entry for one does not fall back on the other.
        /// </summary>
        public static AudioClip? Poo_Drop => SoundResources.Get(SoundsNames.Poo_Drop);
        public static AudioClip? Refuel => SoundResources.Get(SoundsNames.Refuel);
        public static AudioClip? SOS_cloud => SoundResources.Get(SoundsNames.SOS_cloud);
        public static AudioClip? Trampoline_cloud => SoundResources.Get(SoundsNames.Trampoline_cloud);
        public static AudioClip? Trampoline_setup => SoundResources.Get(SoundsNames.Trampoline_setup);
        public static AudioClip? Watering_Сan_Loop => SoundResources.Get(SoundsNames.Watering_Сan_Loop);
        public static AudioClip? Cat_release => SoundResources.Get(SoundsNames.Cat_release);
        public static AudioClip? Cat_move => SoundResources.Get(SoundsNames.Cat_move);
        public static AudioClip? Cat_drink_loop => SoundResources.Get(SoundsNames.Cat_drink_loop);
        public static AudioClip? Hungry_cat_loop => SoundResources.Get(SoundsNames.Hungry_cat_loop);
        public static AudioClip? Flower_bloom => SoundResources.Get(SoundsNames.Flower_bloom);
        public static AudioClip? Tree_blooms => SoundResources.Get(SoundsNames.Tree_blooms);
        public static AudioClip? Poo => SoundResources.Get(SoundsNames.Poo);
        public static AudioClip? Pigeon_release => SoundResources.Get(SoundsNames.Pigeon_release);
        public static AudioClip? Save_pigeon => SoundResources.Get(SoundsNames.Save_pigeon);
        /// <summary>
        /// C# names are case-sensitive, so the small first letter, shared with its constant, has to
        /// be kept by callers.
        /// </summary>
        public static AudioClip? sheep_rock_loop => SoundResources.Get(SoundsNames.sheep_rock_loop);
        public static AudioClip? sheep_naked => SoundResources.Get(SoundsNames.sheep_naked);
        public static AudioClip? like => SoundResources.Get(SoundsNames.like);
    }
}
