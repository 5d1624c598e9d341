using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Lists;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>A pooled coin that flies to the coin counter, shrinking on the way, and adds one coin on arrival.</summary>
public class ClaimCoinAnimation : Element, IRecyclable
{
    public const string ResourcePath = "UI/ClaimCoinAnimation";
    public const float FlightTime = 1f;
    public const float ArrivalScale = 0.68f;

    public void PlayAnimation(Vector3 startPosition, Vector3 targetPosition)
    {
        Transform.LocalPosition = startPosition;
        Transform.LocalScale = Vector3.One;
        Transform.ScaleTo(ArrivalScale, FlightTime).WithTarget(this);
        Transform.MoveTo(targetPosition, FlightTime).WithTarget(this).WhenCompleted(() =>
        {
            CoinsManager.Coins += 1;
            Recycler.Release(this);
        });
    }

    protected override void OnDestroy() => Tweening.Kill(this);
}
