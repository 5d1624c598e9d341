using SoundGen.Synthesis;

namespace SoundGen;

/// <summary>The clips this generator makes, named by their sound ids.</summary>
public static class SoundCatalog
{
    private static readonly Envelope Blip = new(0.002f, 0.03f, 0.4f, 0.05f);

    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        // A soft, short wooden tap.
        new EffectRecipe("Tap", 1,
        [
            new Tone(Waveform.Sine, 900, 600, 0.07f, Blip),
            new Tone(Waveform.Noise, 1, 1, 0.02f, new Envelope(0.001f, 0.01f, 0.2f, 0.01f)) { Gain = 0.3f, LowPass = 3000 },
        ]),

        // Two bright rising chimes.
        new EffectRecipe("Get_Coin", 2,
        [
            new Tone(Waveform.Square, 988, 988, 0.08f, Blip) { Gain = 0.6f, LowPass = 6000 },
            new Tone(Waveform.Square, 1319, 1319, 0.25f, new Envelope(0.002f, 0.05f, 0.5f, 0.18f)) { Start = 0.07f, Gain = 0.6f, LowPass = 6000 },
            new Tone(Waveform.Sine, 2637, 2637, 0.2f, Envelope.Pluck) { Start = 0.07f, Gain = 0.2f },
        ]),

        // Air rushing past: filtered noise that swells and fades, with a falling undertone.
        new EffectRecipe("Garbage_Whoosh", 3,
        [
            new Tone(Waveform.Noise, 1, 1, 0.45f, new Envelope(0.18f, 0.1f, 0.6f, 0.17f)) { LowPass = 1200 },
            new Tone(Waveform.Sine, 320, 120, 0.4f, new Envelope(0.15f, 0.1f, 0.5f, 0.15f)) { Gain = 0.25f },
        ]),

        // A shimmering magic loop: high drones and airy noise that breathe twice per loop.
        new AmbienceRecipe("Magic_Loop", 4, 4f,
        [
            new Tone(Waveform.Sine, 880, 880, 0, Envelope.Flat) { Gain = 0.3f },
            new Tone(Waveform.Sine, 1318.5f, 1318.5f, 0, Envelope.Flat) { Gain = 0.2f },
            new Tone(Waveform.Triangle, 1760, 1760, 0, Envelope.Flat) { Gain = 0.08f },
            new Tone(Waveform.Noise, 1, 1, 0, Envelope.Flat) { Gain = 0.15f, LowPass = 4000 },
        ])
        { Swells = 2 },

        // A cheerful menu tune: melody, bass and light drums, two bars.
        new MusicRecipe("menu", 5, 112, 2,
        [
            new Track(new Instrument(Waveform.Triangle, Envelope.Pluck, 0.7f), "C5:0.5 E5:0.5 G5:0.5 E5:0.5 A5:1 G5:1 F5:0.5 E5:0.5 D5:0.5 E5:0.5 C5:2"),
            new Track(new Instrument(Waveform.Sine, new Envelope(0.01f, 0.2f, 0.6f, 0.2f), 0.8f), "C3:2 G2:2 F2:2 G2:2"),
            new Track(Instrument.Drums, "k:1 h:0.5 h:0.5 s:1 h:1"),
        ]),

        // A calm forest walk: soft pad chords under a slow flute-like line, four bars.
        new MusicRecipe("level_1", 6, 96, 4,
        [
            new Track(new Instrument(Waveform.Sine, new Envelope(0.05f, 0.3f, 0.6f, 0.3f), 0.6f), "E5:1.5 D5:0.5 C5:1 G4:1 A4:2 C5:2 B4:1.5 A4:0.5 G4:1 E4:1 D4:2 -:2"),
            new Track(new Instrument(Waveform.Triangle, Envelope.Pad, 0.35f, 1500), "C4:4 A3:4 F3:4 G3:4"),
            new Track(new Instrument(Waveform.Triangle, Envelope.Pad, 0.3f, 1500), "E4:4 C4:4 A3:4 B3:4"),
            new Track(new Instrument(Waveform.Sine, Envelope.Pluck, 0.7f), "C3:1 -:1 G2:1 -:1 A2:1 -:1 E2:1 -:1 F2:1 -:1 C3:1 -:1 G2:1 -:1 D3:1 -:1"),
        ]),
    ];
}
