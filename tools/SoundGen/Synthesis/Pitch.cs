using System.Globalization;

namespace SoundGen.Synthesis;

/// <summary>Note names to frequencies: "A4" is 440 Hz; sharps "#", flats "b"; octaves 0 to 8.</summary>
public static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static float Frequency(string note)
    {
        ArgumentException.ThrowIfNullOrEmpty(note);
        var letter = char.ToUpperInvariant(note[0]);
        if (letter is < 'A' or > 'G')
            throw new FormatException($"'{note}' is not a note.");
        var semitone = Semitones[letter - 'A'];
        var rest = note.AsSpan(1);
        if (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 8)
            throw new FormatException($"'{note}' has no octave 0 to 8.");
        var midi = ((octave + 1) * 12) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
