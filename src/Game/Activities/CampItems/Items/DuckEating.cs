using System.Collections;
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

namespace Unlockable;

/// <summary>The duck eating a mushroom carried to its beak, as the mushroom patch and the hedgehog's pile share it.</summary>
internal static class DuckEating
{
    public const string EatAnimation = "eat";

    /// <summary>Plays the eating: "eat" with the mushroom flying to <paramref name="foodBone"/> and shrinking away.</summary>
    public static IEnumerator Eat(PlayerController? duck, KitSprite mushroom, Transform? foodBone)
    {
        var eat = duck?.AddAnimation(EatAnimation, false, -1f, 1f);
        SoundManager.PlaySound(Sounds.Camp.eating);
        yield return Wait.Seconds(0.1f);
        if (duck?.Animation is { } animation)
            animation.TimeScale = 0.3f;
        if (foodBone is not null)
            mushroom.Transform.SetParent(foodBone, keepWorld: true);
        var fly = mushroom.Transform.LocalMoveTo(Vector3.Zero, 0.5f);
        yield return Wait.Until(() => !fly.IsActive);
        mushroom.Transform.ScaleTo(0f, 1f).WithDelay(0.2f);
        if (duck?.Animation is { } again)
            again.TimeScale = 1f;
        if (eat is not null)
            yield return Wait.Until(() => eat.IsDone);
        mushroom.SceneObject.SetActive(false);
    }
}
