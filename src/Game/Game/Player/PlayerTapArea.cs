using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Input;
using Engine.Drawing;

namespace Corvani;

/// <summary>
/// The full-screen input area behind the world: a press that moves more than <see cref="DragThreshold"/> units
/// steers the duck like a joystick, a shorter one is a tap that sends the duck walking to the tapped point. Its
/// collider is on exactly while the duck is in free movement.
/// </summary>
public class PlayerTapArea : Element, IHoldable
{
    public const float DragThreshold = 0.5f;

    /// <summary>The world camera that turns a tap into a world point.</summary>
    public Camera? _playerCamera;

    private PlayerController? _playerController;
    private float _cameraScale = 1f;
    private float _playerZ;
    private Vector3 _pressPosition;
    private bool _dragging;

    protected override void OnStart()
    {
        _playerController = PlayerController.Instance;
        _cameraScale = UiCamera?.ZoomFactor ?? 1f;
        _playerZ = _playerController?.SceneObject.Transform.Position.Z ?? 0f;
        PlayerController.StateChanged += OnStateChanged;
        if (_playerController is not null)
            OnStateChanged(_playerController.CurrentState);
    }

    protected override void OnDestroy() => PlayerController.StateChanged -= OnStateChanged;

    public void OnDown(InputPoint inputPoint)
    {
        _pressPosition = inputPoint.WorldPosition * _cameraScale;
        _dragging = false;
    }

    public void OnHold(InputPoint inputPoint)
    {
        if (_playerController is null)
            return;
        var position = inputPoint.WorldPosition * _cameraScale;
        if (!_dragging && Vector3.Distance(position, _pressPosition) > DragThreshold)
        {
            _dragging = true;
            var press = inputPoint;
            press.WorldPosition = _pressPosition;
            _playerController.OnDown(press);
        }
        var hold = inputPoint;
        hold.WorldPosition = position;
        _playerController.OnHold(hold);
    }

    public void OnRelease(InputPoint inputPoint)
    {
        if (_playerController is null)
            return;
        if (_dragging)
        {
            _dragging = false;
            _playerController.OnUp();
            return;
        }
        var camera = _playerCamera ?? Camera;
        if (camera is null)
            return;
        var world = camera.ScreenToWorldPoint(new Vector3(inputPoint.Position, 0f));
        _playerController.SetMovingTarget(world with { Z = _playerZ });
    }

    private void OnStateChanged(PlayerState state)
    {
        if (Collider is { } collider)
            collider.Enabled = state == PlayerState.FreeMovement;
    }
}
