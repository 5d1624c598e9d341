/*
 * Turns one configured A/B test into rows of an immediate-mode GUI and reports which variant the
 * tester picks. Init must run first: it fills the label, builds one child row per variant and
 * subscribes to each row's event. Draw then runs repeatedly, and its clicks either toggle the
 * expanded state or raise ABTestAssignedEvent. A click in a child row reaches that same event
 * through OnABTestVariantAssigned, so a listener subscribes only here.
 */
using System.Globalization;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// One configured A/B test in the A/B tab: its id, countries, share and variant count, its variants behind an
/// expand button, and a button that assigns the test itself when it has no variants.
/// </summary>
public sealed class ABTestGroup
{
    public const string TEMPLATE_TEST_ID = "{TEST_ID}";
    public const string TEMPLATE_TEST_COUNTRIES = "{TEST_COUNTRIES}";
    public const string TEMPLATE_TEST_PERCENTAGE = "{TEST_PERCENTAGE}";
    public const string TEMPLATE_TEST_VARIANT_COUNT = "{TEST_VARIANT_COUNT}";

    public static readonly Color EXPANDED_COLOR = Color.Gray;

    public string text_label = "Test " + TEMPLATE_TEST_ID + " (" + TEMPLATE_TEST_COUNTRIES + ", " + TEMPLATE_TEST_PERCENTAGE
        + "), variants: " + TEMPLATE_TEST_VARIANT_COUNT;
    public string expand_button_text = "+";
    public Color expand_button_color = Color.White;
    public bool expand_button_shown = true;
    public bool assign_test_button_shown;

    /// <summary>The variant rows are shown.</summary>
    public bool expanded_group_shown;

    public readonly List<ABTestVariantGroup> ab_test_variant_groups = [];
    public AppConfigABTest? ab_test;

    private bool _initialised;
    private bool _expanded;

    internal int id;

    /// <summary>
    /// The variant is null when the test itself is assigned through its own button, so handlers
    /// must accept null.
    /// </summary>
    public event Action<AppConfigABTest, AppConfigABTestVariant?>? ABTestAssignedEvent;

    public bool entry_expanded
    {
        get => _expanded;
        set
        {
            // Setting the current value again does nothing; only a real change updates the button
            // and the rows' visibility.
            if (_expanded == value)
                return;
            _expanded = value;
            OnEntryExpandedStateChanged(value);
        }
    }

    /// <summary>Shows the test; none when it has no variant list (the entry then stays, without handlers).</summary>
    public ABTestGroup? Init(AppConfigABTest _test)
    {
        ArgumentNullException.ThrowIfNull(_test);
        if (_initialised)
            return this;
        ab_test = _test;
        // The placeholders are replaced in the field itself, so text set before Init must still
        // contain them to show the values. The share is a fraction: 0.25 is shown as 25.00 %.
        text_label = text_label
            .Replace(TEMPLATE_TEST_ID, ContentAB.Invariant(_test.test_id), StringComparison.Ordinal)
            .Replace(TEMPLATE_TEST_COUNTRIES, _test.enabled_countries ?? "", StringComparison.Ordinal)
            .Replace(TEMPLATE_TEST_PERCENTAGE, _test.percentage.ToString("P2", CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace(TEMPLATE_TEST_VARIANT_COUNT, ContentAB.Invariant(_test.variants?.Count ?? 0), StringComparison.Ordinal);
        if (_test.variants is null)
            return null;
        foreach (var variant in _test.variants)
        {
            if (variant is null)
                continue;
            // Row ids derive from this group's id, which must therefore be set before Init: group
            // 3 gives its rows 3001, 3002 and so on. Null variants are skipped without using up a
            // number.
            var row = new ABTestVariantGroup { id = id * 1000 + ab_test_variant_groups.Count + 1 }.Init(variant);
            row.ABTestVariantAssignedEvent += OnABTestVariantAssigned;
            ab_test_variant_groups.Add(row);
        }
        // With an empty list there is nothing to expand, so the assign button takes the expand
        // button's place.
        if (_test.variants.Count == 0)
        {
            expand_button_shown = false;
            assign_test_button_shown = true;
        }
        _initialised = true;
        return this;
    }

    public void OnClickExpandButton() => entry_expanded = !entry_expanded;

    public void OnClickAssignTest()
    {
        if (ab_test is not null)
            ABTestAssignedEvent?.Invoke(ab_test, null);
    }

    public void OnABTestVariantAssigned(AppConfigABTestVariant _variant)
    {
        if (ab_test is not null)
            ABTestAssignedEvent?.Invoke(ab_test, _variant);
    }

    public void OnEntryExpandedStateChanged(bool _expanded)
    {
        expand_button_color = _expanded ? EXPANDED_COLOR : Color.White;
        expand_button_text = _expanded ? "-" : "+";
        expanded_group_shown = _expanded;
    }

    public void Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Text(text_label, Color.White);
        if (expand_button_shown)
        {
            gui.SameLine();
            if (gui.Button(expand_button_text, id))
                OnClickExpandButton();
        }
        if (assign_test_button_shown)
        {
            gui.SameLine();
            if (gui.Button("Assign test", id))
                OnClickAssignTest();
        }
        // Checked after the buttons, so a click on expand shows or hides the rows within the same
        // Draw call.
        if (!expanded_group_shown)
            return;
        foreach (var row in ab_test_variant_groups)
            row.Draw(gui);
    }
}
