using System.Collections;
using System.Numerics;
using Corvani;
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Drawing.Kit;
using Engine.Motion.Tweens;

/// <summary>
/// The selfie booth's photos: one after another each comes with a camera flash and the shutter, grows from
/// nothing while it spins into its tilt, and stays a moment; after the last one the popup closes itself. It opens
/// in place, without the game popup's grow animation, and its close button or the back key end the show early.
/// </summary>
public class SelfiePhotoPopup : Popup
{
    public const float FlashInTime = 0.15f;
    public const float FlashOutTime = 0.4f;

    /// <summary>From the flash to the start of the photo's growth.</summary>
    public const float PhotoDelay = 0.1f;

    public const float PhotoScaleTime = 0.8f;
    public const float SpinTime = 0.2f;
    public const int SpinLoops = 4;

    /// <summary>How long a grown photo stays alone before the next flash.</summary>
    public const float PhotoHoldTime = 2f;

    /// <summary>Half a turn per spin pass.</summary>
    private static readonly Vector3 SpinTarget = new(0f, 0f, 180f);

    public KitSprite? _flashSprite;
    public KitSprite[] _photos = [];

    /// <summary>Each photo's tilt as authored, read when the popup is created.</summary>
    public Vector3[] _initRotations = [];

    private Routine? _show;
    private Sequence? _growing;

    /// <summary>The show is running.</summary>
    public bool IsShowing => _show is { IsDone: false };

    public override void OnCreate()
    {
        base.OnCreate();
        _initRotations = new Vector3[_photos.Length];
        for (var i = 0; i < _photos.Length; i++)
            _initRotations[i] = _photos[i].Transform.LocalEulerAngles;
    }

    public override void OnOpenStart(ViewParam? viewParam)
    {
        for (var i = 0; i < _photos.Length; i++)
        {
            var photo = _photos[i].Transform;
            photo.LocalScale = Vector3.Zero;
            photo.LocalEulerAngles = _initRotations[i];
        }
    }

    public override void PlayAnimationOpen(View? previousView)
    {
        ViewPlaces.Show(Transform);
        CompleteAnimationOpen();
    }

    public override void OnOpenComplete() => _show = StartRoutine(Show());

    public override void OnCloseStart()
    {
        StopRoutine(_show);
        _show = null;
        _growing?.Kill();
        _growing = null;
    }

    public override void OnCloseComplete()
    {
    }

    /// <summary>The flash: up to full in <see cref="FlashInTime"/>, then out in <see cref="FlashOutTime"/>.</summary>
    public Sequence DoFlash()
    {
        var flash = Tweening.Sequence();
        if (_flashSprite is { } sprite)
            flash.Append(sprite.FadeTo(1f, FlashInTime)).Append(sprite.FadeTo(0f, FlashOutTime));
        return flash;
    }

    /// <summary>A photo grows to full size while it spins half a turn <see cref="SpinLoops"/> times, each from where the last ended.</summary>
    public Sequence DoShowPhoto(Transform photo)
    {
        ArgumentNullException.ThrowIfNull(photo);
        return Tweening.Sequence()
            .Append(photo.ScaleTo(Vector3.One, PhotoScaleTime))
            .Join(photo.LocalRotateTo(SpinTarget, SpinTime).WithEase(Ease.Linear).WithLoops(SpinLoops, LoopKind.Incremental));
    }

    private IEnumerator Show()
    {
        // The show starts while the stack is still finishing the opening, which ignores a close until then.
        yield return null;
        foreach (var photo in _photos)
        {
            DoFlash();
            SoundManager.PlaySound(Sounds.Camp.photo);
            yield return Wait.Seconds(PhotoDelay);
            _growing = DoShowPhoto(photo.Transform);
            yield return _growing;
            _growing = null;
            yield return Wait.Seconds(PhotoHoldTime);
        }
        _show = null;
        BackPressed();
    }
}
