/*
 * Tests the key-value store that keeps player data in a padded JSON file, with temp and backup
 * copies beside it and a mirror in the preferences. Most tests call Init, change values, let
 * pending writes finish with Settle, then Restart and Init again to see what a new launch reads.
 * Between the two launches they damage files, clear preferences or simulate a crash during a save.
 * The store is static, so a test reads pairs directly when the value must come from a file,
 * because GetString can also answer from the mirror.
 */
using System.Text.RegularExpressions;
using Engine.Core.Logging;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Sdk;

public sealed partial class SavedDataTests : IDisposable
{
    private readonly KitHost _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void First_launch_writes_a_padded_file_and_the_second_counts_session_two()
    {
        SavedData.Init();
        _kit.Settle();

        Assert.True(SavedData.first_run);
        Assert.Equal(1, SavedData.session_num);
        Assert.Matches(PlayerId(), SavedData.player_id);
        var text = File.ReadAllText(_kit.File(SavedData.SAVED_DATA_FILE));
        Assert.Equal(100_000, text.Length);
        // Padding is one line break followed by spaces, so trimming spaces leaves the JSON plus
        // that break, and body[..^1] removes the break before the layout is matched.
        var body = text.TrimEnd(' ');
        Assert.EndsWith("\n}\n", body, StringComparison.Ordinal);
        Assert.Matches(FileLayout(), body[..^1]);
        var keys = FileKeys().Matches(body).Select(m => m.Groups[1].Value).ToArray();
        // The keys are compared in file order, so reordering how a first launch stores them fails
        // here.
        Assert.Equal(["last_launch_version_code", "player_id", "session_num", "total_play_time", "first_launch_timestamp", "first_launch_version_code"], keys);
        Assert.Equal("1", _kit.Preferences.GetString(SavedData.PREF_HAS_BACKUP));
        Assert.Equal(1_002_003, SavedData.first_launch_version_code);
        Assert.Equal(1_767_268_800.0, SavedData.first_launch_timestamp, 3);
        var id = SavedData.player_id;

        _kit.Restart();
        SavedData.Init();

        // The id and first launch time must survive while the session number rises from 1 to 2.
        Assert.False(SavedData.first_run);
        Assert.Equal(2, SavedData.session_num);
        Assert.Equal(id, SavedData.player_id);
        Assert.Equal(1_767_268_800.0, SavedData.first_launch_timestamp, 3);
    }

    [Fact]
    public void The_file_text_has_the_fixed_layout()
    {
        // An ordered dictionary is used because the pairs are written in insertion order and the
        // text is compared exactly.
        var text = SavedData.GenerateJSON(new OrderedDictionary<string, string> { ["a"] = "1", ["b"] = "{\"x\":2}" });

        Assert.Equal("{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"a\",\n\t\t\t\"v\":\"1\"\n\t\t},\n\t\t{\n\t\t\t\"k\":\"b\",\n\t\t\t\"v\":\"{\\\"x\\\":2}\"\n\t\t}\n\t]\n}", text);
        Assert.Equal("{\n\t\"pairs\":[\n\t]\n}", SavedData.GenerateJSON(new OrderedDictionary<string, string>()));
    }

    /// <summary>
    /// The boundary cases: at 99,999 characters the line break alone fills the file, at 100,000
    /// nothing is added, and longer text is kept whole rather than cut.
    /// </summary>
    [Theory]
    [InlineData(10, 100_000)]
    [InlineData(99_999, 100_000)]
    [InlineData(100_000, 100_000)]
    [InlineData(100_001, 100_001)]
    public void Padding_fills_to_exactly_100000_characters(int length, int expected)
    {
        var padded = SavedData.AddPadding(new string('x', length));

        Assert.Equal(expected, padded.Length);
        if (length < 100_000)
            Assert.Equal('\n', padded[length]);
    }

    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("C:\\dir\\file")]
    [InlineData("line\nbreak\ttab")]
    [InlineData("{\"test\":\"ab\",\"n\":[1,2]}")]
    [InlineData("{\"path\":\"C:\\\\dir\",\"say\":\"\\\"hi\\\"\"}")]
    [InlineData("")]
    public void Values_with_quotes_backslashes_and_control_characters_survive_a_reload(string value)
    {
        SavedData.Init();
        // The text serves as key and value, so escaping is checked on both sides of the pair,
        // including an empty key.
        SavedData.SetString(value, value);
        SavedData.SetJSON("json", "{\"a\":\"" + value.Replace("\"", "") + "\"}");
        // The reading before the restart is the reference, so the test asks for the same result
        // after a reload, not for the text as it was passed in.
        var json = SavedData.GetJSON("json", null);
        SavedData.Save();
        _kit.Restart();
        // With the mirror emptied, the values can come only from the file; the marker that a first
        // launch sets is then put back.
        _kit.Preferences.DeleteAll();
        _kit.Preferences.SetString(SavedData.PREF_HAS_BACKUP, "1");

        SavedData.Init();

        Assert.Equal(value, SavedData.pairs![value]);
        Assert.Equal(json, SavedData.GetJSON("json", null));
        Assert.Empty(_kit.Host.Log.Messages(LogKind.Error));
    }

    /// <summary>
    /// The states in which the next launch may find the files; FolderMoved leaves them intact and
    /// changes just the remembered data path.
    /// </summary>
    public enum Damage { MainTruncated, MainAndTempTruncated, AllCorrupt, FilesGone, MainGone, NoPairsList, FolderMoved }

    /// <summary>
    /// Reading goes main, temp, backup, then the preferences mirror. The last number counts error
    /// reports, one for each file that exists but cannot be read: three corrupt files give 3, three
    /// missing files give 0. A recovery event is expected only when the mirror is used or the data
    /// path changed.
    /// </summary>
    [Theory]
    [InlineData(Damage.MainTruncated, "temp", null, 1)]
    [InlineData(Damage.MainAndTempTruncated, "backup", null, 2)]
    [InlineData(Damage.AllCorrupt, "mirror", "file_parse_failed", 3)]
    [InlineData(Damage.FilesGone, "mirror", "file_does_not_exist", 0)]
    [InlineData(Damage.MainGone, "temp", null, 0)]
    [InlineData(Damage.NoPairsList, "temp", null, 1)]
    [InlineData(Damage.FolderMoved, "main", "data_path_changed", 0)]
    public void Damaged_files_are_recovered_in_order(Damage damage, string source, string? cause, int reports)
    {
        SavedData.Init();
        SavedData.SetString("color", "blue");
        SavedData.Save();
        _kit.Settle();
        var main = _kit.File(SavedData.SAVED_DATA_FILE);
        var temp = _kit.File(SavedData.SAVED_DATA_FILE_TEMP);
        var backup = _kit.File(SavedData.SAVED_DATA_FILE_BACKUP);
        var good = File.ReadAllText(main);
        // All three files start as identical good copies, so each case differs only in the damage
        // done to them.
        File.WriteAllText(temp, good);
        File.WriteAllText(backup, good);
        Action corrupt = damage switch
        {
            Damage.MainTruncated => () => Truncate(main),
            Damage.MainAndTempTruncated => () => { Truncate(main); Truncate(temp); },
            Damage.AllCorrupt => () => { Truncate(main); Truncate(temp); Truncate(backup); },
            Damage.FilesGone => () => { File.Delete(main); File.Delete(temp); File.Delete(backup); },
            Damage.MainGone => () => File.Delete(main),
            Damage.NoPairsList => () => File.WriteAllText(main, "{}"),
            _ => () => _kit.Preferences.SetString(SavedData.PREF_DATA_PATH, "/moved/elsewhere"),
        };
        _kit.Restart();
        // The damage comes after the restart and directly before Init, so no write of the first
        // launch can repair it.
        corrupt();

        SavedData.Init();
        _kit.Settle();

        Assert.Equal(2, SavedData.session_num);
        Assert.Equal("blue", SavedData.GetString("color", null));
        // The key is missing from pairs exactly when the mirror was the source; GetString above
        // still found blue in the preferences.
        Assert.Equal(source == "mirror", !SavedData.pairs!.ContainsKey("color"));
        var events = _kit.Firebase.Events.Where(e => e.Name == "saved_data_recovered").Select(e => e.Parameters[0].StringValue);
        Assert.Equal(cause is null ? [] : cause.Split(','), events);
        Assert.True(_kit.Web.WaitFor(reports, TimeSpan.FromSeconds(10)));
        Assert.Equal(reports, _kit.Web.Urls.Count);
        // The main file is tried first, so whenever anything is reported, its failure must be
        // among the reports.
        if (reports > 0)
            Assert.Contains(_kit.Web.Urls, url => url.Contains(Uri.EscapeDataString("SavedData::GetSavedData: Failed To read " + main), StringComparison.Ordinal));
        // The new path is stored, so that the next launch does not see the folder as moved again.
        if (damage == Damage.FolderMoved)
            Assert.Equal(_kit.DataPath, _kit.Preferences.GetString(SavedData.PREF_DATA_PATH));
    }

    /// <summary>
    /// Ways the main file can be unusable: missing, no list, a null list, a null key, or text cut
    /// off inside a key.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{\"pairs\":null}")]
    [InlineData("{\"pairs\":[{\"k\":null,\"v\":\"1\"}]}")]
    [InlineData("{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"pla")]
    public void Without_the_mirror_a_good_backup_brings_every_key_back_under_the_same_player(string? mainText)
    {
        SavedData.Init();
        var player = SavedData.player_id;
        SavedData.SetString("color", "blue");
        SavedData.Save();
        _kit.Settle();
        var main = _kit.File(SavedData.SAVED_DATA_FILE);
        File.Copy(main, _kit.File(SavedData.SAVED_DATA_FILE_BACKUP), overwrite: true);
        // Without the temp file, the backup is the sole good copy left.
        File.Delete(_kit.File(SavedData.SAVED_DATA_FILE_TEMP));
        _kit.Restart();
        if (mainText is null)
            File.Delete(main);
        else
            File.WriteAllText(main, mainText);
        // This also removes the marker of an earlier launch, so the backup alone must show that
        // the player is known.
        _kit.Preferences.DeleteAll();

        SavedData.Init();
        _kit.Settle();

        Assert.False(SavedData.first_run);
        Assert.Equal((player, 2), (SavedData.player_id, SavedData.session_num));
        Assert.Equal("blue", SavedData.pairs!["color"]);
        // Recovery also repairs the other copies: the mirror and the main file hold the value
        // again.
        Assert.Equal("blue", _kit.Preferences.GetString("color"));
        Assert.Contains("\"v\":\"blue\"", File.ReadAllText(main), StringComparison.Ordinal);
    }

    [Fact]
    public void At_most_five_error_reports_are_sent_per_init()
    {
        SavedData.Init();
        // Seven errors are sent and the counter stops at 5, so the last two are dropped.
        for (var i = 0; i < 7; i++)
            SavedData.SendError("broken " + i);

        Assert.True(_kit.Web.WaitFor(5, TimeSpan.FromSeconds(10)));
        Assert.Equal(5, SavedData.error_counter);
        Assert.Equal(
            KitHost.ErrorBaseUrl + "/v3/insert/temp_event?title=test&bundle_id=" + KitHost.BundleId
                + "&param1=saved_data_error_v2&param2=error_message&event_data=broken%200",
            _kit.Web.Urls.Order(StringComparer.Ordinal).First());

        // Init starts the count again, so a sixth request gets through.
        SavedData.Init();
        SavedData.SendError("again");
        Assert.True(_kit.Web.WaitFor(6, TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// The save steps at which the scripted file system can fail; None is the control case in which
    /// the save completes.
    /// </summary>
    public static TheoryData<ScriptedFileSystem.Step> CrashSteps =>
    [
        ScriptedFileSystem.Step.WriteTemp,
        ScriptedFileSystem.Step.CheckTemp,
        ScriptedFileSystem.Step.Backup,
        ScriptedFileSystem.Step.Replace,
        ScriptedFileSystem.Step.None,
    ];

    [Theory]
    [MemberData(nameof(CrashSteps))]
    public void A_crash_at_any_save_step_leaves_a_whole_earlier_or_later_save(ScriptedFileSystem.Step step)
    {
        var files = new ScriptedFileSystem { CrashAt = step };
        SavedData.file_system = files;
        SavedData.Init();
        // Two complete saves come first, so both the main file and its backup hold whole
        // generations before the crash is armed.
        WriteGeneration("A");
        _kit.Settle();
        WriteGeneration("B");
        _kit.Settle();
        files.Armed = true;
        WriteGeneration("C");
        _kit.Settle();

        _kit.Restart();
        SavedData.Init();

        var generation = SavedData.pairs!["k0"];
        Assert.Contains(generation, (string[])["B", "C"]);
        // All twenty keys are written with one value per generation, so a file mixing two saves
        // would show up as unequal values.
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal(generation, SavedData.pairs["k" + i]));
        // A crash at any listed step, even the replacement, leaves B as the loaded generation; C
        // is loaded only when no step fails.
        Assert.Equal(step == ScriptedFileSystem.Step.None ? "C" : "B", generation);
    }

    [Fact]
    public void A_crash_while_the_first_main_file_is_copied_recovers_from_the_temp_file()
    {
        // It is armed before Init because the main file is copied into place only when none exists
        // yet, which is during the first save.
        SavedData.file_system = new ScriptedFileSystem { CrashAt = ScriptedFileSystem.Step.CopyMain, Armed = true };
        SavedData.Init();
        var id = SavedData.player_id;

        _kit.Restart();
        SavedData.Init();

        // The id is read from pairs, which shows that it came from a file and not from the mirror.
        Assert.Equal(id, SavedData.pairs!["player_id"]);
        Assert.Equal(2, SavedData.session_num);
    }

    [Fact]
    public void Two_saves_in_one_frame_are_written_one_after_the_other_in_order()
    {
        var files = new ScriptedFileSystem();
        SavedData.file_system = files;
        SavedData.Init();
        _kit.Settle();

        WriteGeneration("A");
        WriteGeneration("B");
        _kit.Settle();

        // Saves must not overlap, since they share the same temp, main and backup files.
        Assert.Equal(1, files.MostConcurrent);
        var writes = files.Writes;
        Assert.Contains("\"v\":\"A\"", writes[^2], StringComparison.Ordinal);
        Assert.Contains("\"v\":\"B\"", writes[^1], StringComparison.Ordinal);
        Assert.Contains("\"v\":\"B\"", File.ReadAllText(_kit.File(SavedData.SAVED_DATA_FILE)), StringComparison.Ordinal);
        // The backup holds what the main file held before the last save, so A sits there once B is
        // in place.
        Assert.Contains("\"v\":\"A\"", File.ReadAllText(_kit.File(SavedData.SAVED_DATA_FILE_BACKUP)), StringComparison.Ordinal);
    }

    [Fact]
    public void Autosave_runs_about_a_second_after_the_first_change_and_play_time_counts_every_frame()
    {
        var files = new ScriptedFileSystem();
        SavedData.file_system = files;
        SavedData.Init();
        _kit.Settle();
        var writes = files.Writes.Count;
        var playTime = SavedData.total_play_time;

        // The delay runs from this first change. The second one at frame 30 must not restart it:
        // at 60 frames a second the store is still modified after frame 59 and is saved at frame
        // 60, in a single write.
        SavedData.SetInt("a", 1);
        for (var frame = 1; frame <= 59; frame++)
        {
            _kit.Host.Step();
            // No facade runs here, so the test calls Update itself, once after each frame.
            SavedData.Update();
            if (frame == 30)
                SavedData.SetInt("a", 2);
        }
        Assert.True(SavedData.has_modifications);
        _kit.Host.Step();
        SavedData.Update();
        _kit.Settle();

        Assert.False(SavedData.has_modifications);
        Assert.Equal(writes + 1, files.Writes.Count);
        Assert.Equal(1.0, SavedData.total_play_time - playTime, 3);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("-3", -3)]
    [InlineData("abc", 7)]
    [InlineData("1.5", 7)]
    public void GetInt_gives_the_default_for_text_that_is_no_int(string stored, int expected)
    {
        SavedData.Init();
        SavedData.SetString("n", stored);
        // This value is put into the preferences only, so GetInt has to fall back to the mirror
        // and parse it there too.
        _kit.Preferences.SetString("mirror_only", stored);

        Assert.Equal(expected, SavedData.GetInt("n", 7));
        Assert.Equal(expected, SavedData.GetInt("mirror_only", 7));
        // Each of the two failed readings logs its own error, hence 2 or 0.
        Assert.Equal(expected == 7 ? 2 : 0, _kit.Host.Log.Messages(LogKind.Error).Count);
    }

    [Fact]
    public void A_known_player_without_an_id_gets_a_new_one()
    {
        SavedData.Init();
        // The id is held both as a stored pair and in a static field, so both are cleared before
        // the data is exported.
        SavedData.DeleteKey("player_id");
        SavedData.player_id = null;
        SavedData.Export("");
        _kit.Restart();

        SavedData.Init();

        Assert.False(SavedData.first_run);
        Assert.Matches(PlayerId(), SavedData.player_id);
    }

    [Fact]
    public void Before_init_only_int_and_double_setters_mark_the_store_modified()
    {
        // The setters differ before Init: a string leaves the store unmarked, an int marks it, and
        // the int is not yet mirrored to the preferences.
        SavedData.SetString("s", "x");
        Assert.False(SavedData.has_modifications);
        SavedData.SetInt("i", 1);
        Assert.True(SavedData.has_modifications);
        Assert.False(_kit.Preferences.HasKey("i"));
    }

    [Fact]
    public void Clear_removes_files_and_every_preference()
    {
        SavedData.Init();
        SavedData.SetString("x", "1");
        // This key is written past the store, so its removal shows that Clear empties all
        // preferences and not only keys the store knows.
        _kit.Preferences.SetInt("Coins", 5);
        _kit.Settle();

        SavedData.Clear();

        Assert.False(SavedData.HasKey("x"));
        Assert.False(SavedData.HasKey("Coins"));
        Assert.False(File.Exists(_kit.File(SavedData.SAVED_DATA_FILE)));
        Assert.Contains("Data cleared from saved_data.json", _kit.Host.Log.Messages());
    }

    [Fact]
    public void A_given_pair_set_with_unparsable_statistics_writes_nothing()
    {
        SavedData.Init();
        _kit.Settle();
        var before = File.ReadAllText(_kit.File(SavedData.SAVED_DATA_FILE));

        // The session number must parse as a number; "two" makes Save return false before the file
        // is touched, and both errors are logged in this order.
        var saved = SavedData.Save(new OrderedDictionary<string, string> { ["player_id"] = "x", ["session_num"] = "two" });
        _kit.Settle();

        Assert.False(saved);
        Assert.Equal(before, File.ReadAllText(_kit.File(SavedData.SAVED_DATA_FILE)));
        Assert.Equal(["Failed parsing save parameters", "Failed saving data."], _kit.Host.Log.Messages(LogKind.Error));
    }

    /// <summary>
    /// Gives twenty keys the same value and saves once, so that any later reading can be traced to
    /// one save.
    /// </summary>
    private static void WriteGeneration(string value)
    {
        for (var i = 0; i < 20; i++)
            SavedData.SetString("k" + i, value);
        SavedData.Save();
    }

    /// <summary>
    /// Keeps 40 characters, which end inside the first pair: the lines before it take 17 and even
    /// an empty pair needs 24. The file must hold at least one pair.
    /// </summary>
    private static void Truncate(string path) => File.WriteAllText(path, File.ReadAllText(path)[..40]);

    /// <summary>
    /// Sixteen characters in all: three digits, then thirteen digits or capital letters.
    /// </summary>
    [GeneratedRegex("^[0-9]{3}[0-9A-Z]{13}$")]
    private static partial Regex PlayerId();

    /// <summary>
    /// Matches whole files whose keys and values contain no quotes, which holds for the values of a
    /// first launch.
    /// </summary>
    [GeneratedRegex("^\\{\n\t\"pairs\":\\[\n(\t\t\\{\n\t\t\t\"k\":\"[^\"]*\",\n\t\t\t\"v\":\"[^\"]*\"\n\t\t\\},?\n)*\t\\]\n\\}$")]
    private static partial Regex FileLayout();

    [GeneratedRegex("\"k\":\"([^\"]*)\"")]
    private static partial Regex FileKeys();
}
