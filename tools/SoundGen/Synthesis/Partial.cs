namespace SoundGen.Synthesis;

/// <summary>A sine overtone of an instrument: its frequency as a multiple of the note's, and its level.</summary>
public readonly record struct Partial(float Ratio, float Gain);
