using Engine.Motion.Tweens;

namespace Engine.Tests.Motion.Tweens;

/// <summary>Drives a runner with a game clock (scaled) and a real clock, as the frame does.</summary>
internal sealed class TweenClock
{
    public TweenRunner Runner { get; } = new();

    public double Game { get; private set; }

    public double Real { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public void Step(double seconds)
    {
        Game += seconds * TimeScale;
        Real += seconds;
        Runner.Advance(Game, Real);
    }

    public void Steps(int frames, double seconds = 1d / 60d)
    {
        for (var i = 0; i < frames; i++) Step(seconds);
    }
}
