using System.Collections;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Motion.Physics;
using Engine.Motion.Tweens;

namespace Unlockable;

/// <summary>
/// A rope ladder between the camp's lower segment (index 0) and its upper one (index 1): a tap walks the duck to
/// the ladder and it climbs to the other level while the camera follows, then walks freely on that level.
/// </summary>
public class StairsItem : BaseItem
{
    public const string ClimbAnimation = "stairs_walk";
    public const string ActionAnimation = "action";
    public const int LowerSegment = 0;
    public const int UpperSegment = 1;

    /// <summary>Seconds the camera takes back to the duck after a climb.</summary>
    public const float CameraReturnTime = 1f;

    public static readonly System.Numerics.Vector3 UpperHintOffset = new(0f, -2f, 0f);

    /// <summary>The ladder's own collider, off during the climb.</summary>
    public Collider2D? _collider;

    public Transform? _upperPos;
    public Transform? _lowerPos;

    /// <summary>Seconds of the climb and of the camera's move.</summary>
    public float _duration = 2f;

    private int _nextSegmentIndex;

    /// <summary>The segment the last climb went to, or goes to: 1 the upper, 0 the lower.</summary>
    public int NextSegmentIndex => _nextSegmentIndex;

    /// <summary>A tap climbs towards the other level; unlike other items the duck need not be walking freely.</summary>
    public override void OnPointerTap()
    {
        if (Activated || Duck is not { } duck)
            return;
        _nextSegmentIndex = duck.SceneObject.Transform.Position.Y < Transform.Position.Y ? UpperSegment : LowerSegment;
        MoveAndPlay(true);
    }

    /// <summary>The hint shows at the foot of the ladder for a climb up, and at its top for a climb down.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        if (Activated || HintLocked || Hint is not null || !IsPlayer(other))
            return;
        Hint = _nextSegmentIndex == UpperSegment && _upperPos is not null
            ? TapHint.Show(_upperPos, UpperHintOffset)
            : TapHint.Show(Transform);
    }

    protected override IEnumerator Action()
    {
        var duck = Duck;
        if (duck is null)
            yield break;
        var duckTransform = duck.SceneObject.Transform;
        var up = duckTransform.Position.Y < Transform.Position.Y;
        if (_collider is not null)
            _collider.Enabled = false;
        if (LocationController.Instance is { } location && location.LocationSegments.Count > _nextSegmentIndex
            && location.MainCamera is { } camera)
            camera.Transform.MoveYTo(location.LocationSegments[_nextSegmentIndex].Transform.Position.Y, _duration);
        duck.CurrentState = PlayerState.Cutscene;
        duck.AddAnimation(ClimbAnimation, true, -1f, 1f);
        SetAnimation(Animation, ActionAnimation, true);
        SoundManager.PlaySound(up ? Sounds.Camp.DSC_Rope_ladder_up : Sounds.Camp.DSC_Rope_ladder_down);
        var target = up ? _upperPos : _lowerPos;
        if (target is not null)
        {
            var climb = duckTransform.MoveYTo(target.Position.Y, _duration).WithEase(Ease.Linear);
            yield return Wait.Until(() => !climb.IsActive);
        }
        OnComplete();
    }

    /// <summary>
    /// The climb is over: the ladder is ready for the next one (its tap collider on, nothing in use), and the duck
    /// walks freely on the segment it reached once the camera is back on it.
    /// </summary>
    private void OnComplete()
    {
        if (_collider is not null)
            _collider.Enabled = true;
        Activated = false;
        IsPlaying = false;
        Init();
        var duck = Duck;
        duck?.PlayIdleAnimation(-1f);
        SetAnimation(Animation, IdleAnimation, true);
        if (LocationController.Instance is not { } location)
            return;
        location.SetSegment(_nextSegmentIndex);
        LocationController.MoveCameraToPlayer(CameraReturnTime, () =>
        {
            if (Duck is not { } walker || location.CurrentSegment is not { } segment)
                return;
            if (walker.Collider is not null)
                walker.Collider.Enabled = true;
            walker.SetupFreeMovement(segment.StartPosition?.Position ?? System.Numerics.Vector3.Zero,
                segment.FinishPosition?.Position ?? System.Numerics.Vector3.Zero, null);
        });
    }
}
