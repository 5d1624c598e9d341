using SoundGen.Recipes;
using SoundGen.Synthesis;

namespace SoundGen;

public static partial class SoundCatalog
{
    private static Tone[] Crunch(float at, float gain = 1) =>
    [
        new(Waveform.Noise, 1, 1, 0.09f, Fx.Blip) { Start = at, Gain = gain, BandPass = 2500, Q = 0.8f },
        new(Waveform.Noise, 1, 1, 0.06f, Fx.Click) { Start = at + 0.03f, Gain = 0.6f * gain, HighPass = 3000, LowPass = 8000 },
        new(Waveform.Sine, 160, 100, 0.06f, Fx.Blip) { Start = at, Gain = 0.4f * gain },
    ];

    private static Tone[] Jingle(float at, float gain = 1) =>
    [
        new(Waveform.Noise, 1, 1, 0.12f, Fx.Ring) { Start = at, Gain = 0.35f * gain, HighPass = 6000, LowPass = 10000 },
        .. Fx.Clang(3800, 0.15f, at, 0.3f * gain),
        .. Fx.Clang(4700, 0.12f, at + 0.02f, 0.2f * gain),
    ];

    private static SoundRecipe[] Camp =>
    [
        // The camp at night: crickets chirping in pulses over a soft breeze, an owl far off.
        Loop("EMB_Night_Forest", 8f, [Noise(0.15f, lowPass: 700)],
            [.. Fx.Scatter(26, 16, 8f, (t, r) => new Tone(Waveform.Sine, 4300 + (r * 500), 4300 + (r * 500), 0.35f, Fx.Voiced)
                { Start = t, Gain = 0.18f, Tremolo = 1, TremoloRate = 30 }),
             .. Fx.Scatter(27, 10, 8f, (t, r) => new Tone(Waveform.Sine, 3600 + (r * 300), 3600 + (r * 300), 0.2f, Fx.Voiced)
                { Start = t, Gain = 0.12f, Tremolo = 1, TremoloRate = 45 }),
             new Tone(Waveform.Sine, 420, 380, 0.4f, Fx.Voiced) { Start = 3f, Gain = 0.12f, Via = 440 },
             new Tone(Waveform.Sine, 400, 360, 0.6f, Fx.Voiced) { Start = 3.5f, Gain = 0.12f, Via = 420 }],
            swells: 1),
        // A metal bucket: a clank and water sloshing.
        Effect("DSC_Bucket", Fx.Clang(450, 0.5f), Fx.Splash(at: 0.15f, gain: 0.6f)),
        // Fishing: the rod swung back and cast with a whoosh, the reel whirring as the line runs out, the float's plop.
        Effect("DSC_Fishing", [Fx.Whoosh(0.3f, 1200, at: 0.05f, gain: 0.35f), Fx.Whoosh(0.35f, 1900, at: 0.25f, gain: 0.6f)],
            Fx.Repeat(9, 0.045f, (t, i) => Fx.Tick(2600 - (i * 60), 0.3f + t, 0.45f - (i * 0.03f))),
            Fx.Pop(300, at: 0.7f), Fx.Splash(at: 0.7f, gain: 0.3f, length: 0.2f)),
        // Climbing the rope ladder up: creaks climbing.
        Effect("DSC_Rope_ladder_up", 0.7f, Fx.Repeat(3, 0.25f, (t, i) => [Fx.Creak(120 + (i * 25), 140 + (i * 25), 0.2f, t, 0.7f)])),
        // Climbing down: creaks falling.
        Effect("DSC_Rope_ladder_down", 0.7f, Fx.Repeat(3, 0.25f, (t, i) => [Fx.Creak(190 - (i * 25), 170 - (i * 25), 0.2f, t, 0.7f)])),
        // Setting up the telescope: clicks and a tube sliding out.
        Effect("DSC_Telescope_setup", 0.7f, Fx.Tick(1800), Fx.Tick(1600, at: 0.1f), [new Tone(Waveform.Noise, 1, 1, 0.35f, Fx.Swell) { Start = 0.2f, BandPass = 1500, Q = 2 }],
            Fx.Tick(2000, at: 0.55f)),
        // Looking at the stars: a soft twinkle.
        Effect("DSC_Telescope_use", 0.7f, Fx.Sparkle(28, 10, 1.2f, 2000, 3500, gain: 0.4f)),
        // A cloud with a tambourine: four jingly shakes.
        Effect("DSC_Cloud_Tambourine", Fx.Repeat(4, 0.2f, (t, i) => Jingle(t, i == 3 ? 1 : 0.7f))),
        PlayingMusic,
        // The tire swing, one swing long so that it loops with the ride: a whoosh through each low point and the
        // rope creaking at each turn.
        Effect("DSC_Tire", 0.7f, [Fx.Whoosh(0.34f, 850, gain: 0.55f), Fx.Creak(150, 175, 0.22f, at: 0.33f, gain: 0.5f),
            Fx.Whoosh(0.34f, 800, at: 0.8f, gain: 0.55f), Fx.Creak(175, 150, 0.22f, at: 1.13f, gain: 0.5f), Silent(1.6f)]),
        // The campfire: a gentle crackle over a warm low roar, loop.
        Loop("EMB_Campfire", 6f, [Noise(0.5f, lowPass: 400) with { Tremolo = 0.25f, TremoloRate = 0.8f }],
            [.. Fx.Scatter(29, 30, 6f, (t, r) => new Tone(Waveform.Noise, 1, 1, 0.01f + (r * 0.02f), Fx.Click) { Start = t, Gain = 0.1f + (r * 0.2f), HighPass = 1200 + (r * 2500), LowPass = 6000 }),
             .. Fx.Scatter(30, 6, 6f, (t, r) => new Tone(Waveform.Sine, 4400 + (r * 300), 4400 + (r * 300), 0.3f, Fx.Voiced) { Start = t, Gain = 0.05f, Tremolo = 1, TremoloRate = 30 })],
            swells: 1),
        // A ball bouncing once: a rubbery thump.
        Effect("ball_single", 0.75f, Fx.Thud(220), [new Tone(Waveform.Sine, 500, 420, 0.1f, Fx.Blip) { Gain = 0.3f }]),
        // Munching: three crunchy bites.
        Effect("eating", 0.7f, Fx.Repeat(3, 0.22f, (t, i) => Crunch(t, 1 - (i * 0.15f)))),
        FilmMusic,
        // A photo: a shutter click-clack and a tiny whirr.
        Effect("photo", 0.7f, Fx.Tick(2500), Fx.Tick(1800, at: 0.06f), [new Tone(Waveform.Saw, 600, 900, 0.25f, Fx.Swell) { Start = 0.12f, Gain = 0.15f, LowPass = 2000 }]),
        // Sleeping: a slow snore in, a whistle out, loop.
        Loop("snoring_sleeping", 3f, [Noise(0.01f, lowPass: 300)],
            [new Tone(Waveform.Saw, 70, 80, 1.1f, Fx.Swell) { Start = 0.1f, Gain = 0.7f, LowPass = 350, Tremolo = 0.5f, TremoloRate = 28 },
             new Tone(Waveform.Noise, 1, 1, 1.1f, Fx.Swell) { Start = 0.1f, Gain = 0.3f, LowPass = 600 },
             new Tone(Waveform.Sine, 900, 650, 0.9f, Fx.Swell) { Start = 1.5f, Gain = 0.25f }], peak: 0.55f),
        // The alarm clock ringing.
        Effect("alarm_clock_bell_runs", [new Tone(Waveform.Sine, 2000, 2000, 1.5f, Fx.Voiced) { Tremolo = 1, TremoloRate = 16, Gain = 0.6f },
            new Tone(Waveform.Sine, 2650, 2650, 1.5f, Fx.Voiced) { Tremolo = 1, TremoloRate = 16, Gain = 0.4f },
            new Tone(Waveform.Noise, 1, 1, 1.5f, Fx.Voiced) { HighPass = 5000, Tremolo = 1, TremoloRate = 16, Gain = 0.15f }]),
        // A balloon being blown up, then a soft pop.
        Effect("Balloon", [new Tone(Waveform.Noise, 1, 1, 0.8f, Fx.Swell) { BandPass = 1200, Q = 2, Gain = 0.5f },
            new Tone(Waveform.Sine, 300, 700, 0.8f, Fx.Swell) { Gain = 0.2f, Vibrato = 0.3f }], Fx.Pop(500, at: 0.8f)),
        // A hedgehog shuffling through leaves.
        Effect("Hedgehog_Move", 0.6f, Fx.Repeat(4, 0.12f, (t, _) => Fx.Step(3000, 180, t, 0.6f))),
        // A hedgehog's cute squeaks.
        Effect("Hedgehog_Release", 0.7f, [Fx.Voice(1400, 1700, 1300, 0.12f, 2500), Fx.Voice(1500, 1900, 1400, 0.15f, 2500, at: 0.16f)]),
        // A show starting: a drum roll and a fanfare.
        Effect("Show", Fx.Repeat(12, 0.04f, (t, i) => [new Tone(Waveform.Noise, 1, 1, 0.05f, Fx.Blip) { Start = t, Gain = 0.3f + (i * 0.03f), BandPass = 1800, Q = 1 }]),
            Fx.Arpeggio(0.1f, 0.8f, 0.6f, "C5", "G5", "C6"), Fx.Clang(700, 0.6f, at: 0.5f, gain: 0.3f)),
        // One crunchy bite.
        Effect("eatSingle", 0.7f, Crunch(0)),
    ];
}
