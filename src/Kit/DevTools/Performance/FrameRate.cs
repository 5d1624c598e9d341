namespace NuvoKIDS.DevTools.Performance;

/// <summary>The frame rate of one frame, as the tools show it.</summary>
public static class FrameRate
{
    /// <summary>The integer part of 1 ÷ <paramref name="deltaSeconds"/>; 0 for a frame of no time (not int.MaxValue).</summary>
    public static int Of(float deltaSeconds) =>
        deltaSeconds > 0f && float.IsFinite(deltaSeconds) ? (int)Math.Min(1f / deltaSeconds, 1_000_000f) : 0;
}
