using Engine.Core.Objects;
using Engine.Media.Audio;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>Two water layers swaying against each other for ever, with the water's sound while the sound setting is on.</summary>
public class WaterAnimation : Component
{
    public Transform? _background;
    public Transform? _foreground;
    public float _offset = 0.3f;
    public float _duration = 2f;

    /// <summary>Set to start the sway again (cleared on the next frame).</summary>
    public bool _restart;

    public AudioSource? _sound;

    protected override void OnStart()
    {
        StartSway();
        if (_sound is null)
            return;
        if (Settings.Sound)
            _sound.Play();
        else
            _sound.Stop();
    }

    protected override void OnUpdate()
    {
        if (!_restart)
            return;
        _restart = false;
        StartSway();
    }

    protected override void OnDestroy()
    {
        if (_background is not null) Tweening.Kill(_background);
        if (_foreground is not null) Tweening.Kill(_foreground);
    }

    private void StartSway()
    {
        if (_background is not null)
        {
            Tweening.Kill(_background);
            _background.LocalMoveXTo(_offset + 0.2f, _duration).WithEase(Ease.InOutSine).WithLoops(-1, LoopKind.YoYo).WithTarget(_background);
        }
        if (_foreground is not null)
        {
            Tweening.Kill(_foreground);
            _foreground.LocalMoveXTo(-_offset, _duration).WithEase(Ease.InOutSine).WithLoops(-1, LoopKind.YoYo).WithTarget(_foreground);
        }
    }
}
