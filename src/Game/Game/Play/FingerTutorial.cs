using System.Numerics;
using Corvani.UI.Input;
using Corvani.UI.Layout;
using Engine.Core.Objects;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The first-visit control hint: a finger that taps over the duck a little after the camp opens, unless the duck
/// is already walking. The first touch anywhere ends it for good ("ControlTutorialShowed" is stored as 1).
/// </summary>
public class FingerTutorial : Component
{
    public const float AbovePlayer = 2f;

    internal Component? _animator;
    internal Component? _collider;

    private DelayedCall? _delay;
    private bool _listening;
    private bool _shown;

    /// <summary>Whether the hint waits for the first touch.</summary>
    public bool IsListening => _listening;

    public bool IsShowing => _animator is { Enabled: true };

    protected override void OnStart()
    {
        if (_animator is not null && !_shown)
            _animator.Enabled = false;
    }

    protected override void OnDestroy()
    {
        StopListening();
        _delay?.Kill();
    }

    /// <summary>After <paramref name="delay"/> real seconds shows the finger over the duck, unless the duck is moving then.</summary>
    public void PlayControlTutorial(float delay)
    {
        if (!_listening)
        {
            InputManager.Down += OnDown;
            _listening = true;
        }
        _delay?.Kill();
        _delay = Tweening.DelayedCall(delay, Show);
    }

    /// <summary>Takes the hint away without counting it as seen: the scene it points into is being left.</summary>
    public void Hide()
    {
        StopListening();
        _delay?.Kill();
        _delay = null;
        if (_animator is not null)
            _animator.Enabled = false;
        SceneObject.SetActive(false);
    }

    private void Show()
    {
        _delay = null;
        if (PlayerController.Instance is not { } player || player.IsMoving)
            return;
        _shown = true;
        SceneObject.SetActive(true);
        Transform.Position = OverPlayer(player.SceneObject.Transform.Position);
        if (_animator is not null)
            _animator.Enabled = true;
    }

    /// <summary>The point <see cref="AbovePlayer"/> over the duck, carried from the world camera's view into this hint's own.</summary>
    private Vector3 OverPlayer(Vector3 player)
    {
        var world = player + new Vector3(0f, AbovePlayer, 0f);
        var from = LocationController.Instance?.MainCamera?.ScreenCamera;
        var to = CameraManager.GetCamera(SceneObject, true);
        if (from is null || to is null)
            return world with { Z = Transform.Position.Z };
        var screen = from.WorldToScreenPoint(world);
        var here = to.ScreenToWorldPoint(screen);
        return new Vector3(here.X, here.Y, Transform.Position.Z);
    }

    private void OnDown(Corvani.UI.Input.RawInputData data)
    {
        Hide();
        Runtime.Preferences.SetInt(GamePage.ControlTutorialKey, 1);
        AnalyticsManager.TutorialStep((int)OnboardingEvents.PlayerStartedMoving);
    }

    private void StopListening()
    {
        if (!_listening)
            return;
        InputManager.Down -= OnDown;
        _listening = false;
    }
}
