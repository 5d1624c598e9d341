/*
 * Drives the A/B and general tabs of the debug console through a hosted kit and checks what they
 * show, store and put into the scene. The A/B tests feed AppConfig through LoadTests, or type into
 * the console's own fields, then read the outcome from the tab's entries and from the static
 * ABTesting and SavedData. The pop-up test restarts the kit to tell the saved switch from the
 * visible state. The click area test builds its buttons with Button and runs a frame after each
 * change before it looks at the markers.
 */
using System.Globalization;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.DevTools;

public sealed class DiagnosticTabsTests : IDisposable
{
    private readonly ConsoleHost _c = new();

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows whichever window the host holds at that moment.
    /// </summary>
    private ContentAB AB => _c.Window.content_ab!;

    private void LoadTests(params AppConfigABTest[] tests)
    {
        AppConfig.settings ??= new AppConfigSettings();
        AppConfig.settings.ab_tests = new AppConfigABTests { tests = [.. tests] };
        // Passing through STATE_LOADING makes the next assignment a real change to loaded, so a
        // second call within one test rebuilds the tab as well.
        AppConfig.state = AppConfig.STATE_LOADING;
        AppConfig.state = AppConfig.STATE_LOADED;
    }

    [Fact]
    public void Each_change_of_the_configuration_to_loaded_rebuilds_the_tests_with_their_labels_in_the_invariant_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so a label built in the current culture would
        // read 12,50 % for 0.125 and miss the expected 12.50 %.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            LoadTests(new AppConfigABTest { test_id = 7, percentage = 0.125, enabled_countries = "DE;AT", variants = [new() { variant_id = 1 }, new() { variant_id = 2 }] });
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        var entry = Assert.Single(AB.ab_test_groups);
        Assert.Equal("Test 7 (DE;AT, 12.50 %), variants: 2", entry.text_label);
        Assert.Equal(["Variant 1", "Variant 2"], entry.ab_test_variant_groups.Select(v => v.label_text));
        Assert.True(entry.expand_button_shown);
        entry.OnClickExpandButton();
        Assert.Equal("-", entry.expand_button_text);
        Assert.True(entry.expanded_group_shown);

        // This configuration replaces the first. Null variants still give a row in content with a
        // count of 0, but no entry in ab_test_groups, so content holds two rows while the groups
        // hold just test 9.
        LoadTests(new AppConfigABTest { test_id = 8, variants = null }, new AppConfigABTest { test_id = 9, variants = [] });

        Assert.Equal(2, AB.content.Count);
        Assert.Equal(9, Assert.Single(AB.ab_test_groups).ab_test!.test_id);
        Assert.Equal("Test 8 (, 0.00 %), variants: 0", AB.content[0].text_label);
    }

    [Fact]
    public void Assigning_a_variant_or_a_test_without_variants_stores_it_for_the_next_start()
    {
        LoadTests(
            new AppConfigABTest { test_id = 4, variants = [new() { variant_id = 2, parameters = "{\"speed\":2}" }] },
            new AppConfigABTest { test_id = 5, variants = [] });
        var (withVariants, without) = (AB.ab_test_groups[0], AB.ab_test_groups[1]);
        Assert.True(without.assign_test_button_shown);
        Assert.False(without.expand_button_shown);

        withVariants.ab_test_variant_groups[0].OnClickAssignButton();
        Assert.Equal((4, 2, "{\"speed\":2}"), (ABTesting.test_id, ABTesting.variant_id, ABTesting.variant_parameters));
        Assert.Equal("{\"speed\":2}", SavedData.GetString(ABTesting.KEY_AB_TEST_VARIANT_PARAMETERS, null));

        without.OnClickAssignTest();
        Assert.Equal(5, SavedData.GetInt(ABTesting.KEY_AB_TEST_ID, -1));
        // The default of -1 differs from the expected 0, so a variant ID that was not saved can't
        // pass for the 0 of a test without variants.
        Assert.Equal(0, SavedData.GetInt(ABTesting.KEY_AB_TEST_VARIANT_ID, -1));
        Assert.Null(ABTesting.variant_parameters);
    }

    [Theory]
    [InlineData("12", "3", true)]
    [InlineData("12", "x", false)]
    [InlineData(" ", "3", false)]
    public void A_custom_assignment_needs_two_integers(string test, string variant, bool assigned)
    {
        _c.Unlock();
        _c.ShowTab("A/B");
        // The IDs are static and may hold earlier values, so a refused input is checked against
        // what stood there before the click.
        var (testBefore, variantBefore) = (ABTesting.test_id, ABTesting.variant_id);
        _c.Gui.Type(ContentAB.CUSTOM_TEST_LABEL, test);
        _c.Gui.Type(ContentAB.CUSTOM_VARIANT_LABEL, variant);
        _c.Frames(2);
        _c.Gui.Click(ContentAB.CUSTOM_ASSIGN_LABEL);
        _c.Frame();

        Assert.Equal(assigned ? 12 : testBefore, ABTesting.test_id);
        Assert.Equal(assigned ? 3 : variantBefore, ABTesting.variant_id);
        // A successful assignment empties the field, while refused text stays in it.
        Assert.Equal(assigned ? "" : test, AB.custom_test_input_field.Text);
        _c.Frame();
        Assert.Equal(ABTesting.test_id.ToString(CultureInfo.InvariantCulture), AB.current_test_id_label_text);
    }

    [Fact]
    public void The_pop_up_switch_is_saved_and_restored_while_the_command_leaves_it_alone()
    {
        _c.Unlock();
        var general = _c.Window.content_general!;
        general.OnClick();
        Assert.True(ContentGeneral.PopUpEnabled);
        Assert.True(general.popUp!.ActiveSelf);
        Assert.Equal(ContentGeneral.TEXT_ENABLED, general.performanceMonitorEnableButtonText);

        // After the restart the console is placed again and the tab is fetched anew, so the
        // visible pop-up can only come from the saved switch.
        _c.Kit.Restart();
        _c.PlaceConsole();
        var reopened = _c.Window.content_general!;
        Assert.True(reopened.popUp!.ActiveSelf);
        reopened.OnClick();
        Assert.False(reopened.popUp.ActiveSelf);
        _c.Submit("performance");
        Assert.True(reopened.popUp.ActiveSelf);
        // The command has shown the pop-up, yet the saved switch keeps the false of the last
        // click.
        Assert.False(ContentGeneral.PopUpEnabled);
    }

    [Fact]
    public void Click_areas_mark_every_active_button_outside_the_kit_facade_and_go_again_when_removed()
    {
        var runtime = _c.Kit.Runtime;
        var game = Button(new Engine.Core.Objects.SceneObject(runtime, "Play"), new System.Numerics.Vector2(2, 1));
        var hidden = Button(new Engine.Core.Objects.SceneObject(runtime, "Hidden"), new System.Numerics.Vector2(1, 1));
        // Of the three buttons one is inactive and one sits below the kit's own object, which
        // leaves one to be marked.
        hidden.SceneObject.SetActive(false);
        var facade = NuvoKIDS.NuvoKIDS.instance!.SceneObject;
        var child = new Engine.Core.Objects.SceneObject(runtime, "Kit Button");
        child.Transform.SetParent(facade.Transform, keepWorld: false);
        Button(child, new System.Numerics.Vector2(1, 1));
        _c.Frame();
        var general = _c.Window.content_general!;

        general.TryShowAllButtonsClickArea();
        _c.Frame();

        var marker = Assert.Single(general.hitboxes);
        Assert.Same(game.Transform, marker.Transform.Parent);
        var renderer = marker.GetComponent<Engine.Drawing.SpriteRenderer>()!;
        Assert.Equal(2f, renderer.Bounds.Size.X, 3);
        Assert.Equal(1f, renderer.Bounds.Size.Y, 3);

        // Calling again while the marker stands must not add a second one.
        general.TryShowAllButtonsClickArea();
        _c.Frame();
        Assert.Single(general.hitboxes);
        general.RemoveAllHitboxes();
        _c.Frame();
        Assert.Empty(general.hitboxes);
        Assert.Empty(game.SceneObject.GetComponentsInChildren<HitboxMarker>());
    }

    private static Corvani.UI.Controls.BaseButton Button(Engine.Core.Objects.SceneObject obj, System.Numerics.Vector2 size)
    {
        var texture = new Engine.Drawing.Texture2D(1, 1);
        var sprite = obj.AddComponent<Engine.Drawing.SpriteRenderer>();
        // The sprite is one unit wide and high, so the scale alone sets the size: (2, 1) gives the
        // 2 by 1 bounds expected of the marker.
        sprite.Sprite = Engine.Drawing.Sprite.Create(texture, new Engine.Mathematics.Rect(0, 0, 1, 1), new System.Numerics.Vector2(0.5f, 0.5f), 1f);
        obj.Transform.LocalScale = new System.Numerics.Vector3(size, 1);
        return obj.AddComponent<Corvani.UI.Controls.BaseButton>();
    }
}
