using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Media.Audio;

namespace Engine.Desktop.Audio;

/// <summary>
/// The desktop host's audio stage: when the window opens, the engine's audio plays into the sound device (or stays
/// silent when none opens); when it closes, the device is released.
/// </summary>
public sealed class RaylibAudioStage : IDesktopFrameStage
{
    public void Open(Runtime runtime)
    {
        var audio = AudioSystem.Of(runtime);
        var output = RaylibAudioOutput.Open(audio.Mixer.SampleRate);
        if (output is NullAudioOutput)
            runtime.Log.Warning("Sound is off: no audio device could be opened.");
        audio.SetOutput(output);
    }

    public void Close(Runtime runtime) =>
        runtime.Services.TryGet<AudioSystem>()?.SetOutput(new NullAudioOutput());
}
