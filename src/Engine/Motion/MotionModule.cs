using Engine.Core;
using Engine.Motion.Physics;
using Engine.Motion.Physics3D;
using Engine.Motion.Pointer;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Engine.Motion;

/// <summary>
/// Sets up the motion modules on a runtime: the <see cref="TweenRunner"/> and the <see cref="SkeletonSystem"/>
/// (animation phase), the <see cref="PhysicsWorld2D"/> (physics phase), the <see cref="PhysicsWorld3D"/> and the
/// <see cref="PointerEventSystem"/> (input phase, after the input system, which it sets up when missing).
/// Each module also sets itself up on first use; installing them up front fixes their order in the frame.
/// </summary>
public static class MotionModule
{
    public static void Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        PointerEventSystem.Of(runtime);
        PhysicsWorld2D.Of(runtime);
        PhysicsWorld3D.Of(runtime);
        TweenRunner.Of(runtime);
        SkeletonSystem.Of(runtime);
    }
}
