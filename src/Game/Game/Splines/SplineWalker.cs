using Engine.Core.Logging;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>
/// Moves its object along <see cref="spline"/> in <see cref="duration"/> seconds a pass, once, round and round,
/// or back and forth; with <see cref="lookForward"/> the object also faces along the spline.
/// </summary>
public class SplineWalker : Component
{
    public BezierSpline? spline;
    public float duration = 1f;
    public bool lookForward;
    public SplineWalkerMode mode;
    public float progress;
    public bool goingForward = true;

    private bool _warnedDuration;

    protected override void OnUpdate()
    {
        if (spline is null || !spline.IsAlive())
            return;
        if (duration > 0f)
            Advance(Runtime.Time.DeltaTime / duration);
        else
            JumpToEnd();
        var position = spline.GetPoint(progress);
        Transform.LocalPosition = position;
        if (lookForward)
            Transform.LookAt(position + spline.GetDirection(progress));
    }

    private void Advance(float step)
    {
        if (goingForward)
        {
            progress += step;
            if (progress > 1f)
            {
                switch (mode)
                {
                    case SplineWalkerMode.Once:
                        progress = 1f;
                        break;
                    case SplineWalkerMode.Loop:
                        progress -= 1f;
                        break;
                    default:
                        progress = 2f - progress;
                        goingForward = false;
                        break;
                }
            }
        }
        else
        {
            progress -= step;
            if (progress < 0f)
            {
                progress = -progress;
                goingForward = true;
            }
        }
    }

    /// <summary>A pass of no time: the walker stands at the end it is heading for (the far end unless it is coming back).</summary>
    private void JumpToEnd()
    {
        if (!_warnedDuration)
        {
            _warnedDuration = true;
            Log.Warning($"[SplineWalker] {Name} has a duration of {duration}; it stands at its end");
        }
        progress = mode == SplineWalkerMode.PingPong && !goingForward ? 0f : 1f;
    }
}
