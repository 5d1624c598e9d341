using System.Collections;
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Minigames;

namespace Unlockable;

/// <summary>
/// A patch of mushrooms: each use the duck eats one; once they are all eaten, the next use hands the player a
/// watering can, and holding it over the patch for <see cref="WateringTime"/> seconds grows them all back. How
/// many stand is kept in the preference store as "MushroomsCount".
/// </summary>
public class MushroomsItem : BaseItem, IDragController
{
    public const string CountKey = "MushroomsCount";

    /// <summary>Where the can waits beside the patch.</summary>
    public static readonly Vector2 CanRest = new(-0.55f, 0.18f);

    public BaseDraggable? _draggingObject;
    public Bounds _movingArea;
    public Bounds _activeArea;
    public KitSprite[] _mushrooms = [];
    public KitSprite? _movingMushroom;
    public Transform? _targetFoodBone;

    /// <summary>Seconds of watering that grow the whole patch.</summary>
    public float WateringTime = 3f;

    private float _taskProgress;
    private TapHint? _hint;

    /// <summary>The mushrooms standing, stored; a stored value outside the patch is read as the nearest end.</summary>
    public int MushroomsCount
    {
        get => Math.Clamp(Runtime.Preferences.GetInt(CountKey, 0), 0, _mushrooms.Length);
        set => Runtime.Preferences.SetInt(CountKey, value);
    }

    public Bounds MovingArea => _movingArea;

    public Bounds ActiveArea => _activeArea;

    /// <summary>The watering is done; without a watering time, on the first watered frame.</summary>
    public bool IsCompleted => _taskProgress > 0f && WateringTime <= _taskProgress;

    /// <summary>Seconds watered so far in this use.</summary>
    public float TaskProgress => _taskProgress;

    public override void Init()
    {
        var count = MushroomsCount;
        for (var i = 0; i < _mushrooms.Length; i++)
            _mushrooms[i].Transform.LocalScale = i < count ? Vector3.One : Vector3.Zero;
        _taskProgress = 0f;
        if (StartCollider is not null)
            StartCollider.Enabled = true;
        _movingMushroom?.SceneObject.SetActive(false);
        if (_draggingObject is { } can)
        {
            can.IsMovingEnabled = false;
            can.Controller = this;
            can.Transform.LocalPosition = new Vector3(CanRest, can.Transform.LocalPosition.Z);
        }
    }

    public void OnGetDraggable()
    {
    }

    public void OnEnterActiveZone()
    {
        _hint?.Release(false, true);
        _hint = null;
    }

    public void OnLeaveActiveZone()
    {
    }

    /// <summary>Grows the patch evenly with the watered fraction; the full time grows it for good and ends the use.</summary>
    public void UpdateProgress(float value)
    {
        if (IsCompleted)
            return;
        _taskProgress += value;
        var grown = WateringTime > 0f ? Math.Clamp(_taskProgress / WateringTime, 0f, 1f) : 1f;
        foreach (var mushroom in _mushrooms)
            mushroom.Transform.LocalScale = new Vector3(grown);
        if (IsCompleted)
            OnGrowUpCompleted();
    }

    protected override IEnumerator Action()
    {
        var count = MushroomsCount;
        var duck = Duck;
        duck?.PlayIdleAnimation(-1f);
        if (count <= 0)
        {
            if (_draggingObject is { } can)
            {
                _hint = TapHint.Show(can.Transform);
                can.IsMovingEnabled = true;
            }
            yield break;
        }
        if (duck?.Animation is { } animation)
            animation.ScaleX = 1f;
        var eaten = _mushrooms[count - 1];
        if (_movingMushroom is not { } moving)
        {
            MushroomsCount = count - 1;
            Stop();
            yield break;
        }
        moving.Transform.SetParent(Transform, keepWorld: false);
        moving.SetSprite(eaten.SpriteName);
        moving.Transform.LocalScale = Vector3.One;
        moving.Transform.Position = eaten.Transform.Position with { Z = eaten.Transform.Position.Z - 1.5f };
        moving.SceneObject.SetActive(true);
        eaten.Transform.LocalScale = Vector3.Zero;
        MushroomsCount = count - 1;
        yield return DuckEating.Eat(duck, moving, _targetFoodBone);
        Stop();
    }

    private void OnGrowUpCompleted()
    {
        MushroomsCount = _mushrooms.Length;
        _draggingObject?.OnComplete();
        _draggingObject?.Deactivate();
        Stop();
    }
}
