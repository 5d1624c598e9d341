/*
 * Holds the fixed numbers by which the game's sounds are found: the properties of Sounds pass them
 * to SoundResources.Get, which matches them to entries of the sound table. Only the number takes
 * part in the lookup, so renaming a constant is a matter for the compiler, while changing its
 * value cuts the link to the stored entry. Being const, the values are copied into the code that
 * uses them at compile time, so other assemblies must be rebuilt after a change. The names share
 * one flat class, so they must be unique across all groups.
 */
namespace Corvani;

/// <summary>
/// The ids of the game's sounds, as the sound table's entries carry them in <see cref="SoundClip.Id"/>. The values
/// are fixed: stored tables and callers rely on them. Grouped as in <see cref="Sounds"/>.
/// </summary>
public static class SoundsNames
{
    // Music
    public const int menu = unchecked((int)0xE062C4AE);
    /// <summary>
    /// This literal is below 0x80000000, so it already fits an int and stays positive: 140701244.
    /// The cast changes nothing here and only keeps the lines uniform.
    /// </summary>
    public const int level_1 = unchecked((int)0x0862EE3C);
    /// <summary>
    /// A literal above 0x7FFFFFFF is a uint, and a constant cast of it to int does not compile
    /// without unchecked. The bits are kept and the sign flips: 0xF4E01CBD is 4108328125, which
    /// becomes 4108328125 - 4294967296 = -186639171. Logs and debuggers show that negative number
    /// unless it is formatted as hex, for instance with "X8".
    /// </summary>
    public const int level_2 = unchecked((int)0xF4E01CBD);
    public const int level_4 = unchecked((int)0x99E8142C);

    // UI
    public const int Exit_Tap = unchecked((int)0xA272D0D7);
    public const int Globe_Tap = unchecked((int)0x5FF1E738);
    /// <summary>
    /// A different sound from level_1, level_2 and level_4 above, with an unrelated value; the ids
    /// do not form a hierarchy by name.
    /// </summary>
    public const int level = unchecked((int)0x9B99E7DD);
    public const int Tap = unchecked((int)0x0A18E2C4);
    public const int Tap_Reverse = unchecked((int)0xACCC6C63);
    public const int DSC_Buy = unchecked((int)0x1C5B4552);
    public const int pop_up_click = unchecked((int)0x73EB5F2F);
    public const int pop_up_close = unchecked((int)0x3F37F1E3);
    public const int pop_up_open = unchecked((int)0xA55F4FA9);

    // General
    public const int Counter = unchecked((int)0xFC0F33C3);
    /// <summary>
    /// Do not compute one step's id from another. The first three fall by 0x01000193 each, but
    /// footstep4 lies 0x07000B05 above footstep3, so a loop that adds a constant step would miss
    /// it.
    /// </summary>
    public const int footstep1 = unchecked((int)0xF85BB6B6);
    public const int footstep2 = unchecked((int)0xF75BB523);
    public const int footstep3 = unchecked((int)0xF65BB390);
    public const int footstep4 = unchecked((int)0xFD5BBE95);
    public const int Get_Coin = unchecked((int)0x1A86F062);
    public const int jump = unchecked((int)0x1D235884);
    public const int land = unchecked((int)0x6DEA369C);
    public const int Portal_End = unchecked((int)0x55283F11);
    public const int Portal_Loop = unchecked((int)0x2F040A42);
    public const int Portal_Start = unchecked((int)0xDA831390);
    public const int underwater_ambience = unchecked((int)0xC2BDBA5D);
    public const int diving = unchecked((int)0x43613DC0);
    public const int engine_loop = unchecked((int)0x50453B12);
    /// <summary>
    /// The bare name is taken by this general sound, so the release sounds of animals and vehicles
    /// need their prefix to stay distinct in this class.
    /// </summary>
    public const int Release = unchecked((int)0x6D1E9B1E);

    // Forest
    public const int Balloon_Move = unchecked((int)0x67C302F8);
    public const int Balloon_Release = unchecked((int)0x48C4D3FA);
    public const int Boat_Move = unchecked((int)0x0C40C779);
    public const int Boat_Release = unchecked((int)0x28517DC1);
    public const int Deer_Move = unchecked((int)0xFF6AEA0B);
    public const int Deer_Release = unchecked((int)0xBDDD2247);
    public const int EMB_Forest = unchecked((int)0xA5E8B733);
    public const int EMB_Water = unchecked((int)0x67D57CBF);
    public const int Magic_Loop = unchecked((int)0x083CDCE7);
    /// <summary>
    /// Negative as an int (-2063592476), while Monkey_Release is positive. The sign says nothing
    /// about validity, so a test such as id &gt; 0 would reject good ids.
    /// </summary>
    public const int Monkey_Move = unchecked((int)0x850013E4);
    public const int Monkey_Release = unchecked((int)0x50932E8E);
    /// <summary>
    /// The numeric order of the points is not their playing order. Sorted by id, Pazzle_Point_10
    /// (0xDCAC7A90) comes first and Pazzle_Point_3 (0xEEBC7826) precedes Pazzle_Point_2
    /// (0xEFBC79B9), so sequences must be listed by name.
    /// </summary>
    public const int Pazzle_Point_1 = unchecked((int)0xECBC7500);
    public const int Pazzle_Point_2 = unchecked((int)0xEFBC79B9);
    public const int Pazzle_Point_3 = unchecked((int)0xEEBC7826);
    public const int Pazzle_Point_4 = unchecked((int)0xF1BC7CDF);
    public const int Pazzle_Point_5 = unchecked((int)0xF0BC7B4C);
    public const int Pazzle_Point_6 = unchecked((int)0xF3BC8005);
    public const int Pazzle_Point_7 = unchecked((int)0xF2BC7E72);
    public const int Pazzle_Point_8 = unchecked((int)0xF5BC832B);
    public const int Pazzle_Point_9 = unchecked((int)0xF4BC8198);
    public const int Pazzle_Point_10 = unchecked((int)0xDCAC7A90);
    public const int Pazzle_Point_11 = unchecked((int)0xDDAC7C23);
    public const int Pazzle_Point_12 = unchecked((int)0xDEAC7DB6);
    public const int Pazzle_Point_13 = unchecked((int)0xDFAC7F49);
    public const int Pazzle_Point_14 = unchecked((int)0xE0AC80DC);
    public const int Pazzle_Point_15 = unchecked((int)0xE1AC826F);
    public const int Puzzle_Error = unchecked((int)0x3CC55080);
    public const int Pazzle_Win = unchecked((int)0x8681C094);
    public const int Penguin_Move = unchecked((int)0xEB49886D);
    public const int Penguin_Release = unchecked((int)0xE72EAD9D);
    public const int Sloth_Move = unchecked((int)0xC9823859);
    public const int Sloth_Release = unchecked((int)0x7FF60121);
    /// <summary>
    /// The suffix is part of the name that Sounds.Forest uses too; there is no Snake_Move beside
    /// it.
    /// </summary>
    public const int Snake_Move_v2 = unchecked((int)0xFA84905A);
    public const int Snake_Release = unchecked((int)0xBDD44021);
    public const int Squid_Move = unchecked((int)0x9BF749CF);
    public const int Squid_Release = unchecked((int)0xA94FCFD3);
    public const int trampoline_jump = unchecked((int)0x0DBCE6F7);
    public const int trampoline_move = unchecked((int)0x9A6A0542);
    public const int Trampoline_Release = unchecked((int)0x542147C8);
    public const int Unicorn_Release = unchecked((int)0x0DAF4A15);

    // City
    public const int Blue_car_bakery = unchecked((int)0x3B4B328D);
    public const int Blue_Car_Move = unchecked((int)0x51870B64);
    public const int City_EMB = unchecked((int)0x5A8D2109);
    public const int Cloud_Scissors = unchecked((int)0x3D028310);
    /// <summary>
    /// Contains a Cyrillic capital letter in "Сan", as does Watering_Сan_Loop below. Sounds.City
    /// repeats it, so a change of the letter has to be made in both places together.
    /// </summary>
    public const int Cloud_Watering_Сan = unchecked((int)0x66C5306F);
    public const int Cow = unchecked((int)0x5A1873F0);
    public const int Dog_Breath_Loop = unchecked((int)0xA44EE28F);
    public const int Dog_Run = unchecked((int)0xB176AE63);
    public const int Duck_Car_engine_fade_in = unchecked((int)0x8BDF2FC3);
    public const int Duck_Car_engine_fade_out = unchecked((int)0x082BBE90);
    public const int Duck_Car_engine_loop = unchecked((int)0xAEA1D4C3);
    public const int Duck_Car_slide = unchecked((int)0xF1B44FDF);
    public const int Duck_car_start = unchecked((int)0x6A57DFA2);
    public const int Elephant_call = unchecked((int)0x7DB5F665);
    public const int Elephant_first_tap = unchecked((int)0x48CCAF27);
    public const int Elephant_second_tap = unchecked((int)0x9EDB830B);
    public const int Elephant_third_tap = unchecked((int)0x71E97E88);
    public const int Elephant_water_loop = unchecked((int)0xA6B2EE07);
    public const int Ferris_Wheel_Loop = unchecked((int)0x32BAB0C7);
    public const int Ferris_Wheel_Stop_button = unchecked((int)0x4FEA19BA);
    public const int Ferris_Wheel_Stop_exit = unchecked((int)0xE17AD56A);
    public const int Fire_Loop = unchecked((int)0xD79950B0);
    public const int Garbage_Glass = unchecked((int)0x77C256A7);
    public const int Garbage_Metal = unchecked((int)0xD016F178);
    public const int Garbage_Organic = unchecked((int)0xD24B1B1A);
    public const int Garbage_Paper = unchecked((int)0x2557852D);
    public const int Garbage_Plastic = unchecked((int)0x878F17FF);
    public const int Garbage_Whoosh = unchecked((int)0x3AE3B08F);
    public const int Haircut_Loop = unchecked((int)0x17340CAE);
    public const int Pazzle_Slide = unchecked((int)0xE47EA237);
    /// <summary>
    /// Belongs to the city, although the Forest group has Pazzle names as well; the prefix alone
    /// does not tell the group.
    /// </summary>
    public const int Pazzle_tap1 = unchecked((int)0x9802A2EE);
    public const int Pazzle_tap2 = unchecked((int)0x9702A15B);
    public const int Poo_Drop = unchecked((int)0x16B483BB);
    public const int Refuel = unchecked((int)0x9EE476D4);
    public const int SOS_cloud = unchecked((int)0x15DC516A);
    public const int Trampoline_cloud = unchecked((int)0x50E6C8A0);
    public const int Trampoline_setup = unchecked((int)0x6FD35A6C);
    public const int Watering_Сan_Loop = unchecked((int)0x2602ADAC);
    public const int Cat_release = unchecked((int)0xEE12CEC5);
    public const int Cat_move = unchecked((int)0x43040DD5);
    public const int Cat_drink_loop = unchecked((int)0x845D0A9D);
    public const int Hungry_cat_loop = unchecked((int)0x7ECA9802);
    public const int Flower_bloom = unchecked((int)0xFDBDB7FA);
    public const int Tree_blooms = unchecked((int)0x826B0E6E);
    public const int Poo = unchecked((int)0xB5385EDD);
    public const int Pigeon_release = unchecked((int)0x5D9067D5);
    public const int Save_pigeon = unchecked((int)0xC75A84E7);
    public const int sheep_rock_loop = unchecked((int)0x10A6019B);
    public const int sheep_naked = unchecked((int)0x86DA6384);
    public const int like = unchecked((int)0xE39A65BD);

    // Camp
    public const int EMB_Night_Forest = unchecked((int)0x1FDA8C16);
    /// <summary>
    /// The DSC prefix is no mark of this group: DSC_Buy stands under UI. The section comment is
    /// what places an id.
    /// </summary>
    public const int DSC_Bucket = unchecked((int)0x5AB92D64);
    public const int DSC_Fishing = unchecked((int)0x76D4DC04);
    /// <summary>
    /// Up and down are two table entries with unrelated ids, so the caller picks one by direction;
    /// neither is derived from the other.
    /// </summary>
    public const int DSC_Rope_ladder_up = unchecked((int)0x50B10F19);
    public const int DSC_Rope_ladder_down = unchecked((int)0xE4AE5260);
    public const int DSC_Telescope_setup = unchecked((int)0x0F0D7204);
    public const int DSC_Telescope_use = unchecked((int)0x58D6BFB2);
    public const int DSC_Cloud_Tambourine = unchecked((int)0x863145F8);
    public const int DSC_Playing_music_loop = unchecked((int)0x19BE5E93);
    public const int DSC_Tire = unchecked((int)0x76BDB2C4);
    public const int EMB_Campfire = unchecked((int)0x55E88731);
    public const int ball_single = unchecked((int)0x6F499A85);
    public const int eating = unchecked((int)0xF1FE9DDB);
    public const int movie = unchecked((int)0xAEF39CCF);
    public const int photo = unchecked((int)0x812716E3);
    public const int snoring_sleeping = unchecked((int)0x22DA8B7D);
    public const int alarm_clock_bell_runs = unchecked((int)0x2C35CF04);
    /// <summary>
    /// Distinct from Balloon_Move and Balloon_Release of the Forest group, each with its own value.
    /// </summary>
    public const int Balloon = unchecked((int)0x5781EDBC);
    public const int Hedgehog_Move = unchecked((int)0xC33F04F8);
    public const int Hedgehog_Release = unchecked((int)0x977F69FA);
    public const int Show = unchecked((int)0x29742E5C);
    /// <summary>
    /// Separate from eating above. A constant added after this one must carry the exact number of
    /// its table entry, and a number used by no other constant, or two names would fetch the same
    /// sound.
    /// </summary>
    public const int eatSingle = unchecked((int)0xD2C37229);
}
