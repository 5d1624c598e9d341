using Engine.Core.Startup;

namespace Corvani.UI;

/// <summary>
/// The text module's process-wide caches belong to one engine: before an engine's start-up hooks run, the emoji
/// textures of the last engine are freed and the quad materials forgotten.
/// </summary>
public static class TextStatics
{
    [ResetOnEngineLoad]
    public static void Reset()
    {
        foreach (var emoji in Text.Emojis.Values)
            emoji.Destroy();
        Text.Emojis.Clear();
        Quad.Materials.Clear();
    }
}
