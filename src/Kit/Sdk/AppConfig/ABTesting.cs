using Engine.Core;
using Engine.Core.Logging;
using Engine.Mathematics;

namespace NuvoKIDS;

/// <summary>
/// Assigns a first-run player to one A/B test variant of the configuration and keeps the assignment in saved
/// data; later launches restore it. <see cref="Init"/> runs at start-up after saved data, <see cref="AssignTest"/>
/// when a configuration is applied.
/// </summary>
public static class ABTesting
{
    public const int STATE_DISABLED = 0;
    public const int STATE_INITIALIZING = 1;
    public const int STATE_ENABLED = 2;

    public const string KEY_AB_TEST_ID = "ab_test_id";
    public const string KEY_AB_TEST_VARIANT_ID = "ab_test_variant_id";
    public const string KEY_AB_TEST_VARIANT_PARAMETERS = "ab_test_variant_parameters";

    // Draws of r in [0, 1) are whole multiples of 2^-30.
    private const int DRAW_RESOLUTION = 1 << 30;

    public static int test_id;
    public static int variant_id;
    public static string? variant_parameters;

    /// <summary>The source of the draws; none draws from the kit's random source.</summary>
    public static IRandomSource? random_source;

    private static int _state;

    /// <summary>Raised with the new state.</summary>
    public static event Action<int>? OnStateChanged;

    public static int state
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            _state = value;
            KitEvents.Raise(OnStateChanged, value, "ABTesting.OnStateChanged");
        }
    }

    /// <summary>On a first run waits for the configuration; else restores the stored assignment.</summary>
    public static void Init()
    {
        if (SavedData.first_run)
        {
            state = STATE_INITIALIZING;
            return;
        }
        test_id = SavedData.GetInt(KEY_AB_TEST_ID, 0);
        if (test_id == 0)
        {
            state = STATE_DISABLED;
            return;
        }
        state = STATE_ENABLED;
        variant_id = SavedData.GetInt(KEY_AB_TEST_VARIANT_ID, 0);
        variant_parameters = SavedData.GetString(KEY_AB_TEST_VARIANT_PARAMETERS, null);
    }

    /// <summary>
    /// While initialising: draws r in [0, 1) and walks the eligible tests, summing their percentages; the first
    /// test whose running sum exceeds r gets the player, with a variant drawn uniformly. A test without variants
    /// is passed over like one of another country.
    /// </summary>
    public static void AssignTest()
    {
        if (state != STATE_INITIALIZING)
            return;
        var tests = AppConfig.settings?.ab_tests?.tests;
        if (tests is null)
        {
            state = STATE_DISABLED;
            return;
        }
        var random = random_source ?? KitContext.Current.Random;
        var r = random.Range(0, DRAW_RESOLUTION) / (double)DRAW_RESOLUTION;
        var sum = 0.0;
        foreach (var test in tests)
        {
            if (!CountriesStringHasCurrentCountry(test.enabled_countries) || test.variants is not { Count: > 0 } variants)
                continue;
            sum += test.percentage;
            if (r >= sum)
                continue;
            var variant = variants[random.Range(0, variants.Count)];
            test_id = test.test_id;
            variant_id = variant.variant_id;
            variant_parameters = variant.parameters;
            SavedData.SetInt(KEY_AB_TEST_ID, test_id);
            SavedData.SetInt(KEY_AB_TEST_VARIANT_ID, variant_id);
            SavedData.SetString(KEY_AB_TEST_VARIANT_PARAMETERS, variant_parameters);
            state = STATE_ENABLED;
            Log.Info("ABTesting selected test: " + test_id + ", variant: " + variant_id);
            return;
        }
        state = STATE_DISABLED;
    }

    /// <summary>True for "ALL", or when a ";"-separated part equals the configuration's country exactly.</summary>
    public static bool CountriesStringHasCurrentCountry(string? _countries_str)
    {
        if (_countries_str is null)
            return false;
        if (_countries_str == "ALL")
            return true;
        var country = AppConfig.info?.country;
        return country is not null && _countries_str.Split(';').Contains(country);
    }

    /// <summary>The assignment as it stands, for <see cref="Restore"/>.</summary>
    internal static (int State, int TestId, int VariantId, string? Parameters) Snapshot() => (_state, test_id, variant_id, variant_parameters);

    /// <summary>
    /// Undoes an assignment made from a configuration that was then rejected: the values come back and, when the
    /// player was still waiting for a test, the stored assignment is deleted so the next configuration draws anew.
    /// </summary>
    internal static void Restore((int State, int TestId, int VariantId, string? Parameters) snapshot)
    {
        if (snapshot.State == STATE_INITIALIZING && _state != STATE_INITIALIZING)
        {
            SavedData.DeleteKey(KEY_AB_TEST_ID);
            SavedData.DeleteKey(KEY_AB_TEST_VARIANT_ID);
            SavedData.DeleteKey(KEY_AB_TEST_VARIANT_PARAMETERS);
        }
        (test_id, variant_id, variant_parameters) = (snapshot.TestId, snapshot.VariantId, snapshot.Parameters);
        state = snapshot.State;
    }

    /// <summary>Back to the state before <see cref="Init"/> (a new process).</summary>
    internal static void Reset()
    {
        _state = STATE_DISABLED;
        test_id = 0;
        variant_id = 0;
        variant_parameters = null;
        random_source = null;
        OnStateChanged = null;
    }
}
