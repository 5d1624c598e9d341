namespace Corvani;

/// <summary>How long the duck's automatic jumps last for a given height difference.</summary>
public static class JumpTiming
{
    /// <summary>Height differences below this count as none, so a jump between two nearly level points stays short.</summary>
    public const float LevelTolerance = 1e-3f;

    public const float ShortestJump = 0.5f;

    /// <summary>
    /// max(d / 1.75 × 0.7, 0.5) / d^0.3 for a height difference d; 0.5 s for a level jump (d below
    /// <see cref="LevelTolerance"/>), where the power would otherwise make the jump last for ever.
    /// </summary>
    public static float Duration(float heightDifference)
    {
        var d = MathF.Abs(heightDifference);
        if (d < LevelTolerance)
            return ShortestJump;
        return MathF.Max(d / 1.75f * 0.7f, ShortestJump) / MathF.Pow(d, 0.3f);
    }
}
