using Engine.Core.Objects;
using Engine.Core.Routines;

namespace Unlockable;

public abstract partial class BaseItem
{
    /// <summary>
    /// Makes the duck jump to <paramref name="target"/> (a <paramref name="time"/> of 0 lets the duck work out
    /// the time from the height difference); a wait for its landing, or none without a duck or a target.
    /// </summary>
    protected static object? JumpDuckTo(Transform? target, float height, float time = 0f)
    {
        if (Duck is not { } duck || target is null)
            return null;
        var jump = duck.Jump(target.Position, height, time, false);
        return Wait.Until(() => !jump.IsActive);
    }
}
