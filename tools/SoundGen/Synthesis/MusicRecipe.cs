/*
 * Renders a song by walking each track's pattern from beat 0, asking its instrument for the tones
 * of each token and mixing them into one shared buffer. Every track restarts at the first beat,
 * and the finished mix is scaled once, so instrument gains set only the balance between tracks.
 */
using System.Globalization;

namespace SoundGen.Synthesis;

/// <summary>
/// A music loop of <see cref="Bars"/> bars at <see cref="Tempo"/> beats per minute. Notes that ring past the end
/// of the loop wrap into its start, so the loop is seamless.
/// </summary>
public sealed record MusicRecipe(string Name, int Seed, float Tempo, int Bars, Track[] Tracks) : SoundRecipe(Name, Seed)
{
    public int BeatsPerBar { get; init; } = 4;

    public float Peak { get; init; } = 0.6f;

    public override bool Loops => true;

    public float Length => Bars * BeatsPerBar * 60f / Tempo;

    public override float[] Render(int sampleRate)
    {
        var output = new float[(int)(Length * sampleRate)];
        // One noise source serves all tracks in order, so an added drum hit changes the noise of
        // later ones.
        var noise = new SeededNoise(Seed);
        var beat = 60f / Tempo;
        var totalBeats = Bars * BeatsPerBar;
        foreach (var track in Tracks)
        {
            var tokens = track.Pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0)
                continue;
            var at = 0f;
            // The small tolerance stops rounding in the summed beats from adding an extra note at
            // the end.
            for (var i = 0; at < totalBeats - 1e-4f; i++)
            {
                var (name, beats) = Parse(tokens[i % tokens.Length]);
                if (name != "-")
                {
                    foreach (var tone in track.Instrument.Hit(name, at * beat, beats * beat))
                        tone.RenderInto(output, sampleRate, noise, wrap: true);
                }
                at += beats;
            }
        }
        return Normalize(output, Peak);
    }

    private static (string Name, float Beats) Parse(string token)
    {
        var colon = token.IndexOf(':');
        if (colon < 0)
            return (token, 1f);
        var beats = float.Parse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
        // A zero length would never advance the loop in Render.
        if (beats <= 0)
            throw new FormatException($"'{token}' has no positive length.");
        return (token[..colon], beats);
    }
}
