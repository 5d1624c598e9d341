using Engine.Core;

namespace Corvani.UI;

/// <summary>
/// The project's text resource at "Text/TextData": the fonts a text may use, their materials, and the named
/// colours, gradients and inline sprites that rich-text tags refer to. Missing entries in the lists are skipped.
/// </summary>
public sealed class TextData
{
    public const string ResourcePath = "Text/TextData";

    private static TextData? s_instance;
    private static Runtime? s_owner;

    /// <summary>Fonts a text may switch to; the first is the fallback of <see cref="Text.Init"/>.</summary>
    public List<ITextFont?> Fonts = [];

    public List<MaterialData?> Materials = [];
    public List<ColorData?> Colors = [];
    public List<GradientData?> Gradients = [];
    public List<QuadData?> Quads = [];

    /// <summary>
    /// The text resource of the running engine, loaded once from "Text/TextData"; an empty one when the resource
    /// is missing.
    /// </summary>
    public static TextData Instance
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (s_instance is null || !ReferenceEquals(s_owner, runtime))
            {
                s_owner = runtime;
                s_instance = runtime?.Resources.Load<TextData>(ResourcePath) ?? new TextData();
            }

            return s_instance;
        }
    }
}
