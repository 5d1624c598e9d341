/*
 * Runs a UI with a camera, a click handler and an emoji label, then resets the statics and checks
 * that no static field in the UI and text assemblies differs from its declared default.
 */
using Corvani.UI;
using Corvani.UI.Controls;
using Engine.Core.Objects;
using Engine.Testing;

namespace UI.Tests;

public sealed class UiStaticsTests
{
    [Fact]
    public void After_the_ui_ran_its_reset_puts_every_static_of_the_ui_and_text_back_to_its_declared_default()
    {
        using (var ui = new UiFixture())
        {
            ui.AddCamera("UI Camera", UiFixture.PageLayer, 0);
            // Not unsubscribed here, so the handler stays on the static event until ResetStatics
            // clears it.
            BaseButton.StaticClick += _ => { };
            using (ui.Runtime.BeginConstruction())
            {
                var label = new SceneObject("Label").AddComponent<Text>();
                label.AllowEmoji = true;
                label.Value = "a duck 🦆";
            }
            ui.Host.Step(10);
        }

        UIFramework.ResetStatics();
        TextStatics.Reset();

        Assert.Empty(StaticFields.ChangedFromDeclared(typeof(UIFramework).Assembly));
        Assert.Empty(StaticFields.ChangedFromDeclared(typeof(TextStatics).Assembly));
    }
}
