using SoundGen.Recipes;
using SoundGen.Synthesis;

namespace SoundGen;

public static partial class SoundCatalog
{
    private static SoundRecipe[] General =>
    [
        // A score counter ticking up: a short wooden blip.
        Effect("Counter", 0.6f, Fx.Marimba(Hz("A5"))),
        // Four steps on grass, each a little different.
        Effect("footstep1", 0.55f, Fx.Step(1600, 110)),
        Effect("footstep2", 0.55f, Fx.Step(1900, 100)),
        Effect("footstep3", 0.55f, Fx.Step(1400, 120)),
        Effect("footstep4", 0.55f, Fx.Step(2200, 95)),
        // A coin: two bright rising chimes.
        Effect("Get_Coin",
            [new Tone(Waveform.Triangle, 988, 988, 0.08f, Fx.Blip) { Gain = 0.7f, LowPass = 5000 },
             new Tone(Waveform.Triangle, 1319, 1319, 0.28f, new Envelope(0.002f, 0.05f, 0.5f, 0.2f)) { Start = 0.07f, Gain = 0.7f, LowPass = 5000 },
             new Tone(Waveform.Sine, 2637, 2637, 0.2f, Envelope.Pluck) { Start = 0.07f, Gain = 0.25f }]),
        // A cartoon jump: a quick springy rise.
        Effect("jump", 0.7f, [new Tone(Waveform.Triangle, 280, 900, 0.18f, new Envelope(0.005f, 0.05f, 0.6f, 0.1f)) { LowPass = 3000 }],
            [Fx.Whoosh(0.15f, 1200, gain: 0.25f)]),
        // Landing on grass: a soft thump and a rustle.
        Effect("land", 0.7f, Fx.Thud(130), Fx.Step(1500, 90, at: 0.01f, gain: 0.6f)),
        // A portal closing: shimmer falling and a soft whoosh shut.
        Effect("Portal_End", Fx.Sparkle(2, 10, 0.6f, 1500, 3000, rise: 0.5f), [Fx.Whoosh(0.7f, 900, gain: 0.6f)],
            Fx.Whoop(500, 150, 0.5f, at: 0.3f, gain: 0.5f)),
        // A portal humming: a swirling drone with sparkles drifting through.
        Loop("Portal_Loop", 4f,
            [Steady(Waveform.Sine, 220, 0.3f) with { Vibrato = 0.3f, VibratoRate = 0.5f },
             Steady(Waveform.Sine, 330, 0.2f) with { Tremolo = 0.5f, TremoloRate = 1 },
             Steady(Waveform.Triangle, 440, 0.08f, 2000) with { Tremolo = 0.6f, TremoloRate = 2 },
             Noise(0.12f, bandPass: 1200, q: 1.5f)],
            Fx.Sparkle(3, 12, 4f, 1800, 3600, gain: 0.25f), swells: 2),
        // A portal opening: shimmer rising and a whoosh.
        Effect("Portal_Start", Fx.Sparkle(4, 10, 0.6f, 1200, 2400, rise: 1.8f), [Fx.Whoosh(0.7f, 1100, gain: 0.6f)],
            Fx.Whoop(150, 600, 0.6f, gain: 0.5f)),
        // Under water: a deep muffled wash, slow swells and rising bubbles.
        Loop("underwater_ambience", 8f,
            [Noise(0.6f, lowPass: 350), Steady(Waveform.Sine, 60, 0.15f) with { Tremolo = 0.4f, TremoloRate = 0.25f }],
            Fx.Scatter(5, 14, 8f, (t, r) => Fx.Bubble(500 + (r * 900), t, 0.3f)), swells: 2),
        // Diving in: a splash and a stream of bubbles.
        Effect("diving", Fx.Splash(length: 0.5f), Fx.Scatter(6, 8, 0.6f, (t, r) => Fx.Bubble(600 + (r * 800), 0.25f + t, 0.35f))),
        // A small motor running: a low buzzing pulse.
        Loop("engine_loop", 2f,
            [Steady(Waveform.Saw, 55, 0.6f, 500) with { Tremolo = 0.5f, TremoloRate = 22 },
             Steady(Waveform.Square, 110, 0.15f, 400), Noise(0.08f, lowPass: 300)], peak: 0.55f),
        // Something set free: a soft pwop and a rising chime.
        Effect("Release", Fx.Pop(350), Fx.Arpeggio(0.06f, 0.4f, 0.6f, "G5", "C6")),
    ];
}
