/*
 * Builds the game's sound table from a fixed list of groups, ids and clip names. Register hands
 * the resource system a factory, which calls Build with a folder under the persistent data path.
 * Build first has SoundCache bring that folder up to date and settles on one way of getting clips,
 * from files or by rendering in memory. It then walks Groups and obtains each clip through
 * TryLoad, which turns an expected failure into an entry without a clip. The loader has to be
 * settled before the walk, because all entries share it.
 */
using Corvani;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Startup;
using Engine.Media.Audio;
using SoundGen;

namespace Content.Sound;

/// <summary>
/// The game's sound table, the packaged asset "Sounds": six groups of generated clips, each entry carrying its
/// <see cref="SoundsNames"/> id. The clips are rendered into the data folder's "sound_cache" the first time the
/// table loads (and again only when the generator changed), then read from there.
/// </summary>
public static class SoundTable
{
    /// <summary>
    /// Register joins this name to the persistent data path; Build itself accepts any folder. After
    /// a change of name the clips are looked for in the new folder, and nothing here moves the
    /// files of the old one.
    /// </summary>
    public const string CacheFolder = "sound_cache";

    /// <summary>The groups in table order, each with its ids and the names its clips are made and stored under.</summary>
    public static IReadOnlyList<(string Group, (int Id, string Name)[] Sounds)> Groups { get; } =
    [
        new("Music",
        [
            (SoundsNames.menu, nameof(SoundsNames.menu)),
            (SoundsNames.level_1, nameof(SoundsNames.level_1)),
            (SoundsNames.level_2, nameof(SoundsNames.level_2)),
            (SoundsNames.level_4, nameof(SoundsNames.level_4)),
        ]),
        new("UI",
        [
            (SoundsNames.Exit_Tap, nameof(SoundsNames.Exit_Tap)),
            (SoundsNames.Globe_Tap, nameof(SoundsNames.Globe_Tap)),
            (SoundsNames.level, nameof(SoundsNames.level)),
            (SoundsNames.Tap, nameof(SoundsNames.Tap)),
            (SoundsNames.Tap_Reverse, nameof(SoundsNames.Tap_Reverse)),
            (SoundsNames.DSC_Buy, nameof(SoundsNames.DSC_Buy)),
            (SoundsNames.pop_up_click, nameof(SoundsNames.pop_up_click)),
            (SoundsNames.pop_up_close, nameof(SoundsNames.pop_up_close)),
            (SoundsNames.pop_up_open, nameof(SoundsNames.pop_up_open)),
        ]),
        new("General",
        [
            (SoundsNames.Counter, nameof(SoundsNames.Counter)),
            (SoundsNames.footstep1, nameof(SoundsNames.footstep1)),
            (SoundsNames.footstep2, nameof(SoundsNames.footstep2)),
            (SoundsNames.footstep3, nameof(SoundsNames.footstep3)),
            (SoundsNames.footstep4, nameof(SoundsNames.footstep4)),
            (SoundsNames.Get_Coin, nameof(SoundsNames.Get_Coin)),
            (SoundsNames.jump, nameof(SoundsNames.jump)),
            (SoundsNames.land, nameof(SoundsNames.land)),
            (SoundsNames.Portal_End, nameof(SoundsNames.Portal_End)),
            (SoundsNames.Portal_Loop, nameof(SoundsNames.Portal_Loop)),
            (SoundsNames.Portal_Start, nameof(SoundsNames.Portal_Start)),
            (SoundsNames.underwater_ambience, nameof(SoundsNames.underwater_ambience)),
            (SoundsNames.diving, nameof(SoundsNames.diving)),
            (SoundsNames.engine_loop, nameof(SoundsNames.engine_loop)),
            (SoundsNames.Release, nameof(SoundsNames.Release)),
        ]),
        new("Forest",
        [
            (SoundsNames.Balloon_Move, nameof(SoundsNames.Balloon_Move)),
            (SoundsNames.Balloon_Release, nameof(SoundsNames.Balloon_Release)),
            (SoundsNames.Boat_Move, nameof(SoundsNames.Boat_Move)),
            (SoundsNames.Boat_Release, nameof(SoundsNames.Boat_Release)),
            (SoundsNames.Deer_Move, nameof(SoundsNames.Deer_Move)),
            (SoundsNames.Deer_Release, nameof(SoundsNames.Deer_Release)),
            (SoundsNames.EMB_Forest, nameof(SoundsNames.EMB_Forest)),
            (SoundsNames.EMB_Water, nameof(SoundsNames.EMB_Water)),
            (SoundsNames.Magic_Loop, nameof(SoundsNames.Magic_Loop)),
            (SoundsNames.Monkey_Move, nameof(SoundsNames.Monkey_Move)),
            (SoundsNames.Monkey_Release, nameof(SoundsNames.Monkey_Release)),
            (SoundsNames.Pazzle_Point_1, nameof(SoundsNames.Pazzle_Point_1)),
            (SoundsNames.Pazzle_Point_2, nameof(SoundsNames.Pazzle_Point_2)),
            (SoundsNames.Pazzle_Point_3, nameof(SoundsNames.Pazzle_Point_3)),
            (SoundsNames.Pazzle_Point_4, nameof(SoundsNames.Pazzle_Point_4)),
            (SoundsNames.Pazzle_Point_5, nameof(SoundsNames.Pazzle_Point_5)),
            (SoundsNames.Pazzle_Point_6, nameof(SoundsNames.Pazzle_Point_6)),
            (SoundsNames.Pazzle_Point_7, nameof(SoundsNames.Pazzle_Point_7)),
            (SoundsNames.Pazzle_Point_8, nameof(SoundsNames.Pazzle_Point_8)),
            (SoundsNames.Pazzle_Point_9, nameof(SoundsNames.Pazzle_Point_9)),
            (SoundsNames.Pazzle_Point_10, nameof(SoundsNames.Pazzle_Point_10)),
            (SoundsNames.Pazzle_Point_11, nameof(SoundsNames.Pazzle_Point_11)),
            (SoundsNames.Pazzle_Point_12, nameof(SoundsNames.Pazzle_Point_12)),
            (SoundsNames.Pazzle_Point_13, nameof(SoundsNames.Pazzle_Point_13)),
            (SoundsNames.Pazzle_Point_14, nameof(SoundsNames.Pazzle_Point_14)),
            (SoundsNames.Pazzle_Point_15, nameof(SoundsNames.Pazzle_Point_15)),
            (SoundsNames.Puzzle_Error, nameof(SoundsNames.Puzzle_Error)),
            (SoundsNames.Pazzle_Win, nameof(SoundsNames.Pazzle_Win)),
            (SoundsNames.Penguin_Move, nameof(SoundsNames.Penguin_Move)),
            (SoundsNames.Penguin_Release, nameof(SoundsNames.Penguin_Release)),
            (SoundsNames.Sloth_Move, nameof(SoundsNames.Sloth_Move)),
            (SoundsNames.Sloth_Release, nameof(SoundsNames.Sloth_Release)),
            (SoundsNames.Snake_Move_v2, nameof(SoundsNames.Snake_Move_v2)),
            (SoundsNames.Snake_Release, nameof(SoundsNames.Snake_Release)),
            (SoundsNames.Squid_Move, nameof(SoundsNames.Squid_Move)),
            (SoundsNames.Squid_Release, nameof(SoundsNames.Squid_Release)),
            (SoundsNames.trampoline_jump, nameof(SoundsNames.trampoline_jump)),
            (SoundsNames.trampoline_move, nameof(SoundsNames.trampoline_move)),
            (SoundsNames.Trampoline_Release, nameof(SoundsNames.Trampoline_Release)),
            (SoundsNames.Unicorn_Release, nameof(SoundsNames.Unicorn_Release)),
        ]),
        new("City",
        [
            (SoundsNames.Blue_car_bakery, nameof(SoundsNames.Blue_car_bakery)),
            (SoundsNames.Blue_Car_Move, nameof(SoundsNames.Blue_Car_Move)),
            (SoundsNames.City_EMB, nameof(SoundsNames.City_EMB)),
            (SoundsNames.Cloud_Scissors, nameof(SoundsNames.Cloud_Scissors)),
            (SoundsNames.Cloud_Watering_Сan, nameof(SoundsNames.Cloud_Watering_Сan)),
            (SoundsNames.Cow, nameof(SoundsNames.Cow)),
            (SoundsNames.Dog_Breath_Loop, nameof(SoundsNames.Dog_Breath_Loop)),
            (SoundsNames.Dog_Run, nameof(SoundsNames.Dog_Run)),
            (SoundsNames.Duck_Car_engine_fade_in, nameof(SoundsNames.Duck_Car_engine_fade_in)),
            (SoundsNames.Duck_Car_engine_fade_out, nameof(SoundsNames.Duck_Car_engine_fade_out)),
            (SoundsNames.Duck_Car_engine_loop, nameof(SoundsNames.Duck_Car_engine_loop)),
            (SoundsNames.Duck_Car_slide, nameof(SoundsNames.Duck_Car_slide)),
            (SoundsNames.Duck_car_start, nameof(SoundsNames.Duck_car_start)),
            (SoundsNames.Elephant_call, nameof(SoundsNames.Elephant_call)),
            (SoundsNames.Elephant_first_tap, nameof(SoundsNames.Elephant_first_tap)),
            (SoundsNames.Elephant_second_tap, nameof(SoundsNames.Elephant_second_tap)),
            (SoundsNames.Elephant_third_tap, nameof(SoundsNames.Elephant_third_tap)),
            (SoundsNames.Elephant_water_loop, nameof(SoundsNames.Elephant_water_loop)),
            (SoundsNames.Ferris_Wheel_Loop, nameof(SoundsNames.Ferris_Wheel_Loop)),
            (SoundsNames.Ferris_Wheel_Stop_button, nameof(SoundsNames.Ferris_Wheel_Stop_button)),
            (SoundsNames.Ferris_Wheel_Stop_exit, nameof(SoundsNames.Ferris_Wheel_Stop_exit)),
            (SoundsNames.Fire_Loop, nameof(SoundsNames.Fire_Loop)),
            (SoundsNames.Garbage_Glass, nameof(SoundsNames.Garbage_Glass)),
            (SoundsNames.Garbage_Metal, nameof(SoundsNames.Garbage_Metal)),
            (SoundsNames.Garbage_Organic, nameof(SoundsNames.Garbage_Organic)),
            (SoundsNames.Garbage_Paper, nameof(SoundsNames.Garbage_Paper)),
            (SoundsNames.Garbage_Plastic, nameof(SoundsNames.Garbage_Plastic)),
            (SoundsNames.Garbage_Whoosh, nameof(SoundsNames.Garbage_Whoosh)),
            (SoundsNames.Haircut_Loop, nameof(SoundsNames.Haircut_Loop)),
            (SoundsNames.Pazzle_Slide, nameof(SoundsNames.Pazzle_Slide)),
            (SoundsNames.Pazzle_tap1, nameof(SoundsNames.Pazzle_tap1)),
            (SoundsNames.Pazzle_tap2, nameof(SoundsNames.Pazzle_tap2)),
            (SoundsNames.Poo_Drop, nameof(SoundsNames.Poo_Drop)),
            (SoundsNames.Refuel, nameof(SoundsNames.Refuel)),
            (SoundsNames.SOS_cloud, nameof(SoundsNames.SOS_cloud)),
            (SoundsNames.Trampoline_cloud, nameof(SoundsNames.Trampoline_cloud)),
            (SoundsNames.Trampoline_setup, nameof(SoundsNames.Trampoline_setup)),
            (SoundsNames.Watering_Сan_Loop, nameof(SoundsNames.Watering_Сan_Loop)),
            (SoundsNames.Cat_release, nameof(SoundsNames.Cat_release)),
            (SoundsNames.Cat_move, nameof(SoundsNames.Cat_move)),
            (SoundsNames.Cat_drink_loop, nameof(SoundsNames.Cat_drink_loop)),
            (SoundsNames.Hungry_cat_loop, nameof(SoundsNames.Hungry_cat_loop)),
            (SoundsNames.Flower_bloom, nameof(SoundsNames.Flower_bloom)),
            (SoundsNames.Tree_blooms, nameof(SoundsNames.Tree_blooms)),
            (SoundsNames.Poo, nameof(SoundsNames.Poo)),
            (SoundsNames.Pigeon_release, nameof(SoundsNames.Pigeon_release)),
            (SoundsNames.Save_pigeon, nameof(SoundsNames.Save_pigeon)),
            (SoundsNames.sheep_rock_loop, nameof(SoundsNames.sheep_rock_loop)),
            (SoundsNames.sheep_naked, nameof(SoundsNames.sheep_naked)),
            (SoundsNames.like, nameof(SoundsNames.like)),
        ]),
        new("Camp",
        [
            (SoundsNames.EMB_Night_Forest, nameof(SoundsNames.EMB_Night_Forest)),
            (SoundsNames.DSC_Bucket, nameof(SoundsNames.DSC_Bucket)),
            (SoundsNames.DSC_Fishing, nameof(SoundsNames.DSC_Fishing)),
            (SoundsNames.DSC_Rope_ladder_up, nameof(SoundsNames.DSC_Rope_ladder_up)),
            (SoundsNames.DSC_Rope_ladder_down, nameof(SoundsNames.DSC_Rope_ladder_down)),
            (SoundsNames.DSC_Telescope_setup, nameof(SoundsNames.DSC_Telescope_setup)),
            (SoundsNames.DSC_Telescope_use, nameof(SoundsNames.DSC_Telescope_use)),
            (SoundsNames.DSC_Cloud_Tambourine, nameof(SoundsNames.DSC_Cloud_Tambourine)),
            (SoundsNames.DSC_Playing_music_loop, nameof(SoundsNames.DSC_Playing_music_loop)),
            (SoundsNames.DSC_Tire, nameof(SoundsNames.DSC_Tire)),
            (SoundsNames.EMB_Campfire, nameof(SoundsNames.EMB_Campfire)),
            (SoundsNames.ball_single, nameof(SoundsNames.ball_single)),
            (SoundsNames.eating, nameof(SoundsNames.eating)),
            (SoundsNames.movie, nameof(SoundsNames.movie)),
            (SoundsNames.photo, nameof(SoundsNames.photo)),
            (SoundsNames.snoring_sleeping, nameof(SoundsNames.snoring_sleeping)),
            (SoundsNames.alarm_clock_bell_runs, nameof(SoundsNames.alarm_clock_bell_runs)),
            (SoundsNames.Balloon, nameof(SoundsNames.Balloon)),
            (SoundsNames.Hedgehog_Move, nameof(SoundsNames.Hedgehog_Move)),
            (SoundsNames.Hedgehog_Release, nameof(SoundsNames.Hedgehog_Release)),
            (SoundsNames.Show, nameof(SoundsNames.Show)),
            (SoundsNames.eatSingle, nameof(SoundsNames.eatSingle)),
        ]),
    ];

    /// <summary>
    /// Runs at engine load and leaves the costly work for later: it stores a factory under the
    /// resource path, and no clip is rendered or read until that factory is called.
    /// </summary>
    [OnEngineLoad]
    public static void Register(Runtime runtime)
    {
        // Checked here so that a null runtime fails at registration and not later, inside the
        // factory that captures it.
        ArgumentNullException.ThrowIfNull(runtime);
        // The data path is read inside the lambda, so it is the value at the time the table is
        // built that counts, not the one at registration.
        runtime.Resources.Register(SoundResources.ResourcePath, () => Build(Path.Combine(runtime.Application.PersistentDataPath, CacheFolder)));
    }

    /// <summary>
    /// Renders the clips into <paramref name="folder"/> when they are missing or stale, and loads the table from it.
    /// When the folder cannot be written the clips are made in memory instead; a clip that cannot be read is
    /// logged and its entry keeps no clip.
    /// </summary>
    public static SoundResources Build(string folder)
    {
        // The default loader reads one file per clip, so the name "Tap" becomes Tap.wav inside the
        // folder. The names come from nameof in Groups, which means that renaming a SoundsNames
        // constant also changes the file name and the recipe name looked up for it. Creating the
        // delegate reads nothing yet; files are opened when the loop below calls it.
        Func<string, AudioClip> load = name => AudioClipLoader.Load(Path.Combine(folder, name + ".wav"));
        // The try covers the cache step alone. A single unreadable clip is dealt with in TryLoad
        // and does not switch the whole table to in-memory rendering.
        try
        {
            // Must come before the first use of the loader, since the loader expects the files to
            // be in place. Input and output errors and denied access lead to the fallback below;
            // any other exception leaves Build and no table is returned.
            SoundCache.Ensure(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A warning and not an error, because the table can still be filled without the
            // folder.
            Log.Warning($"[Sounds] The sound cache {folder} cannot be written ({e.Message}); the clips are made in memory.");
            // Replaces the loader for the whole table, including clips whose files may already be
            // in the folder. Render has the same signature, so the loop below needs no second
            // path. The rendered clips are not written to disk here, so a later Build that also
            // falls back renders them again.
            load = Render;
        }
        // Both lists are new on each call, so two calls to Build share no groups or entries.
        var groups = new List<SoundGroup>();
        // One flat list for all groups, in table order. Music has 4 sounds and UI has 9, so the UI
        // entries take indexes 4 to 12 and General starts at 13.
        var entries = new List<SoundClip>();
        foreach (var (name, sounds) in Groups)
        {
            // One SoundGroup object per group goes into the group list and is also passed to each
            // of its entries, so an entry refers to the same instance as the list does. Creating a
            // second object with the same name for the entries would break that link.
            var group = new SoundGroup(name);
            groups.Add(group);
            // An entry is added even when TryLoad returns null, so its id stays in the table and
            // the positions of later entries do not shift. Code that uses an entry has to allow
            // for a missing clip.
            foreach (var (id, clipName) in sounds)
                entries.Add(new SoundClip(group, TryLoad(load, clipName), id));
        }
        return new SoundResources(groups, entries);
    }

    /// <summary>
    /// Runs the chosen loader for one clip and turns the expected failures into null, so one bad
    /// clip does not stop the rest of the table from loading. It serves both loaders, file reading
    /// and Render.
    /// </summary>
    private static AudioClip? TryLoad(Func<string, AudioClip> load, string name)
    {
        try
        {
            // The return sits inside the try so that exceptions thrown by the loader are caught
            // here. InvalidDataException is named separately in the filter because it does not
            // derive from IOException; a missing file does, through FileNotFoundException.
            // Exceptions of other types pass through and end Build.
            return load(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Logged once per failed clip, with its name, because the null returned next no longer
            // carries the reason.
            Log.Error($"[Sounds] The clip {name} cannot be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The in-memory counterpart of reading a file: it finds the recipe by clip name and renders
    /// its samples straight into an AudioClip. Build selects it when the cache step fails.
    /// </summary>
    private static AudioClip Render(string name)
    {
        // A name without a recipe is reported as FileNotFoundException on purpose of type: it
        // derives from IOException, so TryLoad catches it, logs it and leaves that entry without a
        // clip. An exception type outside TryLoad's filter would abort the whole table.
        var recipe = SoundCatalog.Find(name) ?? throw new FileNotFoundException($"No recipe makes {name}.");
        // The same sample rate goes to the recipe and to the clip, and the two must agree. Samples
        // rendered at one rate but labelled with twice that rate would play in half the time and
        // sound higher.
        return new AudioClip(name, recipe.Render(SoundCache.SampleRate), 1, SoundCache.SampleRate);
    }
}
