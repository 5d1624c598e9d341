/*
 * Registers three builders at engine load: the play page, the level selection popup and the
 * statistics popup. The page builder hangs its controls on corner and edge anchors from
 * MenuTemplates, while both popups start from PopupParts and fill the container it returns.
 * Private helpers make the recurring or larger pieces; most return a component for the caller to
 * store, but ProgressBar writes into the page directly. Controls that depend on the state of play
 * are built inactive here, so the page must switch them on.
 */
using System.Numerics;
using Content.Building;
using Content.UI.Menu;
using Corvani;
using Corvani.UI;
using Corvani.UI.Extensions;
using Corvani.UI.Layout;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Content.UI.Play;

/// <summary>
/// The play page's HUD and its two popups: the home and camp buttons at the upper left, the progress bar along
/// the top, the coin counter at the upper right with the help button under it, the levels button with its hint
/// arrow at the lower right and the control hint's finger; the level cards; the statistics card.
/// </summary>
public static class PlayTemplates
{
    /// <summary>
    /// Eleven points make ten gaps. The count must stay above 1, because ProgressBar divides by one
    /// less than it.
    /// </summary>
    public const int ProgressPoints = 11;
    /// <summary>
    /// Measured from the bar's middle to the centre of an end point; the track is 0.9 longer in
    /// total, so it reaches 0.45 past each end centre.
    /// </summary>
    public const float ProgressHalfWidth = 2.7f;
    public const float RoundButton = 1.1f;

    /// <summary>The locations in card order, each with its card.</summary>
    public static readonly (string Level, string Card)[] Cards =
    [
        (PlaySceneTable.Forest, "card_forest"),
        (PlaySceneTable.City, "card_city"),
        (PlaySceneTable.Sky, "card_sky"),
        (PlaySceneTable.Sea, "card_sea"),
    ];

    [OnEngineLoad]
    internal static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(Page.GamePageResource, BuildGamePage);
        resources.RegisterTemplate(Popup.LevelSelectionPopupResource, BuildLevelSelectionPopup);
        resources.RegisterTemplate(Popup.StatisticsPopupResource, BuildStatisticsPopup);
    }

    public static void BuildGamePage(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Pages;
        var page = root.AddComponent<GamePage>();
        var t = root.Transform;

        var upperLeft = MenuTemplates.Anchored(t, "Upper Left", Anchor.UpperLeft, new Vector2(90, -90));
        page._homeButton = Round(upperLeft, "Home Button", Vector3.Zero, "settings_item", "icon_home");
        // Home and camp share one spot under the anchor, and camp starts inactive so that they do
        // not overlap. Code that shows one has to hide the other.
        page._campButton = Round(upperLeft, "Camp Button", Vector3.Zero, "settings_item", "icon_camp");
        page._campButton.SceneObject.SetActive(false);

        var upperRight = MenuTemplates.Anchored(t, "Upper Right", Anchor.UpperRight, new Vector2(-160, -80));
        page._coinsIndicator = CoinCounter(upperRight, Vector3.Zero);
        page._helpButton = Round(upperRight, "Help Button", new Vector3(0.7f, -1.35f, 0f), "settings_item", "icon_help");
        page._helpButton.SceneObject.SetActive(false);

        var lowerRight = MenuTemplates.Anchored(t, "Lower Right", Anchor.LowerRight, new Vector2(-100, 100));
        page._levelsButton = GameWidgets.Round<Button>(lowerRight, "Levels Button", Vector3.Zero, 1.35f,
            "button_green", "button_green_selected", null, "icon_levels", 0.95f, 6);
        // The arrow bobs between 2.5 and 2 over this holder, just above the button.
        var hintHolder = SceneNodes.Add("Hint", page._levelsButton.Transform, new Vector3(0f, -1.25f, -0.02f), UiLayers.Pages);
        // Heights add up through the holder, which lies 1.25 below the button's centre: a local
        // height of 2.5 puts the arrow 1.25 above that centre, and 2 puts it 0.75 above.
        page._levelsButtonHint = UiSheet.Sprite(hintHolder.Transform, "Hint Arrow", "hint_arrow", new Vector3(0f, GamePage.HintTopY, 0f), 9, 0.8f);

        var upperCentre = MenuTemplates.Anchored(t, "Upper Centre", Anchor.UpperCenter, new Vector2(0, -70));
        ProgressBar(page, upperCentre);

        page._fingerTutorial = Finger(t);
        root.SetLayer(UiLayers.Pages);
    }

    public static void BuildLevelSelectionPopup(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Popups;
        var popup = root.AddComponent<LevelSelectionPopup>();
        var container = PopupParts.Build(popup, new Vector2(11.6f, 4.9f));
        var cards = new List<CardListElement>();
        for (var i = 0; i < Cards.Length; i++)
        {
            var (level, sprite) = Cards[i];
            // Centres the row on the container whatever the number of cards. Four cards give (i -
            // 1.5) * 2.75, so -4.125, -1.375, 1.375 and 4.125, with gaps of 0.25 between cards 2.5
            // wide. The row is then 10.75 wide inside a panel of 11.6; a fifth card would make it
            // 13.5, so the panel would have to grow too.
            var x = (i - ((Cards.Length - 1) / 2f)) * 2.75f;
            var card = Colliders.Control<CardListElement>("Card " + level, container, new Vector3(x, 0.2f, -0.03f), new Vector2(2.5f, 3.2f), UiLayers.Popups);
            card.LevelName = level;
            UiSheet.Sprite(card.Transform, "Picture", sprite, Vector3.Zero, 14, 1f);
            // The card's lower edge is at -1.6, so the button straddles it. Order 16 keeps the
            // button in front of the picture at 14.
            card.PlayButton = GameWidgets.Round<Button>(card.Transform, "Play Button", new Vector3(0f, -1.65f, -0.03f), 1.05f,
                "button_green", "button_green_selected", "button_grey", "icon_play", 0.42f, 16);
            cards.Add(card);
        }
        // The array keeps the order of Cards, so an index means the same location in both.
        popup._levelShopCards = [.. cards];
        root.SetLayer(UiLayers.Popups);
    }

    public static void BuildStatisticsPopup(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = UiLayers.Popups;
        var popup = root.AddComponent<StatisticsPopup>();
        var container = PopupParts.Build(popup, new Vector2(7.4f, 4.8f));
        popup._cardSprite = UiSheet.Sprite(container, "Card", "card_forest_exit", new Vector3(-1.85f, 0.1f, -0.02f), 14, 1.05f);
        // The stars lie over the card picture: 0.3 higher, nearer in depth and one sorting order
        // above it.
        popup._stars = Stars(container, new Vector3(-1.85f, 0.4f, -0.04f));

        UiSheet.Sprite(container, "Score Icon", "star_yellow_active", new Vector3(0.75f, 1.05f, -0.02f), 14, 0.62f);
        // UiSheet.Label returns null when no font is loaded, so this field and the other label
        // fields can be null.
        popup._scoreText = UiSheet.Label(container, "Score", "0", new Vector3(1.75f, 1.05f, -0.02f), new Vector2(1.1f, 0.7f), 0.7f, UiSheet.Ink, 14);
        UiSheet.Label(container, "Of", "/", new Vector3(2.35f, 1.05f, -0.02f), new Vector2(0.4f, 0.7f), 0.6f, UiSheet.Ink, 14);
        popup._highScoreText = UiSheet.Label(container, "Best", "0", new Vector3(2.9f, 1.05f, -0.02f), new Vector2(0.9f, 0.7f), 0.55f, UiSheet.Ink, 14);
        // This coin is a rich-text tag inside a label, not a sprite of the sheet, so it too is
        // missing when no font is loaded.
        UiSheet.Label(container, "Coin Icon", "<q=coin>", new Vector3(0.75f, 0.05f, -0.02f), new Vector2(0.8f, 0.8f), 0.8f, Color.White, 14);
        popup._coinsText = UiSheet.Label(container, "Coins", "0", new Vector3(1.75f, 0.05f, -0.02f), new Vector2(1.1f, 0.7f), 0.7f, UiSheet.Ink, 14);

        popup._restartButton = GameWidgets.Round<Button>(container, "Restart Button", new Vector3(0.85f, -1.35f, -0.05f), 1.15f,
            "settings_item", "settings_item_selected", null, "icon_restart", 0.8f, 16);
        popup._okButton = GameWidgets.Round<Button>(container, "OK Button", new Vector3(2.35f, -1.35f, -0.05f), 1.35f,
            "button_green", "button_green_selected", null, "icon_ok", 0.95f, 16);
        root.SetLayer(UiLayers.Popups);
    }

    /// <summary>
    /// The pressed face is found by name: "settings_item" needs a "settings_item_selected" beside
    /// it in the sheet.
    /// </summary>
    private static Button Round(Transform parent, string name, Vector3 at, string face, string icon) =>
        GameWidgets.Round<Button>(parent, name, at, RoundButton, face, face + "_selected", null, icon, 0.8f, 6);

    private static CoinsIndicator CoinCounter(Transform parent, Vector3 at)
    {
        var obj = SceneNodes.Add("Coins", parent, at, parent.SceneObject.Layer);
        var counter = obj.AddComponent<CoinsIndicator>();
        UiSheet.Card(obj.Transform, "Pill", "pill", Vector3.Zero, new Vector2(2.2f, 0.85f), 5).Color = new Color(1f, 0.97f, 0.9f);
        UiSheet.Sprite(obj.Transform, "Coin", "coin_icon", new Vector3(-0.7f, 0.02f, -0.02f), 7, 0.72f);
        counter._countText = UiSheet.Label(obj.Transform, "Count", "0", new Vector3(0.3f, 0f, -0.02f), new Vector2(1.3f, 0.6f), 0.55f, UiSheet.Ink, 7);
        counter._coinAnimationOffset = new Vector3(-0.7f, 0f, 0f);
        // The delta coin starts at the x of the counter's own coin, smaller and one order lower,
        // so it begins behind that coin yet above the pill at 5.
        counter._deltaCoinSprite = UiSheet.Sprite(obj.Transform, "Delta Coin", "coin_icon", new Vector3(-0.7f, 0f, -0.01f), 6, 0.6f);
        // Being a child of the delta coin, this label travels with it and needs no moving of its
        // own.
        counter._deltaText = UiSheet.Label(counter._deltaCoinSprite.Transform, "Delta", "0", new Vector3(1.05f, 0f, -0.01f), new Vector2(1.2f, 0.6f), 0.55f, Color.White, 6, UiSheet.Ink);
        return counter;
    }

    private static void ProgressBar(GamePage page, Transform parent)
    {
        var bar = SceneNodes.Add("Progressbar", parent, Vector3.Zero, parent.SceneObject.Layer);
        page._progressbar = bar.Transform;
        UiSheet.Card(bar.Transform, "Track", "progress_track", Vector3.Zero, new Vector2((ProgressHalfWidth * 2f) + 0.9f, 0.62f), 5);
        for (var i = 0; i < ProgressPoints; i++)
        {
            // The cast keeps the division fractional; whole-number division would put every point
            // but the last at the left end. Point 0 lands at -2.7, point 5 at 0 and point 10 at
            // 2.7, in steps of 0.54.
            var x = float.Lerp(-ProgressHalfWidth, ProgressHalfWidth, i / (float)(ProgressPoints - 1));
            var point = GameWidgets.Round<Button>(bar.Transform, "Point " + i, new Vector3(x, 0f, -0.02f), 0.42f, "progress_point", null, null, null, 0f, 7);
            point.Sprite!.Color = page._progressbarPointColorInactive;
            // Points are appended from left to right, so a point's place in the page's list is its
            // step along the bar.
            page._progressbarPoints.Add(point);
        }
    }

    private static FingerTutorial Finger(Transform parent)
    {
        var obj = SceneNodes.Add("Finger Tutorial", parent, new Vector3(0f, 0f, -0.1f), parent.SceneObject.Layer);
        var tutorial = obj.AddComponent<FingerTutorial>();
        var finger = UiSheet.Sprite(obj.Transform, "Finger", "finger", new Vector3(0.15f, 0.45f, 0f), 20, 0.9f);
        var bob = finger.SceneObject.AddComponent<TapBob>();
        // Two switches hold the hint back: the bob is disabled and the holder below is inactive.
        // Activating the holder alone shows a finger that does not bob.
        bob.Enabled = false;
        tutorial._animator = bob;
        obj.SetActive(false);
        return tutorial;
    }

    private static ParticleSystem Stars(Transform parent, Vector3 at)
    {
        var obj = SceneNodes.Add("Stars", parent, at, parent.SceneObject.Layer);
        var stars = obj.AddComponent<ParticleSystem>();
        // Nothing is emitted until the popup starts the system itself.
        stars.PlayOnStart = false;
        stars.Sprite = UiSheet.Get()?.Get("star_particle");
        stars.SharedMaterial = new Material(Shader.Sprite);
        stars.EmissionRate = 14f;
        stars.StartLifetime = 1.8f;
        stars.StartSpeed = 1.6f;
        stars.StartSize = 0.36f;
        stars.SpreadAngle = 80f;
        // Over a lifetime of 1.8 this takes 2.16 off the upward speed, more than the starting 1.6,
        // so even a star sent straight up is falling before it disappears.
        stars.Gravity = new Vector3(0f, -1.2f, 0f);
        stars.StartColor = new Color(1f, 0.9f, 0.45f, 1f);
        var fade = new Gradient();
        // Stars stay opaque for the first 60 percent of their life, about 1.08 of 1.8, then fade
        // to nothing by its end, so none vanishes abruptly.
        fade.SetAlphaKeys([new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        stars.ColorOverLifetime = fade;
        stars.SortingOrder = 15;
        return stars;
    }
}
