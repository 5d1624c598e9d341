using SoundGen.Recipes;
using SoundGen.Synthesis;

namespace SoundGen;

public static partial class SoundCatalog
{
    /// <summary>The puzzle's points climb a major pentatonic scale, one step per point.</summary>
    private static readonly string[] PointNotes =
        ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7", "G7", "A7"];

    private static SoundRecipe[] Forest =>
    [
        // A balloon tugged along: a rubbery squeak.
        Effect("Balloon_Move", 0.6f, [Fx.Voice(700, 900, 750, 0.3f, 1800, vibrato: 0.8f)]),
        // A balloon floating off: a whistle of air falling away.
        Effect("Balloon_Release", [new Tone(Waveform.Sine, 1200, 500, 0.6f, Fx.Swell) { Vibrato = 0.5f, VibratoRate = 9, Gain = 0.5f }],
            [Fx.Whoosh(0.6f, 2000, gain: 0.4f)]),
        // Paddling a boat: two splashes.
        Effect("Boat_Move", 0.7f, Fx.Splash(gain: 0.7f, length: 0.3f), Fx.Splash(at: 0.35f, gain: 0.5f, length: 0.3f)),
        // A boat pushed off: a splash and a happy chime.
        Effect("Boat_Release", Fx.Splash(), Fx.Arpeggio(0.08f, 0.4f, 0.5f, "E5", "G5", "C6")),
        // A deer trotting: light hooves on soft ground.
        Effect("Deer_Move", 0.7f, Fx.Repeat(4, 0.11f, (t, i) => Fx.Tap(i % 2 == 0 ? 700 : 560, t, 0.8f))),
        // A deer's soft call.
        Effect("Deer_Release", 0.7f, [Fx.Voice(520, 680, 460, 0.5f, 950)]),
        // The forest in the morning: a gentle breeze under birds chirping and trilling.
        Loop("EMB_Forest", 10f, [Noise(0.25f, lowPass: 900), Noise(0.06f, lowPass: 4000, bandPass: 2500, q: 0.7f)],
            [.. Fx.Scatter(7, 9, 10f, (t, r) => new Tone(Waveform.Sine, 2600 + (r * 1400), 3800 + (r * 900), 0.12f, Fx.Blip) { Start = t, Gain = 0.25f, Via = 4200 }),
             .. Fx.Scatter(8, 4, 10f, (t, r) => new Tone(Waveform.Sine, 3200 + (r * 600), 3000, 0.45f, Fx.Voiced) { Start = t, Gain = 0.2f, Vibrato = 2, VibratoRate = 22 }),
             .. Fx.Scatter(9, 3, 10f, (t, r) => new Tone(Waveform.Sine, 1800 + (r * 300), 2300, 0.3f, Fx.Voiced) { Start = t, Gain = 0.18f, Via = 2600 })],
            swells: 2),
        // A brook: running water with small bubbles.
        Loop("EMB_Water", 6f, [Noise(0.4f, bandPass: 1500, q: 0.6f) with { Tremolo = 0.2f, TremoloRate = 3 }, Noise(0.3f, lowPass: 500)],
            Fx.Scatter(10, 30, 6f, (t, r) => Fx.Bubble(700 + (r * 1300), t, 0.2f)), swells: 3),
        // A shimmering magic loop: high drones and airy noise that breathe twice per loop.
        Loop("Magic_Loop", 4f,
            [Steady(Waveform.Sine, 880, 0.3f), Steady(Waveform.Sine, 1318.5f, 0.2f), Steady(Waveform.Triangle, 1760, 0.08f), Noise(0.15f, lowPass: 4000)],
            Fx.Sparkle(11, 8, 4f, 2000, 4000, gain: 0.15f), swells: 2),
        // A monkey swinging: a whoosh and a branch creaking.
        Effect("Monkey_Move", 0.7f, [Fx.Whoosh(0.4f, 1000), Fx.Creak(160, 120, 0.3f, at: 0.3f, gain: 0.5f)]),
        // A monkey cheering: "ooh-ooh-aah-aah".
        Effect("Monkey_Release", 0.75f, Fx.Repeat(4, 0.16f, (t, i) =>
            [i < 2 ? Fx.Voice(420, 560, 480, 0.14f, 700, t) : Fx.Voice(600, 800, 620, 0.14f, 1100, t)])),
        .. PointNotes.Select((note, i) => Effect($"Pazzle_Point_{i + 1}", 0.65f, Fx.Bell(Hz(note), length: 0.45f))),
        // A wrong move: a gentle two-tone "bonk" going down.
        Effect("Puzzle_Error", 0.6f,
            [new Tone(Waveform.Triangle, 330, 300, 0.14f, Fx.Blip) { LowPass = 1500 },
             new Tone(Waveform.Triangle, 250, 200, 0.22f, Fx.Blip) { Start = 0.13f, LowPass = 1500 }]),
        // The puzzle solved: a short brassy fanfare (ta-ta-ta-taaa) with a bell on the last note, and sparkles.
        Effect("Pazzle_Win",
            [.. new[] { "G4", "G4", "G4" }.Select((note, i) => Horn(note, i * 0.12f, 0.1f)), Horn("C5", 0.36f, 0.55f), Horn("E5", 0.36f, 0.55f, 0.5f)],
            Fx.Bell(Hz("C6"), at: 0.36f, length: 0.7f, gain: 0.35f),
            Fx.Sparkle(12, 10, 0.8f, 2500, 4500, at: 0.4f, gain: 0.2f)),
        // A penguin waddling: two little slaps with a squeak.
        Effect("Penguin_Move", 0.65f, Fx.Tap(420, gain: 0.8f), Fx.Tap(380, at: 0.18f, gain: 0.8f), [Fx.Voice(1100, 1300, 1000, 0.1f, 2200, at: 0.08f, gain: 0.4f)]),
        // A penguin's happy squawk, twice.
        Effect("Penguin_Release", 0.75f, [Fx.Voice(700, 950, 620, 0.18f, 1300), Fx.Voice(750, 1000, 650, 0.22f, 1300, at: 0.22f)]),
        // A sloth stretching slowly: a low creak and a rustle of leaves.
        Effect("Sloth_Move", 0.6f, [Fx.Creak(110, 90, 0.8f, gain: 0.6f), Fx.Whoosh(0.8f, 2500, gain: 0.3f)]),
        // A sloth's sleepy yawn.
        Effect("Sloth_Release", 0.7f, [Fx.Voice(260, 380, 180, 1.1f, 600, vibrato: 0.2f)]),
        // A snake sliding past: a soft hiss that ripples.
        Effect("Snake_Move_v2", 0.6f, [new Tone(Waveform.Noise, 1, 1, 0.7f, Fx.Swell) { HighPass = 2500, LowPass = 7000, Tremolo = 0.5f, TremoloRate = 9 }]),
        // A snake set free: a short hiss and a springy boing.
        Effect("Snake_Release", [new Tone(Waveform.Noise, 1, 1, 0.25f, Fx.Swell) { HighPass = 2500, LowPass = 7000, Gain = 0.5f }], Fx.Boing(250, 500, 0.4f, at: 0.2f)),
        // A squid swimming: a squishy blorp.
        Effect("Squid_Move", 0.7f, [new Tone(Waveform.Sine, 500, 160, 0.25f, Fx.Blip) { Vibrato = 1, VibratoRate = 25 }], Fx.Splash(gain: 0.3f, length: 0.2f)),
        // A squid swimming away: a stream of bubbles rising.
        Effect("Squid_Release", 0.7f, Fx.Scatter(13, 10, 0.7f, (t, r) => Fx.Bubble(500 + (t * 1200) + (r * 200), t, 0.6f))),
        // The duck bouncing off a trampoline: a big boing.
        Effect("trampoline_jump", Fx.Boing(180, 520, 0.45f)),
        // A trampoline's mat wobbling: a lower, slower boing.
        Effect("trampoline_move", 0.7f, Fx.Boing(120, 240, 0.35f)),
        // A trampoline released: a boing and a whoosh.
        Effect("Trampoline_Release", Fx.Boing(200, 600, 0.4f), [Fx.Whoosh(0.4f, 1500, at: 0.1f, gain: 0.4f)]),
        // A unicorn freed: a sparkly, high whinny.
        Effect("Unicorn_Release", [Fx.Voice(900, 1300, 700, 0.6f, 1600, vibrato: 1.2f) with { VibratoRate = 11 }],
            Fx.Sparkle(14, 12, 0.9f, 2200, 4200, gain: 0.25f)),
    ];

    /// <summary>A brassy horn note: a buzzy tone through a soft low-pass, with a little vibrato.</summary>
    private static Tone Horn(string note, float at, float length, float gain = 1) =>
        new(Waveform.Saw, Hz(note), Hz(note), length, new Envelope(0.015f, 0.05f, 0.8f, Math.Min(0.1f, length * 0.5f)))
            { Start = at, Gain = 0.5f * gain, LowPass = 2200, Vibrato = 0.2f, VibratoRate = 6 };
}
