using Engine.Desktop.Audio;
using Engine.Desktop.Input;

namespace Engine.Desktop.Hosting;

/// <summary>The window's device stages, for hosts that wire their own stage order.</summary>
public static class DesktopStages
{
    /// <summary>Fills the engine's input queue from the window's keyboard and mouse before each step.</summary>
    public static IDesktopFrameStage Input() => new RaylibInputStage();

    /// <summary>Feeds the engine's audio mixer to the sound device (silent when none opens).</summary>
    public static IDesktopFrameStage Audio() => new RaylibAudioStage();
}
