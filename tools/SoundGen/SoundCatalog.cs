using System.Text;
using SoundGen.Synthesis;

namespace SoundGen;

/// <summary>
/// The clips this generator makes, one per sound id of the game, named by the id, in the sound table's group
/// order. Each recipe is seeded from its name, so a clip renders the same samples on every machine.
/// </summary>
public static partial class SoundCatalog
{
    // Made on first use, once every part's instruments and tables are set up.
    private static readonly Lazy<SoundRecipe[]> Recipes = new(() => [.. Music, .. Ui, .. General, .. Forest, .. City, .. Camp]);

    public static IReadOnlyList<SoundRecipe> All => Recipes.Value;

    /// <summary>The recipe named <paramref name="name"/>, or null.</summary>
    public static SoundRecipe? Find(string name) => All.FirstOrDefault(r => r.Name == name);

    private static EffectRecipe Effect(string name, params Tone[][] parts) => Effect(name, 0.8f, parts);

    private static EffectRecipe Effect(string name, float peak, params Tone[][] parts) =>
        new(name, SeedOf(name), [.. parts.SelectMany(p => p)], peak);

    private static AmbienceRecipe Loop(string name, float length, Tone[] layers, Tone[]? events = null, int swells = 0, float peak = 0.5f) =>
        new(name, SeedOf(name), length, layers) { Events = events ?? [], Swells = swells, Peak = peak };

    private static MusicRecipe Song(string name, float tempo, int bars, params Track[] tracks) =>
        new(name, SeedOf(name), tempo, bars, tracks);

    private static Tone Steady(Waveform wave, float pitch, float gain, float lowPass = 0) =>
        new(wave, pitch, pitch, 0, Envelope.Flat) { Gain = gain, LowPass = lowPass };

    private static Tone Noise(float gain, float lowPass = 0, float highPass = 0, float bandPass = 0, float q = 1) =>
        new(Waveform.Noise, 1, 1, 0, Envelope.Flat) { Gain = gain, LowPass = lowPass, HighPass = highPass, BandPass = bandPass, Q = q };

    /// <summary>Nothing for <paramref name="length"/> seconds: pads an effect to the length it loops at.</summary>
    private static Tone Silent(float length) => new(Waveform.Sine, 1, 1, length, Envelope.Flat) { Gain = 0 };

    private static float Hz(string note) => Pitch.Frequency(note);

    /// <summary>A stable seed from the name (FNV-1a of its UTF-8 bytes).</summary>
    private static int SeedOf(string name)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(name))
            hash = (hash ^ b) * 16777619u;
        return (int)hash;
    }
}
