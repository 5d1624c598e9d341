using Engine.Core;
using Engine.Core.Startup;
using Engine.Drawing;

namespace Content.Art;

/// <summary>
/// Registers every art sheet under "art/" of the packaged assets as the sprite collection "Art/&lt;sheet&gt;".
/// A sheet is built (or read from the cache in the data folder's "art-cache") on its first load.
/// </summary>
public static class ArtResources
{
    public const string PathPrefix = "Art/";
    public const string CacheFolder = "art-cache";

    /// <summary>The sprite collection of a sheet, or null when there is no such sheet.</summary>
    public static SpriteCollection? Sheet(Runtime runtime, string sheet)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Resources.Load<SpriteCollection>(PathPrefix + sheet);
    }

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        var step = new ArtStep(
            Path.Combine(runtime.Application.StreamingAssetsPath, "art"),
            Path.Combine(runtime.Application.PersistentDataPath, CacheFolder));
        foreach (var sheet in step.Sheets())
        {
            runtime.Resources.Register<SpriteCollection>(PathPrefix + sheet, () => step.Build(sheet).ToSpriteCollection());
        }
    }
}
