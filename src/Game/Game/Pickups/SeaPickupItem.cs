using System.Numerics;
using Corvani.UI.Lists;
using Engine.Core.Logging;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// A collectible of the Sea, taken from the element pool by its segment and shown as one of the targets. A fish
/// or a sea star comes wrapped in a package; the fish, once taken, wriggles free and swims away before it goes back
/// to the pool. It bobs gently while it waits and reports to the location when it is taken or lost.
/// </summary>
public class SeaPickupItem : PickupItem, IReceivable
{
    public const string FishName = "fish_1";
    public const string SeaStarName = "sea_star";

    private static readonly string[] PackageSprites = ["package_1", "package_2"];

    public KitSprite? _packageSprite;

    private bool _isFish;
    private float _facing = 1f;
    private Tween? _animationTween;

    public string SpriteName => _sprite?.SpriteName ?? "";

    public bool IsFish => _isFish;

    protected override float SpriteFacing => _facing;

    public void SetData(string spriteName)
    {
        var random = Runtime.Random;
        _isFish = spriteName == FishName;
        if (_sprite is not null)
            _sprite.SpriteName = spriteName;
        _facing = MathX.Sign(random.Range(-1, 1));
        var packaged = _isFish || spriteName == SeaStarName;
        if (_packageSprite is not null)
        {
            _packageSprite.SceneObject.SetActive(packaged);
            _packageSprite.Transform.LocalScale = Vector3.One;
            if (packaged)
                _packageSprite.SpriteName = _isFish ? PackageSprites[random.Range(0, PackageSprites.Length)] : PackageSprites[1];
        }
        if (_sprite is not null)
        {
            if (packaged)
                _sprite.Transform.LocalRotation = Quaternion.Identity;
            else
                TurnSprite();
        }
        OnReset();
        Tweening.DelayedCall(0.1f, StartIdleAnimation).WithTarget(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!_isFish)
            TurnSprite();
        StartIdleAnimation();
    }

    /// <summary>Bobs down and up again by a random depth and pace, for as long as it is out.</summary>
    public void StartIdleAnimation()
    {
        _animationTween?.Kill();
        var random = Runtime.Random;
        var y = Transform.LocalPosition.Y - random.Range(0.5f, 1.2f);
        _animationTween = Transform.LocalMoveYTo(y, random.Range(1.5f, 2.5f)).WithLoops(-1, LoopKind.YoYo).WithEase(Ease.InOutQuad).WithTarget(this);
    }

    public override void PickupAnimation()
    {
        EndlessLocationSegment.Controller?.OnItemCollected(SpriteName);
        if (!_isFish)
        {
            base.PickupAnimation();
            return;
        }
        _packageSprite?.Transform.ScaleTo(0f, 0.2f).WithTarget(this);
        if (_sprite is not null)
        {
            var scale = _sprite.Transform.LocalScale;
            _sprite.Transform.PunchScale(new Vector3(scale.X * 0.2f, scale.Y * 0.2f, 0f), 0.9f, 3, 1f).WithTarget(this);
        }
        var away = _facing > 0f ? new Vector3(-20f, -1f, 0f) : new Vector3(60f, -1f, 0f);
        Tweening.DelayedCall(0.9f, () =>
        {
            _animationTween?.Kill();
            Transform.LocalMoveTo(away, 3f).WithTarget(this).WhenCompleted(OnPickupAnimationComplete);
        }).WithTarget(this);
        PlayAdditionalPickup();
    }

    /// <summary>Armed again where it is; whether it was taken is the pool's business.</summary>
    public override void OnReset() => ResetParts();

    public void OnReceived() => Collected = false;

    public override void OnReleased()
    {
        base.OnReleased();
        _animationTween = null;
        Log.Info("Release " + SpriteName);
        if (!Collected)
            EndlessLocationSegment.Controller?.OnItemReleased(SpriteName);
    }

    private void TurnSprite()
    {
        if (_sprite is not null)
            _sprite.Transform.LocalEulerAngles += new Vector3(0f, 0f, Runtime.Random.Range(0, 90));
    }
}
