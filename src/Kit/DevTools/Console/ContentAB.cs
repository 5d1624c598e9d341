/*
 * Lets a tester see and override the A/B assignment kept in the static ABTesting fields. OnCreate
 * and the configuration's state event both lead to InitEntries, which builds one ABTestGroup per
 * configured test. A group's assigned event and the custom button end in AssignTest, which writes
 * the ABTesting fields and SavedData together. The labels are not touched there: OnUpdate copies
 * the ABTesting values into the two properties, whose setters refresh the text.
 */
using System.Globalization;
using Engine.Core.Objects;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The A/B tab: the current test and variant, the configured tests (rebuilt at every change of the
/// configuration to LOADED) with their assign buttons, and a custom assignment from two number fields. An
/// assignment is saved for the next start; nothing else is re-evaluated now.
/// </summary>
public sealed class ContentAB : Component, IConsoleTab
{
    public const string CUSTOM_TEST_LABEL = "custom_test";
    public const string CUSTOM_VARIANT_LABEL = "custom_variant";
    public const string CUSTOM_ASSIGN_LABEL = "Assign custom test";

    public string current_test_id_label_text = "0";
    public string current_variant_id_label_text = "0";
    public readonly GuiTextField custom_test_input_field = new(10);
    public readonly GuiTextField custom_variant_input_field = new(10);

    /// <summary>Whether the custom assign button can be pressed: neither field is blank.</summary>
    public bool custom_test_assign_button_interactable;

    public readonly List<ABTestGroup> ab_test_groups = [];

    /// <summary>Every entry on screen, also those without handlers (tests without a variant list).</summary>
    public readonly List<ABTestGroup> content = [];

    /// <summary>
    /// Starts at 0, matching the label's initial "0"; the setter skips equal values, so the two
    /// must agree from the start.
    /// </summary>
    private int _currentTest;
    private int _currentVariant;
    private bool _subscribed;

    public int current_test
    {
        get => _currentTest;
        set
        {
            if (_currentTest == value)
                return;
            // The text is formatted only when the number changes, although OnUpdate assigns the
            // property on every update.
            _currentTest = value;
            current_test_id_label_text = Invariant(value);
        }
    }

    public int current_variant
    {
        get => _currentVariant;
        set
        {
            if (_currentVariant == value)
                return;
            _currentVariant = value;
            current_variant_id_label_text = Invariant(value);
        }
    }

    internal static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void InitEntries()
    {
        // Both lists are cleared before the configuration is checked, so missing settings or tests
        // leave the tab without entries rather than with old ones.
        ab_test_groups.Clear();
        content.Clear();
        if (AppConfig.settings?.ab_tests?.tests is not { } tests)
            return;
        foreach (var test in tests)
        {
            if (test is null)
                continue;
            // Ids count from 1 over the entries kept, without gaps: for a list of test, null, test
            // they are 1 and 2.
            var entry = new ABTestGroup { id = content.Count + 1 };
            content.Add(entry);
            // A null result from Init leaves the entry in content, where it is still drawn, but
            // without a handler and outside ab_test_groups.
            if (entry.Init(test) is { } initialised)
            {
                initialised.ABTestAssignedEvent += OnABTestAssigned;
                ab_test_groups.Add(initialised);
            }
        }
    }

    public void OnAppConfigStateChanged(int _state)
    {
        if (_state == AppConfig.STATE_LOADED)
            InitEntries();
    }

    public void OnABTestAssigned(AppConfigABTest _test, AppConfigABTestVariant? _variant)
    {
        ArgumentNullException.ThrowIfNull(_test);
        // Without a variant the test is stored with variant 0 and null parameters, which replaces
        // the parameters of an earlier assignment.
        if (_variant is not null)
            AssignTest(_test.test_id, _variant.variant_id, _variant.parameters);
        else
            AssignTest(_test.test_id, 0, null);
    }

    /// <summary>Both fields as integers: they are emptied and the test assigned; otherwise nothing happens.</summary>
    public void OnClickAssignCustomTestButton()
    {
        // Surrounding spaces and a leading sign are accepted. Text such as "1.5", or 9999999999,
        // which exceeds the int range, fails, and both fields keep their text for correction.
        if (!int.TryParse(custom_test_input_field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var test)
            || !int.TryParse(custom_variant_input_field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var variant))
        {
            return;
        }
        custom_test_input_field.Text = "";
        custom_variant_input_field.Text = "";
        AssignTest(test, variant, null);
    }

    public void AssignTest(int _test_id, int _variant_id, string? _parameters)
    {
        // The static fields and the saved keys must carry the same three values; a custom
        // assignment passes null parameters.
        ABTesting.test_id = _test_id;
        ABTesting.variant_id = _variant_id;
        ABTesting.variant_parameters = _parameters;
        SavedData.SetInt(ABTesting.KEY_AB_TEST_ID, _test_id);
        SavedData.SetInt(ABTesting.KEY_AB_TEST_VARIANT_ID, _variant_id);
        SavedData.SetString(ABTesting.KEY_AB_TEST_VARIANT_PARAMETERS, _parameters);
    }

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Text("Current test:", Color.White);
        gui.SameLine();
        gui.Text(current_test_id_label_text, Color.White);
        gui.SameLine();
        gui.Text("variant:", Color.White);
        gui.SameLine();
        gui.Text(current_variant_id_label_text, Color.White);
        foreach (var entry in content)
            entry.Draw(gui);
        gui.Text("Custom test id and variant id:", Color.White);
        gui.InputLine(CUSTOM_TEST_LABEL, custom_test_input_field);
        gui.InputLine(CUSTOM_VARIANT_LABEL, custom_variant_input_field);
        // The button is drawn even while the flag is false; the flag only decides whether a press
        // counts. It was computed in OnUpdate and tests for blanks only, so the handler still
        // parses both fields itself.
        if (gui.Button(CUSTOM_ASSIGN_LABEL) && custom_test_assign_button_interactable)
            OnClickAssignCustomTestButton();
    }

    protected override void OnCreate()
    {
        // The configuration may have loaded before this tab was created; the event reports later
        // changes, so the current state is checked here as well.
        if (AppConfig.state == AppConfig.STATE_LOADED)
            InitEntries();
        AppConfig.OnStateChanged += OnAppConfigStateChanged;
        _subscribed = true;
    }

    protected override void OnUpdate()
    {
        current_test = ABTesting.test_id;
        current_variant = ABTesting.variant_id;
        custom_test_assign_button_interactable = !string.IsNullOrWhiteSpace(custom_test_input_field.Text)
            && !string.IsNullOrWhiteSpace(custom_variant_input_field.Text);
    }

    protected override void OnDestroy()
    {
        // AppConfig's event is static and would keep a destroyed tab reachable and called, so the
        // handler is removed if OnCreate got as far as adding it.
        if (_subscribed)
            AppConfig.OnStateChanged -= OnAppConfigStateChanged;
    }
}
