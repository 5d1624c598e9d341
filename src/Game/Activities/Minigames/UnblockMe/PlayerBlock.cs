using System.Numerics;
using Corvani;

namespace Minigames.UnblockMe;

/// <summary>The block that carries the duck: the duck's toy car, with its own slide sound.</summary>
public class PlayerBlock : Block
{
    /// <summary>Where the duck sits, from the block's position.</summary>
    public Vector3 PlayerOffset;

    /// <summary>The duck's seat in world space.</summary>
    public Vector3 PlayerPosition => Transform.Position + PlayerOffset;

    public override void PlaySlideSound() => SoundManager.PlaySound(Sounds.City.Duck_Car_slide);

    /// <summary>The final slide has arrived: a light tap and the car's sound.</summary>
    public void OnMovedToFinish()
    {
        GameHaptics.LightImpact();
        PlaySlideSound();
    }
}
