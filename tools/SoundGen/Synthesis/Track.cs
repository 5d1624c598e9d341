namespace SoundGen.Synthesis;

/// <summary>
/// One voice of a music loop: space-separated tokens "NOTE:BEATS" (for example "C4:1", "F#3:0.5"), "-:BEATS" for
/// a rest, or drum tokens for a drum kit; the beats default to 1. The pattern repeats to fill the loop.
/// </summary>
public sealed record Track(Instrument Instrument, string Pattern);
