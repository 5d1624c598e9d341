using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Motion.Pointer;
using Engine.Motion.Tweens;
using Minigames.UnblockMe;

namespace Content.Tryouts;

/// <summary>A tryout's help button beside its board: a tap plays the tap sound and asks the board for help.</summary>
public sealed class TryoutHelpButton : Component, IPointerHandler
{
    public Board? Board;

    public void OnPointerTap()
    {
        SoundManager.PlaySound(Sounds.UI.Tap);
        Tweening.Complete(Transform);
        Transform.PunchScale(new Vector3(0.15f, 0.15f, 0f), 0.3f, vibrato: 4).WithTarget(Transform);
        Board?.OnHelpClicked();
    }
}
