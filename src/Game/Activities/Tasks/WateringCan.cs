using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Motion.Tweens;

namespace Minigames;

/// <summary>
/// The watering can: over the flowers it tilts its spout and, once tilted and still there, pours (and the task
/// hears of it); taken away it stops pouring, tilts back and then the task hears it has left.
/// </summary>
public class WateringCan : BaseDraggable
{
    /// <summary>The part that tilts.</summary>
    public Transform? _wateringcanTransform;
    public ParticleSystem? _waterEmitter;

    /// <summary>The tilt over the flowers, degrees about z.</summary>
    public float _angleOnActive = 50f;
    public float _rotationDuration = 0.3f;

    private Action? _onTilted;
    private Action? _onLevelled;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onTilted = OnTilted;
        _onLevelled = base.OnLeaveActiveZone;
    }

    protected override void OnStart() => _waterEmitter?.Stop();

    public override void OnEnterActiveZone() => Tilt(new Vector3(0f, 0f, _angleOnActive), _onTilted);

    public override void OnLeaveActiveZone()
    {
        _waterEmitter?.Stop();
        Tilt(Vector3.Zero, _onLevelled);
    }

    private void Tilt(Vector3 to, Action? then)
    {
        if (_wateringcanTransform is not { } spout)
        {
            then?.Invoke();
            return;
        }
        Tweening.Kill(spout);
        spout.LocalRotateTo(to, _rotationDuration).WithTarget(spout).WhenCompleted(then);
    }

    private void OnTilted()
    {
        if (!_isInActiveZone)
            return;
        _waterEmitter?.Play();
        base.OnEnterActiveZone();
    }
}
