namespace NuvoKIDS.DevTools.Performance;

/// <summary>The frame rate of one frame, as the tools show it.</summary>
public static class FrameRate
{
    /// <summary>
    /// The integer part of 1 ÷ <paramref name="deltaSeconds"/>; 0 for a frame of no time (not int.MaxValue). A frame
    /// time of exactly 1/60 s held in a float reads 60, not 59.999996's 59.
    /// </summary>
    public static int Of(float deltaSeconds) =>
        deltaSeconds > 0f && float.IsFinite(deltaSeconds) ? (int)Math.Min(1.0 / deltaSeconds * (1 + 1e-6), 1_000_000) : 0;
}
