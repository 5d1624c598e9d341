using Engine.Core;
using Engine.Core.Startup;
using Engine.Drawing.Fonts;

namespace Content.Art;

/// <summary>Registers the game's font, read from "fonts/" of the packaged assets on first load, as "Fonts/Quicksand".</summary>
public static class FontResources
{
    public const string Quicksand = "Fonts/Quicksand";

    /// <summary>The game's font, or null when its files are missing.</summary>
    public static Font? Load(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Resources.Load<Font>(Quicksand);
    }

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        var folder = Path.Combine(runtime.Application.StreamingAssetsPath, "fonts");
        var regular = Path.Combine(folder, "Quicksand-Regular.ttf");
        if (!File.Exists(regular))
        {
            return;
        }

        runtime.Resources.Register(Quicksand, () => Font.Create("Quicksand", File.ReadAllBytes(regular),
            bold: File.ReadAllBytes(Path.Combine(folder, "Quicksand-Bold.ttf"))));
    }
}
