/*
 * Times label rebuilds and then idle frames in a test engine, in two phases that share one host
 * and one font. Run registers the named resources that the markup refers to, builds a tagged
 * label, and times its rebuild against Measure, which walks the same characters with the font
 * alone. It then destroys that label, fills the scene with short ones and lets them settle before
 * it counts changes and bytes per frame. The order matters, because a label left over from the
 * first phase would be part of the frames timed in the second.
 */
using System.Numerics;
using Benchmarks.Harness;
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Fonts;
using Engine.Mathematics;
using Engine.Testing;
using Label = Corvani.UI.Text;

namespace Benchmarks.Text;

/// <summary>
/// Cost of the text component: one rebuild of a 100-character label with tags, outline and shadow (against
/// measuring the same characters with the font alone), and a frame with 200 unchanged labels, which should
/// rebuild nothing and allocate nothing.
/// </summary>
public sealed class TextBenchmark : IBenchmark
{
    /// <summary>
    /// The placement in Run assumes rows of 20, and the report texts spell out 200, so a new count
    /// has to be carried into both.
    /// </summary>
    private const int Labels = 200;

    // 100 characters once the tags are removed.
    private const string Tagged =
        "<b>Duck</b> camp: <c=berry>ripe berries</c>, <c=sunset>golden sunsets</c> and <i>quiet</i> lakes <q=star> for "
        + "every <size=1.2>little</size> duck and all its friends!";

    public string Name => "text";

    public string Measures => "a tagged label rebuild against the font alone; a frame of 200 unchanged labels";

    public string Goal => "no rebuild and 0 B per unchanged frame";

    public void Run(BenchmarkReport report)
    {
        using var host = TestEngine.Create();
        var font = LoadFont();
        var textFont = new TextFont(font);
        var material = new Material(Shader.Find(Shader.UnlitName)!) { MainTexture = font.Texture };
        var sunset = new GradientData { Name = "sunset" };
        sunset.Gradient.SetColorKeys([new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Yellow, 1f)]);
        // The names must match the tags in the test string: berry is a flat colour, sunset a
        // gradient and star a quad. They are registered before the first label is created.
        host.Runtime.Resources.Register(TextData.ResourcePath, new TextData
        {
            Fonts = [textFont],
            Materials = [new MaterialData(textFont, material)],
            Colors = [new ColorData("berry", new Color(0.9f, 0.3f, 0.4f, 1f))],
            Gradients = [sunset],
            Quads = [new QuadData(new Texture2D(32, 32, "star")) { Name = "star", Center = true }],
        });

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var label = NewLabel(textFont, Tagged, Vector3.Zero);
        report.Line($"label: {label.HyphenedText.Length} characters, {label.LineCount} lines");

        var rebuild = report.Time("rebuild, 100 chars, tags, outline, shadow", 2000, label.Rebuild);
        // Taken from the label itself, so that both timings work on the same characters.
        var plain = label.HyphenedText;
        var fontAlone = report.Time("font alone, same characters", 2000, () => Measure(font, plain));
        report.Ratio("rebuild against the font alone", rebuild, fontAlone);

        label.SceneObject.DestroyImmediate();
        var rebuilds = 0;
        for (var i = 0; i < Labels; i++)
        {
            // Twenty labels to a row, one unit apart: label 0 lands at (-10, -5) and label 199 at
            // (9, 4).
            var text = NewLabel(textFont, "Label " + i, new Vector3((i % 20) - 10, (i / 20) - 5, 0));
            text.ValueChanged += _ => rebuilds++;
        }

        host.RunFrames(10);
        // The first ten frames may still raise ValueChanged for new labels; clearing the counter
        // here leaves the changes raised during the timed frames.
        rebuilds = 0;
        var frame = report.Time("frame, 200 unchanged labels", 500, () => host.Step());
        report.Target("no rebuild when nothing changed", rebuilds == 0, $"{rebuilds} rebuilds");
        report.AllocatesNothing("bytes per frame", frame.BytesPerIteration);
    }

    /// <summary>
    /// Wraps the text in an 8 by 2 box with outline and shadow on, so both phases use the same
    /// costly settings. Value is assigned last, once the font and layout options are in place.
    /// </summary>
    private static Label NewLabel(ITextFont font, string value, Vector3 at)
    {
        var obj = new SceneObject("label");
        obj.Transform.Position = at;
        var text = obj.AddComponent<Label>();
        text.Font = font;
        text.RichText = true;
        text.Outline = true;
        text.Shadow = true;
        text.Boundary = new Vector2(8f, 2f);
        text.LineBreaking = true;
        text.Scale = 0.4f;
        text.Value = value;
        return text;
    }

    // What the font alone does for the same characters: fetch each glyph and add up the advances.
    private static int Measure(Font font, string text)
    {
        var width = 0;
        // The size here must equal the one passed to GetCharacterInfo below, so that the lookup
        // asks for the glyphs just requested. A character without a glyph adds nothing to the
        // width.
        font.RequestCharactersInTexture(text, 64);
        foreach (var c in text)
        {
            if (font.GetCharacterInfo(c, out var info, 64))
            {
                width += info.Advance;
            }
        }

        return width;
    }

    /// <summary>
    /// Climbs from the program's own folder to the drive root, so the benchmark runs from any build
    /// output folder inside the repository. Finding the regular face settles the folder; the bold
    /// one is then read from beside it.
    /// </summary>
    private static Font LoadFont()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var regular = Path.Combine(dir.FullName, "assets", "fonts", "Quicksand-Regular.ttf");
            if (File.Exists(regular))
            {
                return Font.Create("Quicksand", File.ReadAllBytes(regular),
                    bold: File.ReadAllBytes(Path.Combine(dir.FullName, "assets", "fonts", "Quicksand-Bold.ttf")));
            }
        }

        throw new FileNotFoundException("No assets/fonts/Quicksand-Regular.ttf above " + AppContext.BaseDirectory);
    }
}
