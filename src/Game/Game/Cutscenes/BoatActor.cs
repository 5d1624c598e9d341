using System.Collections;
using System.Numerics;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The boat that takes the duck across the water: the duck jumps in at <see cref="_startSwimPosition"/>, swims
/// over to <see cref="_endSwimPosition"/> with the camera and jumps ashore at <see cref="_endJumpPosition"/>;
/// the resting boat <see cref="_sprite"/>, if any, is left at the far side. With <see cref="_dropFromTop"/> the
/// boat waits above the screen and drops into place when it appears.
/// </summary>
public class BoatActor : CutsceneActor
{
    public const float DropY = 10f;
    public const float DropTime = 1f;
    public const float JumpHeight = 2f;
    public const float JumpTime = 1f;
    public const float CameraTime = 2f;
    public const float SwimTime = 3f;

    public bool _dropFromTop;
    public KitSprite? _sprite;
    public Engine.Core.Objects.Transform? _startSwimPosition;
    public Engine.Core.Objects.Transform? _endSwimPosition;
    public Engine.Core.Objects.Transform? _endJumpPosition;

    internal Vector3 _startPosition;
    internal Vector3 _spriteOffset;
    internal KitSprite? _renderer;

    private bool _prepared;

    protected override void OnStart() => Prepare();

    public override void PlayAppear(Action onComplete)
    {
        Prepare();
        SceneObject.SetActive(true);
        EnableSkeleton(Animation);
        if (!_dropFromTop)
        {
            OnAppeared(onComplete);
            return;
        }
        Transform.MoveYTo(_startPosition.Y, DropTime).WithEase(Ease.OutBack).WithTarget(this).WhenCompleted(() => OnAppeared(onComplete));
    }

    public override void PlayAction(Action onComplete) => StartRoutine(Act(onComplete));

    private IEnumerator Act(Action onComplete)
    {
        var config = AnimationsConfig;
        var player = PlayerController.Instance;
        if (!_dropFromTop)
            yield return SetAnimation(Animation, config.AppearAnimation, false);
        if (player is not null && _startSwimPosition is not null)
            yield return JumpTo(player, _startSwimPosition.Position, config.ActionAnimation);

        if (_renderer is not null)
            _renderer.Enabled = false;
        if (!string.IsNullOrEmpty(config.PlayerAnimation))
            PlayPlayerAnimation(config.PlayerAnimation, config.PlayerAnimationLoop, config.PlayerAnimationDelay);
        SetAnimation(Animation, config.IdleAnimation, true);
        if (_endSwimPosition is { } endSwim)
        {
            LocationController.MoveCameraX(endSwim.Position.X, CameraTime, null);
            if (PlayerTransform is { } duck)
                yield return duck.MoveXTo(endSwim.Position.X, SwimTime).WithTarget(this);
        }

        if (_sprite is not null && _endSwimPosition is not null)
        {
            _sprite.Transform.Position = _endSwimPosition.Position + _spriteOffset;
            _sprite.Enabled = true;
        }
        if (player is not null && _endJumpPosition is not null)
            yield return JumpTo(player, _endJumpPosition.Position, config.DisappearAnimation);
        OnActionComplete(onComplete);
    }

    /// <summary>The duck's own jump, or, while the boat plays <paramref name="boatAnimation"/>, the jump's arc only.</summary>
    private Tween JumpTo(PlayerController player, Vector3 target, string boatAnimation)
    {
        if (string.IsNullOrEmpty(boatAnimation))
            return player.Jump(target, JumpHeight, JumpTime, false);
        SetAnimation(Animation, boatAnimation, false);
        return player.DoJump(target, JumpHeight, JumpTime);
    }

    /// <summary>Where the boat rests, and where its resting sprite lies from the swim's start; a dropping boat waits above.</summary>
    private void Prepare()
    {
        if (_prepared)
            return;
        _prepared = true;
        _startPosition = Transform.Position;
        if (_sprite is not null)
        {
            _renderer = _sprite;
            _spriteOffset = _sprite.Transform.Position - (_startSwimPosition?.Position ?? _startPosition);
        }
        if (_dropFromTop)
            Transform.Position = _startPosition with { Y = DropY };
    }
}
