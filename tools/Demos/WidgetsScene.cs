/*
 * Builds a gallery scene of UI controls on a single camera and layer. Build loads the sprite sheet
 * and font into static fields first, because the helpers at the bottom read them, and then each
 * Add method assembles one group of controls and wires its change events to labels and sprites
 * through closures. The nested Director receives the tabs and lists during Build and uses them in
 * OnStart to open a tab and fill the lists. List items come from templates placed in the
 * Recycler's table, keyed by item type. The other nested classes give the tabs, pages, card and
 * trays their behaviour.
 */
using System.Collections;
using System.Numerics;
using Content.Art;
using Content.Building;
using Corvani.UI;
using Corvani.UI.Controls;
using Corvani.UI.Layout;
using Corvani.UI.Lists;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Label = Corvani.UI.Text;

namespace Demos;

/// <summary>
/// The widget gallery ("--scene widgets") on one UI camera (100 pixels a world unit at 720 lines): a button with
/// a click counter, a check box and a toggle; a stepped slider driving a progress bar; two trays a card is
/// dragged between; three tabs with animated pages; a name field typed from the keyboard (Enter ends, Escape
/// cancels) with its blinking caret; a vertical list of 40 pooled rows with a floating row, a scroll bar and
/// depth masks at its edges, and a horizontal list of 24 pooled cards along the bottom.
/// </summary>
public static class WidgetsScene
{
    public const string Name = "widgets";
    /// <summary>
    /// The camera, nodes, controls, labels and pooled items all use this layer, so an object placed
    /// on another one would not belong to this camera's view.
    /// </summary>
    public const int Layer = 5;

    private static readonly Color Ink = new Color32(45, 48, 71, 255).ToColor();
    private static readonly Color Paper = new Color32(255, 250, 238, 255).ToColor();
    private static readonly Color Sky = new Color32(96, 170, 230, 255).ToColor();
    private static readonly Color Leaf = new Color32(110, 190, 95, 255).ToColor();
    private static readonly Color Sun = new Color32(255, 200, 61, 255).ToColor();
    private static readonly Color Berry = new Color32(233, 79, 100, 255).ToColor();
    private static readonly Color Stone = new Color32(190, 185, 175, 255).ToColor();

    /// <summary>
    /// Both fields are refilled by each Build and must be set before any Add method runs. Either
    /// may stay null: without a font no label is created, and the size helpers fall back to 1.
    /// </summary>
    private static SpriteCollection? _sheet;
    private static ITextFont? _font;

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build, description: "buttons, toggles, a slider, drag and drop, tabs, a text field, pooled lists");

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        _sheet = ArtResources.Sheet(runtime, "ui");
        // With an empty font list every call to Text returns null, which is why the event handlers
        // check their labels before writing to them.
        _font = TextData.Instance.Fonts.Count > 0 ? TextData.Instance.Fonts[0] : null;
        AddCamera();
        Text(null, "Title", "<b>Widgets</b>", new Vector2(-4.2f, 3.25f), 0.5f, new Vector2(4, 0.6f), TextAnchor.MiddleLeft);

        // The director is created before the controls because AddButtons subscribes one of its
        // methods. Its tabs and lists are filled in below, before OnStart needs them.
        var director = Node("Director", null, Vector2.Zero).AddComponent<Director>();
        AddButtons(director);
        AddSliders();
        AddDragAndDrop();
        director.Tabs = AddTabs();
        AddInputField();
        director.Vertical = AddVerticalList();
        director.Horizontal = AddHorizontalList();
    }

    private static void AddCamera() => Cameras.Ui("UI Camera", Layer, new Color32(250, 240, 215, 255).ToColor());

    private static void AddButtons(Director director)
    {
        var button = Buttons.Labelled<BaseButton>("Button", null, new Vector3(-4.7f, 2.3f, 0), new Vector2(2.4f, 0.7f), Layer,
            _sheet, "button", Sky, "Tap me", Style(0.32f, TextAnchor.MiddleCenter, Paper));
        director.Clicks = Text(null, "Clicks", "no clicks yet", new Vector2(-4.7f, 1.7f), 0.26f, new Vector2(2.6f, 0.4f), TextAnchor.MiddleCenter);
        // The count lives in the director, so it goes on rising even when there is no label to
        // show it.
        button.Click += director.OnButtonClick;

        var box = Control<CheckBox>("Check Box", null, new Vector2(-5.6f, 1.0f), new Vector2(0.55f, 0.55f));
        // Sprite sizes are in pixels at 100 to a unit, so 55 by 55 covers the check box's 0.55 by
        // 0.55 area. The two sizes are separate arguments and have to be changed together.
        var tick = Sliced(box.SceneObject, "button", new Vector2(55, 55), Stone);
        var boxLabel = Text(null, "Check Label", "sound off", new Vector2(-4.3f, 1.0f), 0.26f, new Vector2(1.8f, 0.4f), TextAnchor.MiddleLeft);
        // The handler runs on changes only, so the sprite and label are created in their off
        // state: Stone and "sound off".
        box.Changed += on =>
        {
            tick.Color = on ? Leaf : Stone;
            if (boxLabel is not null)
                boxLabel.Value = on ? "sound on" : "sound off";
        };

        var toggle = Control<Toggle>("Toggle", null, new Vector2(-5.3f, 0.15f), new Vector2(1.4f, 0.55f));
        var track = Sliced(toggle.SceneObject, "panel", new Vector2(140, 55), Stone);
        // The knob starts flush with the track's left end: half the toggle's width, 0.7, less half
        // the knob's, 0.275, gives 0.425. The negative z puts it in front of the track.
        var knobObject = Node("Knob", toggle.Transform, new Vector2(-0.425f, 0), -0.1f);
        var knob = knobObject.AddComponent<ToggleIndicator>();
        knob.SizeX = 0.55f;
        knob.OnStateSpriteName = "button";
        knob.OffStateSpriteName = "panel";
        Sliced(knobObject, "panel", new Vector2(55, 55), Paper);
        toggle.Indicator = knob;
        var toggleLabel = Text(null, "Toggle Label", "music off", new Vector2(-3.6f, 0.15f), 0.26f, new Vector2(1.8f, 0.4f), TextAnchor.MiddleLeft);
        toggle.Changed += on =>
        {
            track.Color = on ? Leaf : Stone;
            if (toggleLabel is not null)
                toggleLabel.Value = on ? "music on" : "music off";
        };
    }

    private static void AddSliders()
    {
        var slider = Control<Slider>("Slider", null, new Vector2(-4.7f, -0.8f), new Vector2(3f, 0.5f));
        Sliced(Node("Track", slider.Transform, Vector2.Zero, 0.1f), "button", new Vector2(300, 24), Stone);
        // The fill starts at the track's left end, half of 3 units from the centre, and its
        // MiddleLeft anchor keeps that end fixed so that it extends to the right.
        var fill = Sliced(Node("Fill", slider.Transform, new Vector2(-1.5f, 0), 0.05f), "button", new Vector2(300, 24), Sky);
        fill.Anchor = Anchor.MiddleLeft;
        slider.ProgressSprite = fill;
        // The label's wording about quarters is fixed text, so it has to change along with this
        // count.
        slider.AnchorsCount = 4;
        var handle = Control<Handle>("Handle", slider.Transform, new Vector2(-1.5f, 0), new Vector2(0.5f, 0.5f), -0.1f);
        Sliced(handle.SceneObject, "panel", new Vector2(50, 50), Sun);
        slider.Handle = handle;
        var label = Text(null, "Slider Label", "steps of a quarter: 0", new Vector2(-4.7f, -0.35f), 0.24f, new Vector2(3f, 0.4f), TextAnchor.MiddleCenter);

        var bar = Node("Progress Bar", null, new Vector2(-4.7f, -1.7f));
        Sliced(Node("Track", bar.Transform, Vector2.Zero, 0.1f), "button", new Vector2(300, 40), Stone);
        var progress = bar.AddComponent<ProgressBar>();
        var clipped = bar.AddComponent<KitClippedSprite>();
        clipped.Collection = _sheet;
        clipped.SpriteName = "button";
        clipped.Color = Leaf;
        // Converts the sprite's own size into a bar of 3 by 0.4 units, matching the 300 by 40
        // pixel track. A sprite 0.5 units wide gets a horizontal scale of 6.
        clipped.Scale = new Vector3(3f / SpriteWidth("button"), 0.4f / SpriteHeight("button"), 1);
        clipped.SortingOrder = 1;
        progress.ProgressSprite = clipped;
        // Zero width at full height starts the bar empty, in step with the label's initial 0.
        progress.Rect = new Rect(0, 0, 0, 1);
        // The slider's value goes to the bar unscaled, so both work on the same range. The label
        // shows at most two decimals, such as 0.25 or 0.5.
        slider.Changed += v =>
        {
            progress.Value = v;
            if (label is not null)
                label.Value = $"steps of a quarter: {v:0.##}";
        };
    }

    private static void AddDragAndDrop()
    {
        Text(null, "Drag Label", "drag the card between the trays", new Vector2(-0.6f, -1.05f), 0.22f, new Vector2(3.6f, 0.4f), TextAnchor.MiddleCenter);
        var left = AddTray("Tray A", new Vector2(-1.5f, -1.75f));
        AddTray("Tray B", new Vector2(0.3f, -1.75f));
        // The card starts at tray A's exact position and records that tray, so the picture and the
        // Tray property agree before the first drag. Its z of -0.3 keeps it in front of the trays
        // at 0.2.
        var card = Control<Card>("Card", null, new Vector2(-1.5f, -1.75f), new Vector2(0.7f, 0.7f), -0.3f);
        Sliced(card.SceneObject, "panel", new Vector2(70, 70), Berry).SortingOrder = 3;
        card.Tray = left;
    }

    private static Tray AddTray(string name, Vector2 at)
    {
        var tray = Control<Tray>(name, null, at, new Vector2(1.4f, 1.0f), 0.2f);
        // Stone must match the colour that OnHoverExit restores, or the tray would look different
        // after its first hover.
        tray.Sprite = Sliced(tray.SceneObject, "panel", new Vector2(140, 100), Stone);
        return tray;
    }

    private static TabView AddTabs()
    {
        var tabs = new List<Tab>();
        // The three arrays are read by the same index and the loop runs to the length of names, so
        // a new tab needs an entry in each.
        string[] names = ["Camp", "Forest", "Sea"];
        string[] pages = ["tents, a fire and a lake", "mushrooms under tall trees", "waves, shells and a boat"];
        Color[] colours = [Sun, Leaf, Sky];
        for (var i = 0; i < names.Length; i++)
        {
            // Tabs are 1.1 wide and 1.15 apart, at x -1.75, -0.6 and 0.55. The pages are centred
            // under the middle one.
            var tab = Control<ColourTab>("Tab " + names[i], null, new Vector2(-1.75f + (1.15f * i), 2.3f), new Vector2(1.1f, 0.5f));
            tab.Sprite = Sliced(tab.SceneObject, "button", new Vector2(110, 50), Stone);
            tab.Selected = colours[i];
            Text(tab.Transform, "Label", names[i], Vector2.Zero, 0.24f, new Vector2(1f, 0.4f), TextAnchor.MiddleCenter, Ink);
            var page = Node("Page " + names[i], null, new Vector2(-0.6f, 1.25f), 0.1f);
            Sliced(page, "panel", new Vector2(340, 140), colours[i]);
            Text(page.Transform, "Text", pages[i], Vector2.Zero, 0.24f, new Vector2(3.1f, 1.2f), TextAnchor.MiddleCenter, Ink);
            tab.Content = page.AddComponent<SlidingPage>();
            // All pages occupy the same place, so each starts inactive, until the director shows
            // the first tab.
            page.SetActive(false);
            tabs.Add(tab);
        }
        var view = Node("Tabs", null, Vector2.Zero).AddComponent<TabView>();
        // The list order is the tab index that Show takes, so index 0 is "Camp".
        view.Tabs = tabs;
        return view;
    }

    private static void AddInputField()
    {
        var field = Control<InputField>("Name Field", null, new Vector2(-0.6f, -0.2f), new Vector2(3.4f, 0.6f));
        Sliced(field.SceneObject, "panel", new Vector2(340, 60), Paper);
        field.Text = Text(field.Transform, "Text", "", Vector2.Zero, 0.28f, new Vector2(3.1f, 0.5f), TextAnchor.MiddleLeft, Ink, -0.05f);
        // The placeholder has the same place, box and anchor as the typed text, so the hint stands
        // exactly where the input will appear.
        field.Placeholder = Text(field.Transform, "Placeholder", "type your name", Vector2.Zero, 0.28f, new Vector2(3.1f, 0.5f), TextAnchor.MiddleLeft, Stone, -0.05f);
        field.TextAnchor = TextAnchor.MiddleLeft;
        field.MaxCharacters = 16;
        field.CaretOffset = new Vector2(0.03f, 0);
        // The caret begins at the left edge of the text box: half of its 3.1 units is 1.55.
        var caret = Node("Caret", field.Transform, new Vector2(-1.55f, 0), -0.1f);
        Sliced(caret, "button", new Vector2(4, 36), Ink).SortingOrder = 3;
        field.Caret = caret.Transform;
        var greeting = Text(null, "Greeting", "Enter ends, Escape cancels", new Vector2(-0.6f, 0.35f), 0.22f, new Vector2(3.4f, 0.4f), TextAnchor.MiddleCenter);
        field.EditEnded += value =>
        {
            // Ending with an empty value brings back the instruction, which repeats the text the
            // label was created with.
            if (greeting is not null)
                greeting.Value = value.Length == 0 ? "Enter ends, Escape cancels" : $"hello, {value}!";
        };
    }

    private static VerticalListView AddVerticalList()
    {
        var list = ListObject<VerticalListView>("Vertical List", new Vector2(4.0f, 0.9f), new Vector2(2.4f, 4.2f));
        list.Space = 0.08f;
        list.TopIndent = 0.08f;
        list.BottomIndent = 0.08f;
        // The masks start at the list's edges, 2.1 above and below its centre, and their anchors
        // make them reach outwards. With the list centred at y 0.9 they cover 3.0 to 4.6 and -3.8
        // to -1.2, hiding rows that scroll past the window.
        list.TopMask = EdgeMask("Top Mask", list.Transform, new Vector2(0, 2.1f), new Vector2(2.6f, 1.6f), Anchor.LowerCenter);
        list.BottomMask = EdgeMask("Bottom Mask", list.Transform, new Vector2(0, -2.1f), new Vector2(2.6f, 2.6f), Anchor.UpperCenter);

        var bar = Control<ScrollBar>("Scroll Bar", list.Transform, new Vector2(1.4f, 0), new Vector2(0.2f, 4.2f), -0.1f);
        bar.Type = BaseSlider.Direction.Vertical;
        // Half a turn about z makes the bar's local up point down the screen, so its vertical
        // direction runs from top to bottom.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        Sliced(bar.SceneObject, "button", new Vector2(20, 420), Stone);
        var handle = Control<Handle>("Handle", bar.Transform, Vector2.Zero, new Vector2(0.2f, 1f), -0.1f);
        Sliced(handle.SceneObject, "button", new Vector2(20, 100), Ink).SortingOrder = 3;
        handle.MinDimensions = 40;
        bar.Handle = handle;

        // The entry must exist before the director adds rows. A row is 2.2 by 0.5 units; with gaps
        // of 0.08, forty rows need about 23 units against a window of 4.2, so most of them are out
        // of sight at once.
        Recycler.Instance.Table[typeof(Row)] = new Template("Widgets/Row", obj => BuildItem<Row>(obj, new Vector2(220, 50)));
        return list;
    }

    private static HorizontalListView AddHorizontalList()
    {
        var list = ListObject<HorizontalListView>("Horizontal List", new Vector2(-1.2f, -2.95f), new Vector2(7.6f, 0.9f));
        list.Space = 0.1f;
        list.LeftIndent = 0.1f;
        list.RightIndent = 0.1f;
        // The list spans x -5.0 to 2.6. The left mask covers 2 units outwards from one end and the
        // right mask 4 from the other, so cards scrolling out are hidden on both sides.
        list.LeftMask = EdgeMask("Left Mask", list.Transform, new Vector2(-3.8f, 0), new Vector2(2f, 1f), Anchor.MiddleRight);
        list.RightMask = EdgeMask("Right Mask", list.Transform, new Vector2(3.8f, 0), new Vector2(4f, 1f), Anchor.MiddleLeft);
        // Despite its path, this template builds a Tile; the nested Card class is the draggable
        // one and has nothing to do with the list.
        Recycler.Instance.Table[typeof(Tile)] = new Template("Widgets/Card", obj => BuildItem<Tile>(obj, new Vector2(110, 75)));
        return list;
    }

    private static T ListObject<T>(string name, Vector2 at, Vector2 size)
        where T : ListView, new()
    {
        var obj = Node(name, null, at);
        // The box gives the list itself an area the size of its window, while the items hang from
        // a separate container that can move without shifting the box, masks or scroll bar.
        Colliders.Box(obj, size);
        var container = Node("Container", obj.Transform, Vector2.Zero);
        var list = obj.AddComponent<T>();
        list.Container = container.Transform;
        return list;
    }

    private static Mask EdgeMask(string name, Transform parent, Vector2 at, Vector2 size, Anchor anchor)
    {
        // At z -0.5 the mask is nearer to the camera than the items, which it needs in order to
        // cover them. The renderer is added first so that it is present when Mask is added.
        var obj = Node(name, parent, at, -0.5f);
        obj.AddComponent<MeshRenderer>();
        var mask = obj.AddComponent<Mask>();
        mask.Anchor = anchor;
        mask.Depth = 0.5f;
        mask.MeshSize = size;
        return mask;
    }

    /// <summary>
    /// Sets up one pooled object with everything that does not depend on its data. The label starts
    /// empty, and OnSetData supplies the text and colour each time the item is given data.
    /// </summary>
    private static void BuildItem<T>(SceneObject obj, Vector2 pixels)
        where T : Item, new()
    {
        obj.Name = typeof(T).Name;
        obj.Layer = Layer;
        var item = obj.AddComponent<T>();
        item.Sprite = Sliced(obj, "panel", pixels, Paper);
        item.Label = Text(obj.Transform, "Label", "", Vector2.Zero, 0.22f, pixels / 100f, TextAnchor.MiddleCenter, Ink, -0.01f);
        // Converts pixels to units, so 220 by 50 becomes 2.2 by 0.5. The sprite, label box and
        // reported size all come from the same argument and so stay consistent.
        item.Size = pixels / 100f;
    }

    /// <summary>
    /// A smaller z is nearer to the camera; the groups use this to layer tracks, fills and handles.
    /// </summary>
    private static SceneObject Node(string name, Transform? parent, Vector2 at, float z = 0f) =>
        SceneNodes.Add(name, parent, new Vector3(at, z), Layer);

    private static T Control<T>(string name, Transform? parent, Vector2 at, Vector2 size, float z = 0f)
        where T : Component, new() =>
        Colliders.Control<T>(name, parent, new Vector3(at, z), size, Layer);

    private static KitSlicedSprite Sliced(SceneObject obj, string sprite, Vector2 pixels, Color color) =>
        Panels.Sliced(obj, _sheet, sprite, pixels, color);

    /// <summary>
    /// Returns null when there is no font, and uses Ink when no colour is given. Sorting order 4
    /// keeps labels above the orders of 1 to 3 that this scene sets on its sprites.
    /// </summary>
    private static LabelStyle? Style(float scale, TextAnchor anchor, Color? color = null) =>
        _font is null ? null : new LabelStyle(_font, scale, color ?? Ink, anchor, SortingOrder: 4);

    /// <summary>
    /// Turns a missing style into a missing label, so callers must accept null. The default z of
    /// -0.05 puts text just in front of a panel at the same position.
    /// </summary>
    private static Label? Text(Transform? parent, string name, string value, Vector2 at, float scale, Vector2 box, TextAnchor anchor, Color? color = null, float z = -0.05f) =>
        Style(scale, anchor, color) is { } style ? Labels.Add(name, value, style, box, parent, new Vector3(at, z), Layer) : null;

    /// <summary>
    /// A missing sheet or sprite gives 1, which keeps the scale division in AddSliders defined.
    /// </summary>
    private static float SpriteWidth(string name) => _sheet?.Get(name)?.Bounds.Size.X ?? 1f;

    private static float SpriteHeight(string name) => _sheet?.Get(name)?.Bounds.Size.Y ?? 1f;

    /// <summary>Fills the lists once everything has woken, opens the first tab and counts the button's clicks.</summary>
    private sealed class Director : Component
    {
        private int _clicks;

        public Label? Clicks { get; set; }

        public TabView? Tabs { get; set; }

        public VerticalListView? Vertical { get; set; }

        public HorizontalListView? Horizontal { get; set; }

        public void OnButtonClick()
        {
            _clicks++;
            if (Clicks is not null)
                Clicks.Value = _clicks == 1 ? "clicked once" : $"clicked {_clicks} times";
        }

        /// <summary>
        /// Runs after Build has assigned the tabs and lists, and skips whichever of them is null.
        /// Data starts at 1, so the flagged indexes 4 and 2 are "row 5" and "card 3", the floating
        /// items.
        /// </summary>
        protected override void OnStart()
        {
            Tabs?.Show(0, false);
            for (var i = 0; i < 40; i++)
                Vertical?.Add<Row, int>(i + 1, i == 4);
            for (var i = 0; i < 24; i++)
                Horizontal?.Add<Tile, int>(i + 1, i == 2);
        }
    }

    /// <summary>A pooled list item: a panel with its number; the floating one is gold.</summary>
    private abstract class Item : ListElement<int>
    {
        public KitSlicedSprite? Sprite { get; set; }

        public Label? Label { get; set; }

        protected abstract string Format { get; }

        protected override void OnSetData(int data, bool asFloating)
        {
            // Formats the number into the subclass's pattern, so 7 reads "row 7" in a Row and
            // "card 7" in a Tile.
            if (Label is not null)
                Label.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, data);
            if (Sprite is not null)
            {
                // Both outcomes are written every time because pooled objects are reused: an item
                // that was floating before must lose its gold colour and raised order when it
                // returns as an ordinary one.
                Sprite.Color = asFloating ? Sun : Paper;
                Sprite.SortingOrder = asFloating ? 2 : 1;
            }
        }
    }

    private sealed class Row : Item
    {
        protected override string Format => "row {0}";
    }

    private sealed class Tile : Item
    {
        protected override string Format => "card {0}";
    }

    /// <summary>A tab tinted in its page's colour while selected.</summary>
    private sealed class ColourTab : Tab
    {
        public KitSlicedSprite? Sprite { get; set; }

        public Color Selected { get; set; }

        public override void OnActivate()
        {
            if (Sprite is not null)
                Sprite.Color = Selected;
        }

        public override void OnDeactivate()
        {
            // Stone is also the colour AddTabs gives a new tab, so a tab that was never selected
            // looks the same as one that was left.
            if (Sprite is not null)
                Sprite.Color = Stone;
        }
    }

    /// <summary>A tab page that grows in and shrinks out over a fifth of a second.</summary>
    private sealed class SlidingPage : TabContent
    {
        private const float Seconds = 0.2f;

        public override void PlayAnimationOpen(Action? complete) => StartRoutine(Grow(0.6f, 1f, complete));

        /// <summary>
        /// Closing runs the same routine with the ends swapped, so the page is left at 0.6 scale,
        /// which is where the next opening begins.
        /// </summary>
        public override void PlayAnimationClose(Action? complete) => StartRoutine(Grow(1f, 0.6f, complete));

        private IEnumerator Grow(float from, float to, Action? complete)
        {
            // Advances by frame time, one step per frame. Halfway through an opening, at 0.1
            // seconds, the scale is 0.8.
            for (var t = 0f; t < Seconds; t += Runtime.Time.DeltaTime)
            {
                Transform.LocalScale = new Vector3(MathX.Lerp(from, to, t / Seconds), MathX.Lerp(from, to, t / Seconds), 1);
                yield return null;
            }
            // The loop stops without drawing its end point, so the exact target is set here. The
            // callback comes after it, when the page already has its final size.
            Transform.LocalScale = new Vector3(to, to, 1);
            complete?.Invoke();
        }
    }

    /// <summary>A card that a tray adopts when dropped over it, and that goes back where it was otherwise.</summary>
    private sealed class Card : DragElement
    {
        public Tray? Tray { get; set; }

        public override void OnDroppedOver(IDragItemHoverable? container)
        {
            // Tray is updated only when a tray accepts the card. A null container or one of
            // another kind falls through, and the card returns to where it was when the drag
            // began.
            if (container is Tray tray && tray.Adopt(this))
            {
                Tray = tray;
                return;
            }
            Position2D = PositionOnDown;
        }
    }

    /// <summary>A drop tray that lights up while a card hovers it.</summary>
    private sealed class Tray : Component, IDropContainer<Card>
    {
        public KitSlicedSprite? Sprite { get; set; }

        public bool Adopt(Card dragElement)
        {
            // Only x and y are passed on, so the card is centred on the tray without taking over
            // the tray's depth.
            dragElement.Position2D = new Vector2(Transform.Position.X, Transform.Position.Y);
            return true;
        }

        public void OnHoverEnter()
        {
            if (Sprite is not null)
                Sprite.Color = Sun;
        }

        /// <summary>
        /// Required by the interface; the highlight needs only the enter and exit calls.
        /// </summary>
        public void OnHoverOver()
        {
        }

        public void OnHoverExit()
        {
            if (Sprite is not null)
                Sprite.Color = Stone;
        }
    }
}
