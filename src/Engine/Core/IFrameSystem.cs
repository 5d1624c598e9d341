namespace Engine.Core;

/// <summary>An engine module's work in one phase of every frame.</summary>
public interface IFrameSystem
{
    /// <summary>
    /// Whether the module's input-phase work also runs while a foreground activity holds the game (reading the
    /// device, clearing the overlay); render-phase work always runs.
    /// </summary>
    bool RunsUnderForeground => false;

    void RunFrame(Runtime runtime);
}
