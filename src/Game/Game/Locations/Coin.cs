using Engine.Core.Objects;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;

namespace Corvani;

/// <summary>A coin lying on the walk: the duck touching it earns one coin; it plays its collect and then goes.</summary>
public class Coin : Component, ITriggerHandler
{
    public Collider2D? _collider;
    public Component? _sprite;
    public SkeletonAnimation? _animation;

    public void OnTriggerEnter(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag) || _collider is { Enabled: false })
            return;
        CoinsManager.Coins += 1;
        if (_animation is { IsSetUp: true } animation && animation.Data?.FindAnimation("collect") is not null)
            animation.SetAnimation(0, "collect", false).Completed += _ => SceneObject.SetActive(false);
        else
            SceneObject.SetActive(false);
        SoundManager.PlaySound(Sounds.General.Counter);
        if (_collider is not null)
            _collider.Enabled = false;
    }
}
