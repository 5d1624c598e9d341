/*
 * Checks how the reaction popup turns a card click into an outcome for the hazard it was opened
 * with. A test builds the popup with Popup(), calls OnOpenStart and then OnOpenComplete, clicks a
 * card, and reads the coins, the sprites and whether the buttons still react. The world field
 * comes first because it supplies the host and the log, and xUnit builds the class anew per test
 * case. The coin balance is static, so the test sets it before the click.
 */
using Corvani;
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Game.Tests.Support;

namespace Game.Tests.Game.Endless;

public sealed class ChooseReactionPopupTests : IDisposable
{
    private readonly EndlessWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chosen_card_passes_its_answer_to_the_hazard_and_both_cards_show_which_was_right(bool chooseCorrect)
    {
        var (popup, top, bottom) = Popup();
        var hazard = EndlessWorld.Hazard(new SceneObject("Cloud") { Transform = { Position = new System.Numerics.Vector3(50f, 50f, 0f) } });
        // Eight coins make the penalty visible: a wrong answer takes five and leaves 3, a right
        // one leaves 8.
        CoinsManager.Coins = 8;

        popup.OnOpenStart(new ViewParam(ChooseReactionPopup.TargetItemKey, hazard));
        popup.OnOpenComplete();
        // The popup decides which card is correct, so the test asks IsTopCorrect and works for
        // either layout. The click below takes the top card when chooseCorrect equals
        // IsTopCorrect: with both false, the top card is the wrong one, as wanted.
        var correctIcon = popup.IsTopCorrect ? popup._topCardIcon! : popup._bottomCardIcon!;
        var wrongIcon = popup.IsTopCorrect ? popup._bottomCardIcon! : popup._topCardIcon!;
        Assert.Equal("card_umbrella", correctIcon.SpriteName);
        Assert.Contains(wrongIcon.SpriteName, popup._incorrectCardIcons);

        (chooseCorrect == popup.IsTopCorrect ? top : bottom).OnClick();

        Assert.Equal(chooseCorrect ? 8 : 3, CoinsManager.Coins);
        Assert.False(top.Interactable || bottom.Interactable);
        Assert.Equal("card_answer", (popup.IsTopCorrect ? popup._topCardBackground! : popup._bottomCardBackground!).SpriteName);
        Assert.Equal("card_answer-1", (popup.IsTopCorrect ? popup._bottomCardBackground! : popup._topCardBackground!).SpriteName);
    }

    [Fact]
    public void Opened_without_a_hazard_it_logs_the_fault_and_takes_no_answer()
    {
        var (popup, top, _) = Popup();

        // A string stands where the hazard belongs, so the popup opens with nothing to answer to.
        popup.OnOpenStart(new ViewParam("TargetItem", "not a hazard"));
        popup.OnOpenComplete();
        top.OnClick();

        Assert.Contains(_world.Host.Log.Messages(LogKind.Error), m => m.StartsWith("[ChooseReactionPopup] Opened without a dangerous item", StringComparison.Ordinal));
        Assert.False(top.Interactable);
        // Still the sprite that Card() assigned, so the click revealed no answer.
        Assert.Equal("card", popup._topCardBackground!.SpriteName);
    }

    private static (ChooseReactionPopup Popup, Button Top, Button Bottom) Popup()
    {
        var root = new SceneObject("Reaction popup");
        // The root stays inactive while the card fields are filled, so anything that runs on
        // activation finds them assigned.
        root.SetActive(false);
        var popup = root.AddComponent<ChooseReactionPopup>();
        (popup._topCardButton, popup._topCardBackground, popup._topCardIcon) = Card(root, "Top");
        (popup._bottomCardButton, popup._bottomCardBackground, popup._bottomCardIcon) = Card(root, "Bottom");
        root.SetActive(true);
        return (popup, popup._topCardButton, popup._bottomCardButton);
    }

    private static (Button, KitSprite, KitSprite) Card(SceneObject root, string name)
    {
        var card = new SceneObject(name);
        card.Transform.SetParent(root.Transform);
        card.AddComponent<BoxCollider2D>();
        var button = card.AddComponent<Button>();
        var background = new SceneObject(name + " background").AddComponent<KitPlainSprite>();
        background.SpriteName = "card";
        var icon = new SceneObject(name + " icon").AddComponent<KitPlainSprite>();
        return (button, background, icon);
    }
}
