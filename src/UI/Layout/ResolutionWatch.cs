using System.Numerics;
using Engine.Core;

namespace Corvani.UI.Layout;

/// <summary>Before each frame is drawn: compares the screen's size with the one seen last and reacts to a change.</summary>
internal sealed class ResolutionWatch(ResolutionWatch.Field resolution, Action changed) : IFrameSystem
{
    public delegate ref Vector2 Field();

    public void RunFrame(Runtime runtime)
    {
        ref var seen = ref resolution();
        var current = new Vector2(runtime.Screen.Width, runtime.Screen.Height);
        if (current == seen)
            return;
        seen = current;
        changed();
    }
}
