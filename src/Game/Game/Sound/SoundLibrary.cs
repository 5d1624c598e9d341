using Engine.Core;
using Engine.Core.Startup;

namespace Corvani;

/// <summary>
/// The sound library's process-wide state belongs to one engine: when an engine loads, the manager, the sound
/// table and the switches start over.
/// </summary>
public static class SoundLibrary
{
    [OnEngineLoad]
    public static void OnEngineLoad(Runtime runtime)
    {
        SoundManager.ResetStatics();
        SoundResources.ResetStatics();
        Settings.ResetStatics();
    }
}
