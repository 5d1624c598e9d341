/*
 * Registers a scene whose builder lays out a sound board and wires its controls. Build loads the
 * sheet, font, settings and sound table, creates one SoundBoard component, then lets the Add
 * methods place tabs, sound buttons, switches, blend and coin controls around it. Click handlers
 * hold no playback logic: they call the board or write to Settings. The static _sheet and _font
 * are shared by the Button and Text helpers, so Build has to fill them before calling any Add
 * method. KindOf picks both the colour of a sound button and the way the board plays it.
 */
using System.Numerics;
using Content.Art;
using Content.Building;
using Corvani;
using Corvani.UI;
using Corvani.UI.Controls;
using Corvani.UI.Layout;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Physics;
using SoundGen;
using Label = Corvani.UI.Text;

namespace Demos;

/// <summary>
/// The sound board ("--scene sounds"): a tab per group of the sound table and a button per sound; effects play
/// once, looped effects start and stop, music and ambience blend by the chosen blend (cross-fade, or fade out
/// then in). Beside them the Music, Sound and Vibration switches (kept across runs), coins +1, -5 and Save with
/// the balance, and the newest lines of the log.
/// </summary>
public static class SoundBoardScene
{
    public const string Name = "sounds";
    public const int Layer = 5;

    /// <summary>
    /// ButtonAt fills the grid row by row with this many columns, so changing it moves every button
    /// from the second row on.
    /// </summary>
    public const int Columns = 5;
    public static readonly Vector2 ButtonSize = new(1.75f, 0.44f);
    /// <summary>
    /// Top left corner of the first button, whereas ButtonAt returns centres. Index 7 is column 2,
    /// row 1: x = -3.2 + 2 * 1.85 + 0.875 = 1.375 and y = 2.95 - 0.52 - 0.22 = 2.21.
    /// </summary>
    public static readonly Vector2 GridTopLeft = new(-3.2f, 2.95f);
    /// <summary>
    /// Distance between neighbouring buttons, measured from corner to corner; less ButtonSize it
    /// leaves gaps of 0.10 across and 0.08 down.
    /// </summary>
    public static readonly Vector2 GridStep = new(1.85f, 0.52f);

    private static readonly Color Ink = new Color32(61, 44, 36, 255).ToColor();
    private static readonly Color Paper = new Color32(255, 248, 232, 255).ToColor();
    private static readonly Color Cream = new Color32(250, 236, 205, 255).ToColor();
    private static readonly Color Sky = new Color32(120, 190, 235, 255).ToColor();
    private static readonly Color Leaf = new Color32(140, 200, 110, 255).ToColor();
    private static readonly Color Sun = new Color32(255, 196, 70, 255).ToColor();
    private static readonly Color Berry = new Color32(236, 110, 120, 255).ToColor();
    private static readonly Color Stone = new Color32(214, 200, 180, 255).ToColor();

    private static SpriteCollection? _sheet;
    private static ITextFont? _font;

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "the sound board: every sound by group, music and ambience blends, the switches, coins");

    /// <summary>Where the button of the <paramref name="index"/>-th sound of a group sits.</summary>
    public static Vector2 ButtonAt(int index) =>
        GridTopLeft + new Vector2((index % Columns) * GridStep.X, -(index / Columns) * GridStep.Y) + new Vector2(ButtonSize.X / 2, -ButtonSize.Y / 2);

    /// <summary>How the board plays the sound named <paramref name="name"/> of <paramref name="group"/>.</summary>
    public static SoundKind KindOf(string group, string name) => group switch
    {
        "Music" => SoundKind.Music,
        _ when name.StartsWith("EMB_", StringComparison.Ordinal) || name is "City_EMB" or "underwater_ambience" => SoundKind.Ambience,
        _ when SoundCatalog.Find(name)?.Loops == true => SoundKind.Loop,
        _ => SoundKind.Effect,
    };

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        _sheet = ArtResources.Sheet(runtime, "ui");
        // Without a font the scene still builds: Text returns null, and Button passes a null label
        // style.
        _font = TextData.Instance.Fonts.Count > 0 ? TextData.Instance.Fonts[0] : null;
        // Both Init calls come before AddPages reads the sound table and AddSwitches reads the
        // current settings for its first colours.
        Settings.Init();
        SoundResources.Init();
        AddCamera();

        var board = Node("Sound Board", null, Vector2.Zero).AddComponent<SoundBoard>();
        board.TabColours = (Sun, Stone);
        board.PlayingColour = Sun;
        Panels.Sliced(Node("Side Panel", null, new Vector2(-4.75f, 0), 0.5f), _sheet, "panel", new Vector2(270, 690), Paper);
        Text("Title", "<b>Sound board</b>", new Vector2(-4.75f, 3.02f), 0.32f, new Vector2(2.6f, 0.5f), TextAnchor.MiddleCenter);
        AddPages(board);
        AddSwitches();
        AddMusicRow(board);
        AddCoins(board);
        Text("Legend", "<c=3d8fc4>music</c>  <c=5f9e45>ambience</c>  <c=c8505c>loops</c>  effects", new Vector2(-4.75f, -1.2f), 0.16f, new Vector2(2.4f, 0.3f), TextAnchor.MiddleCenter);
        board.JournalLabel = Text("Journal", "", new Vector2(-4.75f, -2.45f), 0.14f, new Vector2(2.4f, 1.9f), TextAnchor.UpperLeft);
        // Comes last because the pages and tab faces must already be handed to the board by
        // AddPages. The table must hold at least one group.
        board.ShowGroup(SoundResources.Instance.Groups[0]);
    }

    private static void AddCamera() => Cameras.Ui("UI Camera", Layer, Cream);

    /// <summary>One tab per group (two columns) and its page of sound buttons.</summary>
    private static void AddPages(SoundBoard board)
    {
        var table = SoundResources.Instance;
        for (var g = 0; g < table.Groups.Count; g++)
        {
            // Declared inside the loop so that each tab's handler captures its own group rather
            // than the last one.
            var group = table.Groups[g];
            // Two tabs to a row: g = 3 is column 1, row 1, which gives x = -5.42 + 1.34 = -4.08
            // and y = 2.55 - 0.52 = 2.03.
            var tab = Button($"Tab {group.Name}", null, new Vector2(-5.42f + ((g % 2) * 1.34f), 2.55f - ((g / 2) * 0.52f)), new Vector2(1.26f, 0.44f), group.Name, Stone, out var tabFace);
            tab.Click += () => board.ShowGroup(group);
            var page = Node($"Page {group.Name}", null, Vector2.Zero);
            var entries = table.InGroup(group);
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                // An entry without a clip name is labelled by its id, padded to eight hex digits:
                // id 42 becomes 0x0000002A.
                var name = entry.Clip?.Name ?? $"0x{entry.Id:X8}";
                // KindOf checks the group first, so a sound of the Music group is Music even if
                // its name starts with EMB_. The ambience names come next, and the catalog's loop
                // flag is asked only after that.
                var kind = KindOf(group.Name, name);
                // Keep these colours in step with the key drawn by the Legend text in Build.
                var colour = kind switch { SoundKind.Music => Sky, SoundKind.Ambience => Leaf, SoundKind.Loop => Berry, _ => Paper };
                // The font has no Cyrillic: the two ids spelled with a Cyrillic "С" show a Latin one.
                var button = Button(name, page.Transform, ButtonAt(i), ButtonSize, name.Replace('\u0421', 'C'), colour, out var face);
                // The clip is passed on even when it is null, as the button exists for every entry
                // of the group.
                button.Click += () => board.Play(entry.Clip, kind);
                if (kind == SoundKind.Loop && entry.Clip is { } clip)
                    board.AddLoopFace(clip, face, colour);
            }
            board.AddPage(group, page, tabFace);
        }
    }

    private static void AddSwitches()
    {
        (string Name, Func<bool> Read, Action<bool> Write)[] switches =
        [
            ("Music", () => Settings.Music, on => Settings.Music = on),
            ("Sound", () => Settings.Sound, on => Settings.Sound = on),
            ("Vibration", () => Settings.Vibration, on => Settings.Vibration = on),
        ];
        for (var i = 0; i < switches.Length; i++)
        {
            // These locals are new in each pass, so every click handler keeps its own name, reader
            // and writer.
            var (name, read, write) = switches[i];
            var button = Button($"Switch {name}", null, new Vector2(-5.62f + (i * 0.87f), 0.85f), new Vector2(0.82f, 0.44f), name, read() ? Leaf : Stone, out var face);
            button.Click += () =>
            {
                // The setting is read back after the write, so the face shows the value Settings
                // now holds. The haptic tap below follows the same order and is felt only when
                // Vibration has just been turned on.
                write(!read());
                face.Color = read() ? Leaf : Stone;
                if (name == "Vibration" && read())
                    GameHaptics.LightImpact();
            };
        }
    }

    private static void AddMusicRow(SoundBoard board)
    {
        var blend = Button("Blend", null, new Vector2(-5.3f, 0.3f), new Vector2(1.46f, 0.44f), "", Sky, out _);
        // Found by the child's name, so it depends on Buttons.Labelled calling its text child
        // "Label"; if none is found, BlendLabel stays null.
        board.BlendLabel = blend.Transform.Find("Label")?.SceneObject.GetComponent<Label>();
        // The button is made with an empty caption, so the board's own toggle is run once its
        // label is assigned. An even number of calls brings a two-way choice back to where it
        // began.
        board.ToggleBlend();
        board.ToggleBlend();
        blend.Click += board.ToggleBlend;
        Button("Stop", null, new Vector2(-4.0f, 0.3f), new Vector2(0.98f, 0.44f), "stop all", Berry, out _).Click += board.StopAll;
    }

    private static void AddCoins(SoundBoard board)
    {
        Button("Coin +1", null, new Vector2(-5.62f, -0.3f), new Vector2(0.82f, 0.44f), "+1", Sun, out _).Click += () => board.AddCoins(1);
        Button("Coin -5", null, new Vector2(-4.75f, -0.3f), new Vector2(0.82f, 0.44f), "-5", Sun, out _).Click += () => board.AddCoins(-5);
        Button("Coin Save", null, new Vector2(-3.88f, -0.3f), new Vector2(0.82f, 0.44f), "Save", Leaf, out _).Click += board.SaveCoins;
        board.CoinsLabel = Text("Coins", "", new Vector2(-4.75f, -0.8f), 0.22f, new Vector2(2.6f, 0.4f), TextAnchor.MiddleCenter);
    }

    private static BaseButton Button(string name, Transform? parent, Vector2 at, Vector2 size, string label, Color colour, out KitSlicedSprite face)
    {
        // Captions over 16 characters get smaller type to fit the button: "underwater_ambience"
        // has 19 and uses 0.15, "City_EMB" has 8 and uses 0.18.
        var style = _font is null ? null : new LabelStyle(_font, label.Length > 16 ? 0.15f : 0.18f, Ink, SortingOrder: 4);
        var button = Buttons.Labelled<BaseButton>(name, parent, new Vector3(at, 0), size, Layer, _sheet, "pill", colour, label, style);
        // Callers recolour the button through this sprite, so it must sit on the button's own
        // object and not on a child.
        face = button.SceneObject.GetComponent<KitSlicedSprite>()!;
        return button;
    }

    private static SceneObject Node(string name, Transform? parent, Vector2 at, float z = 0f) =>
        SceneNodes.Add(name, parent, new Vector3(at, z), Layer);

    private static Label? Text(string name, string value, Vector2 at, float scale, Vector2 box, TextAnchor anchor) =>
        _font is null ? null : Labels.Add(name, value, new LabelStyle(_font, scale, Ink, anchor, SortingOrder: 4), box, at: new Vector3(at, -0.05f), layer: Layer);
}
