/*
 * Blends both end colours of one line renderer with the same progress. CaptureStart reads the
 * current pair, and Apply computes both colours from it, overwriting other changes made to them
 * meanwhile.
 */
using Engine.Drawing;
using Engine.Mathematics;

namespace Engine.Motion.Tweens;

/// <summary>Tweens both end colours of a line renderer; the start colours are read when the tween starts.</summary>
public sealed class LineColorTween : Tween
{
    private readonly LineRenderer _line;
    private readonly Color _startEnd;
    private readonly Color _endEnd;
    private Color _startFrom;
    private Color _endFrom;

    public LineColorTween(LineRenderer line, Color start, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(line);
        _line = line;
        _startEnd = start;
        _endEnd = end;
        Duration = duration;
    }

    protected override void CaptureStart()
    {
        _startFrom = _line.StartColor;
        _endFrom = _line.EndColor;
    }

    /// <summary>
    /// Only the start colour's change sets the duration of a speed-based tween; the end colour is
    /// blended over that same time.
    /// </summary>
    protected override float SpeedDistance() => (_startEnd - _startFrom).ToVector4().Length();

    protected override void Apply(int increments, float eased)
    {
        _line.StartColor = _startFrom + (_startEnd - _startFrom) * (increments + eased);
        _line.EndColor = _endFrom + (_endEnd - _endFrom) * (increments + eased);
    }
}
