/*
 * Draws a variant's label with an assign button and passes a click on as
 * ABTestVariantAssignedEvent, carrying the variant given to Init. ABTestGroup creates these rows,
 * sets their id and listens to the event.
 */
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>One variant of a configured A/B test in the A/B tab, with a button that assigns it.</summary>
public sealed class ABTestVariantGroup
{
    public const string TEMPLATE_TEST_VARIANT_ID = "{TEST_VARIANT_ID}";

    public string label_text = "Variant " + TEMPLATE_TEST_VARIANT_ID;
    public AppConfigABTestVariant? ab_test_variant;

    private bool _initialised;

    internal int id;

    public event Action<AppConfigABTestVariant>? ABTestVariantAssignedEvent;

    public ABTestVariantGroup Init(AppConfigABTestVariant _variant)
    {
        ArgumentNullException.ThrowIfNull(_variant);
        // Only the first call binds a variant; later calls return the row unchanged, even for
        // another variant.
        if (_initialised)
            return this;
        _initialised = true;
        ab_test_variant = _variant;
        label_text = label_text.Replace(TEMPLATE_TEST_VARIANT_ID, ContentAB.Invariant(_variant.variant_id), StringComparison.Ordinal);
        return this;
    }

    public void OnClickAssignButton()
    {
        // Before Init there is no variant to report, so a click raises nothing.
        if (ab_test_variant is not null)
            ABTestVariantAssignedEvent?.Invoke(ab_test_variant);
    }

    public void Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Text(label_text, Color.White);
        gui.SameLine();
        if (gui.Button("Assign", id))
            OnClickAssignButton();
    }
}
