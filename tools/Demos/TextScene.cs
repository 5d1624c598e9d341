/*
 * Builds a static gallery in which each label exercises one feature of the text renderer. Build
 * sets up the camera, stops there if no font is loaded, and otherwise places a column of samples
 * on the left, a three by three grid of anchors on the right and two large samples at the bottom.
 * Add creates a label with shared defaults and lets a callback change single properties. Frame
 * draws the outline of a label's box, so it must be given the same position and size as that
 * label.
 */
using System.Numerics;
using Content.Building;
using Content.Text;
using Corvani.UI;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Fonts;
using Engine.Mathematics;
using Label = Corvani.UI.Text;

namespace Demos;

/// <summary>
/// The text gallery ("--scene text"): labels with named and hex colours, the four gradient modes, style and
/// size tags, outline and shadow, inline sprites, emoji, a grid of the nine anchors with line breaking and
/// shrink-to-fit, and a label that counts the seconds.
/// </summary>
public static class TextScene
{
    public const string Name = "text";

    public static readonly Color32 Background = new(250, 240, 215, 255);

    /// <summary>The colour swatch: a large outlined word in the named colour "berry" at <see cref="SwatchAt"/>.</summary>
    public static readonly Vector3 SwatchAt = new(4.2f, -4.05f, 0f);

    /// <summary>A large single emoji at <see cref="EmojiAt"/>.</summary>
    public static readonly Vector3 EmojiAt = new(7.6f, -4.05f, 0f);

    private static readonly Color Ink = new Color32(45, 48, 71, 255).ToColor();

    /// <summary>
    /// One text per anchor, indexed by the grid loop in Build, which needs nine entries. Their
    /// lengths differ to show both wrapped and short text.
    /// </summary>
    private static readonly string[] AnchorTexts =
    [
        "the duck waddles to the camp",
        "a short one",
        "hedgehogs, sheep and a cat are waiting by the lake with berries",
        "fits",
        "<c=sunset>Centre</c> of the box",
        "the sea is wide, the sky is high, and the forest is full of mushrooms",
        "low",
        "<b>bold</b> and <i>italic</i> words",
        "a very very very long line that must shrink to fit this little box",
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build, description: "labels: colours, gradients, tags, outline and shadow, sprites, emoji, anchors");

    private static void Build(Scene scene)
    {
        var camera = Cameras.Add("Camera", Background);
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.OrthographicSize = 5f;

        // Has to stand before the first Add, which takes the first font without checking. Without
        // fonts only the camera and background remain.
        if (TextData.Instance.Fonts.Count == 0)
        {
            return;
        }

        Add("Title", "<c=rainbow>Duck Camp</c> text gallery", new(-4.4f, 4.3f), 0.8f, new(8.6f, 1f), t =>
        {
            t.RichText = true;
            t.Outline = true;
            t.OutlineColor = Color.White;
            t.OutlineOffset = 0.04f;
            t.Shadow = true;
            t.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        });
        // Skips the first two colours of the table and shows the next seven, each name drawn in
        // its own colour: "berry" becomes <c=berry>berry</c>. A shorter table simply yields fewer
        // words.
        var named = string.Join(" ", TextDataResource.Colors.Skip(2).Take(7).Select(c => $"<c={c.Name}>{c.Name}</c>"));
        Add("Colours", named + " <c=F80>F80</c> <c=1E78C8>1E78C8</c> <c=E94F6480>E94F6480</c> <c=red>red</c>",
            new(-4.4f, 3.35f), 0.42f, new(8.6f, 0.7f));
        Add("Gradients", "<c=sunset>sunset</c> <c=candy>candy</c> <c=gold>gold</c> <c=sea>sea</c>", new(-4.4f, 2.55f), 0.62f, new(8.6f, 0.8f), t =>
        {
            t.RichText = true;
            t.FontStyle = FontStyle.Bold;
        });
        Add("Styles", "<b>bold</b> <i>italic</i> <b><i>both</i></b> <size=0.7>big</size> <s=0.6>small</s> plain", new(-4.4f, 1.8f), 0.45f, new(8.6f, 0.8f));
        Add("Effects", "outline and shadow", new(-4.4f, 1.05f), 0.55f, new(8.6f, 0.8f), t =>
        {
            t.Color = new Color32(255, 200, 61, 255).ToColor();
            t.Outline = true;
            t.OutlineColor = Ink;
            t.Shadow = true;
            t.ShadowOffset = new Vector2(0.05f, -0.06f);
        });
        Add("Sprites", "coins <q=coin> 120   <q=star><q=heart><q=gem><q=leaf> camp", new(-4.4f, 0.3f), 0.5f, new(8.6f, 0.8f));
        Add("Emoji", "👍🏽 👩‍💻 🇫🇷🇯🇵 1️⃣ #️⃣ 🦆 😀", new(-4.4f, -0.5f), 0.55f, new(8.6f, 0.8f), t =>
        {
            t.AllowEmoji = true;
            t.Quality = 96;
        });
        // Starts empty because the SecondsLabel component writes the text, putting its count in
        // place of {0} in Format.
        var seconds = Add("Seconds", "", new(-4.4f, -1.3f), 0.5f, new(8.6f, 0.8f));
        seconds.SceneObject.AddComponent<SecondsLabel>().Format = "<c=sky>{0}</c> seconds in the camp";
        // Line breaking is not turned on here, unlike in the Breaking sample, so the sentence has
        // to shrink to fit the box.
        Add("Shrink", "this sentence is far too long for its little box", new(-4.4f, -2.2f), 0.5f, new(4f, 0.6f), t =>
        {
            t.Outline = true;
            t.OutlineColor = Color.White;
        });
        Frame(new(-4.4f, -2.2f), new(4f, 0.6f));
        Add("Breaking", "a duck, a hedgehog and a sheep go for a long walk by the sea", new(-4.4f, -3.7f), 0.45f, new(5f, 1.6f), t =>
        {
            t.LineBreaking = true;
            t.TextAnchor = TextAnchor.UpperLeft;
        });
        Frame(new(-4.4f, -3.7f), new(5f, 1.6f));

        // Fills the grid row by row: i = 5 is column 2, row 1, at x = 2.15 + 5.3 = 7.45 and y =
        // 3.3 - 2.45 = 0.85. The steps exceed the box size by 0.2 across and 0.25 down, which
        // leaves room for the frames.
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector2(2.15f + (2.65f * (i % 3)), 3.3f - (2.45f * (i / 3)));
            // The cast relies on TextAnchor numbering its nine anchors from 0 to 8.
            var anchor = (TextAnchor)i;
            Add("Anchor " + anchor, $"<c=violet>{anchor}</c> {AnchorTexts[i]}", at, 0.34f, new(2.45f, 2.2f), t =>
            {
                t.LineBreaking = true;
                t.TextAnchor = anchor;
            });
            Frame(at, new(2.45f, 2.2f));
        }

        Add("Swatch", "<b><c=berry>Berry</c></b>", new(SwatchAt.X, SwatchAt.Y), 1.1f, new(4f, 1.3f), t =>
        {
            t.Outline = true;
            t.OutlineColor = Ink;
            t.OutlineOffset = 0.05f;
        });
        Add("Big emoji", "😀", new(EmojiAt.X, EmojiAt.Y), 1.3f, new(1.5f, 1.5f), t =>
        {
            t.AllowEmoji = true;
            t.Quality = 128;
        });
    }

    /// <summary>
    /// Callers must have checked that a font exists. The style set here is the default, which the
    /// configure callback can override, as the Effects sample does with its colour.
    /// </summary>
    private static Label Add(string name, string value, Vector2 at, float scale, Vector2 box, Action<Label>? configure = null) =>
        Labels.Add(name, value, new LabelStyle(TextData.Instance.Fonts[0]!, scale, Ink, SortingOrder: 2), box, at: new Vector3(at, 0f),
            configure: configure);

    // A thin frame around a label's boundary box.
    private static void Frame(Vector2 at, Vector2 box)
    {
        var obj = new SceneObject("Frame");
        // Set at z = 0.5, while the labels lie at z = 0, to keep the frame apart from the text.
        obj.Transform.Position = new Vector3(at, 0.5f);
        // Bar thickness, added outside the box: a 4 by 0.6 box gets a frame measuring 4.05 by
        // 0.65.
        const float w = 0.025f;
        var (x, y) = (box.X / 2f, box.Y / 2f);
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        void Bar(float x0, float y0, float x1, float y1)
        {
            // Index of this bar's first corner, read before the corners are added. For the second
            // bar it is 4, so its triangles are 4, 5, 6 and 6, 7, 4.
            var v = vertices.Count;
            vertices.AddRange([new(x0, y0, 0), new(x0, y1, 0), new(x1, y1, 0), new(x1, y0, 0)]);
            triangles.AddRange([v, v + 1, v + 2, v + 2, v + 3, v]);
        }

        // The bottom and top bars reach over the corners, and the side bars span only the box
        // height, so no two bars overlap.
        Bar(-x - w, -y - w, x + w, -y);
        Bar(-x - w, y, x + w, y + w);
        Bar(-x - w, -y, -x, y);
        Bar(x, -y, x + w, y);
        var color = new Color32(210, 190, 150, 255);
        // Colours and texture coordinates are made from the vertex list to keep one entry per
        // vertex: four bars give 16 vertices and 24 indices.
        obj.AddComponent<MeshFilter>().Mesh = new Mesh
        {
            Name = "frame",
            Vertices = [.. vertices],
            Colors32 = [.. vertices.Select(_ => color)],
            Uv = [.. vertices.Select(_ => Vector2.Zero)],
            Triangles = [.. triangles],
        };
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!);
    }
}
