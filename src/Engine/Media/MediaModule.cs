using Engine.Core;
using Engine.Media.Audio;
using Engine.Media.Input;
using Engine.Services.Haptics;
using Engine.Services.JavaInterop;
using Engine.Services.Web;

namespace Engine.Media;

/// <summary>
/// Sets up the media and service modules on a runtime: the <see cref="InputSystem"/> (first in every frame; its
/// focus changes reach every component), the <see cref="AudioSystem"/> (pumped in the render phase), the
/// <see cref="UrlRequestSender"/> (time-outs on the runtime's clock), the haptics stand-in and the Java interop
/// (unavailable off Android), each registered in <see cref="Runtime.Services"/>.
/// </summary>
public static class MediaModule
{
    public static void Install(Runtime runtime, IAudioOutput? audioOutput = null, HttpMessageHandler? webTransport = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.TryGet<InputSystem>() is not null)
            throw new InvalidOperationException($"{nameof(MediaModule)} is already installed on this engine.");

        var input = new InputSystem();
        input.FocusChanged += runtime.SetFocus;
        runtime.Services.Set(input);
        runtime.AddSystem(FramePhase.Input, input);

        var audio = new AudioSystem(audioOutput);
        runtime.Services.Set(audio);
        runtime.AddSystem(FramePhase.Render, audio);

        runtime.Services.Set(new UrlRequestSender(webTransport, runtime.Time.Clock));
        runtime.Services.Set<IHaptics>(new HapticsStandIn());
        runtime.Services.Set<IJavaInterop>(UnavailableJavaInterop.Instance);
    }
}
