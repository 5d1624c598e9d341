using Engine.Core;
using Engine.Core.Startup;
using Platform.Emoji;

namespace Content.Text;

/// <summary>Gives the engine the desktop emoji renderer unless a host or test set another one.</summary>
public static class EmojiRendererSetup
{
    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        if (runtime.Services.TryGet<IEmojiRenderer>() is null)
        {
            runtime.Services.Set<IEmojiRenderer>(new SkiaEmojiRenderer());
        }
    }
}
