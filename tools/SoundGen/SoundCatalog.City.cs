using SoundGen.Recipes;
using SoundGen.Synthesis;

namespace SoundGen;

public static partial class SoundCatalog
{
    private static Tone[] Horn(float at, float length) =>
    [
        new(Waveform.Square, 440, 440, length, Fx.Voiced) { Start = at, Gain = 0.5f, LowPass = 1800 },
        new(Waveform.Square, 554, 554, length, Fx.Voiced) { Start = at, Gain = 0.4f, LowPass = 1800 },
    ];

    private static Tone Motor(float from, float to, float length, float at = 0, float gain = 1) =>
        new(Waveform.Saw, from, to, length, Fx.Swell) { Start = at, Gain = gain, LowPass = 600, Tremolo = 0.4f, TremoloRate = from / 3 };

    private static Tone Meow(float at, float gain = 1) => Fx.Voice(480, 820, 520, 0.5f, 1100, at, gain, vibrato: 0.4f);

    private static Tone[] Coo(float at) =>
    [
        new(Waveform.Sine, 380, 340, 0.25f, Fx.Voiced) { Start = at, Gain = 0.6f, Via = 430, Tremolo = 0.3f, TremoloRate = 14 },
        new(Waveform.Sine, 340, 300, 0.35f, Fx.Voiced) { Start = at + 0.28f, Gain = 0.6f, Via = 400, Tremolo = 0.3f, TremoloRate = 14 },
    ];

    private static Tone[] Glug(float at, float pitch) =>
        [new(Waveform.Sine, pitch, pitch * 1.5f, 0.12f, Fx.Blip) { Start = at, Gain = 0.7f, Vibrato = 1, VibratoRate = 30 }, .. Fx.Splash(at, 0.15f, 0.1f)];

    private static SoundRecipe[] City =>
    [
        // The blue bakery car: a friendly "beep-beep".
        Effect("Blue_car_bakery", 0.7f, Horn(0, 0.15f), Horn(0.22f, 0.22f)),
        // The blue car driving off: the engine revving up past a whoosh.
        Effect("Blue_Car_Move", [Motor(60, 130, 0.9f)], [Fx.Whoosh(0.9f, 900, gain: 0.4f)]),
        // The city: a low hum of traffic with cars passing in the distance and a far horn.
        Loop("City_EMB", 10f, [Noise(0.5f, lowPass: 300), Steady(Waveform.Saw, 50, 0.06f, 200)],
            [.. Fx.Scatter(15, 5, 10f, (t, r) => Fx.Whoosh(1.6f + r, 500 + (r * 500), t, 0.35f)),
             .. Fx.Scatter(16, 1, 10f, (t, _) => new Tone(Waveform.Square, 392, 392, 0.3f, Fx.Voiced) { Start = t, Gain = 0.06f, LowPass = 1200 })],
            swells: 2),
        // A cloud cutting: snip-snip.
        Effect("Cloud_Scissors", 0.7f, Fx.Tick(3200), Fx.Tick(2800, at: 0.12f), Fx.Clang(3000, 0.08f, at: 0.12f, gain: 0.2f)),
        // A cloud watering: a sprinkle of rain.
        Effect("Cloud_Watering_Сan", [new Tone(Waveform.Noise, 1, 1, 1.4f, Fx.Swell) { HighPass = 2500, LowPass = 8000, Gain = 0.4f }],
            Fx.Scatter(17, 25, 1.3f, (t, r) => new Tone(Waveform.Sine, 1800 + (r * 1800), 900 + (r * 900), 0.04f, Fx.Click) { Start = t, Gain = 0.3f })),
        // A cow's gentle moo.
        Effect("Cow", [Fx.Voice(120, 155, 110, 1.2f, 520, vibrato: 0.2f)]),
        // A dog panting, loop.
        Loop("Dog_Breath_Loop", 1.2f, [Noise(0.02f, lowPass: 400)],
            Fx.Repeat(4, 0.3f, (t, i) => [new Tone(Waveform.Noise, 1, 1, 0.16f, Fx.Swell) { Start = t, Gain = i % 2 == 0 ? 0.8f : 0.55f, BandPass = 1300, Q = 1.5f }]),
            peak: 0.55f),
        // A dog running: quick patter of paws.
        Effect("Dog_Run", 0.65f, Fx.Repeat(8, 0.09f, (t, i) => Fx.Tap(i % 2 == 0 ? 500 : 430, t, 0.7f))),
        // The duck's car engine starting up and settling.
        Effect("Duck_Car_engine_fade_in", [Motor(35, 75, 1.2f)], [Noise(0.1f, lowPass: 300) with { Length = 1.2f, Envelope = Fx.Swell }]),
        // The duck's car engine winding down.
        Effect("Duck_Car_engine_fade_out", [Motor(75, 32, 1.2f) with { Envelope = new Envelope(0.01f, 0.3f, 0.7f, 0.8f) }]),
        // The duck's car engine idling, loop.
        Loop("Duck_Car_engine_loop", 2f,
            [Steady(Waveform.Saw, 75, 0.6f, 600) with { Tremolo = 0.45f, TremoloRate = 25 },
             Steady(Waveform.Square, 150, 0.12f, 500), Noise(0.06f, lowPass: 400)], peak: 0.55f),
        // The duck's toy car zipping along the puzzle: a buzzing little motor that rises, and a rush of air.
        Effect("Duck_Car_slide", 0.7f,
            [new Tone(Waveform.Square, 220, 520, 0.32f, new Envelope(0.01f, 0.08f, 0.7f, 0.12f)) { Gain = 0.45f, LowPass = 1800, Tremolo = 0.5f, TremoloRate = 38 },
             new Tone(Waveform.Sine, 900, 1600, 0.18f, Fx.Blip) { Start = 0.04f, Gain = 0.25f },
             Fx.Whoosh(0.3f, 3000, gain: 0.35f)]),
        // Starting the car: a key click and a vroom.
        Effect("Duck_car_start", Fx.Tick(2000), Fx.Tick(1700, at: 0.08f), [Motor(40, 110, 0.8f, at: 0.2f)]),
        // An elephant's trumpet.
        Effect("Elephant_call", [Fx.Voice(380, 720, 520, 0.9f, 1100, vibrato: 0.6f)]),
        // Tapping the elephant: a small toot, a bigger one, then a full trumpet.
        Effect("Elephant_first_tap", 0.65f, [Fx.Voice(300, 380, 320, 0.25f, 800)]),
        Effect("Elephant_second_tap", 0.7f, [Fx.Voice(340, 480, 380, 0.4f, 900, vibrato: 0.4f)]),
        Effect("Elephant_third_tap", [Fx.Voice(380, 760, 560, 0.7f, 1100, vibrato: 0.6f)], Fx.Sparkle(18, 5, 0.5f, 2000, 3000, at: 0.5f, gain: 0.2f)),
        // The elephant spraying water, loop.
        Loop("Elephant_water_loop", 3f, [Noise(0.5f, lowPass: 6000, bandPass: 2500, q: 0.7f) with { Tremolo = 0.2f, TremoloRate = 7 }, Noise(0.2f, lowPass: 600)],
            Fx.Scatter(19, 18, 3f, (t, r) => Fx.Bubble(900 + (r * 1200), t, 0.15f))),
        // The Ferris wheel turning: a slow clack of the cars and a low hum, loop.
        Loop("Ferris_Wheel_Loop", 4f, [Steady(Waveform.Sine, 70, 0.15f), Noise(0.05f, lowPass: 500)],
            [.. Fx.Repeat(4, 1f, (t, _) => Fx.Tick(900, t, 0.5f)), .. Fx.Repeat(2, 2f, (t, _) => [Fx.Creak(140, 120, 0.5f, t + 0.4f, 0.3f)])]),
        // The Ferris wheel's stop button: a click and a ding.
        Effect("Ferris_Wheel_Stop_button", 0.7f, Fx.Tick(1500), Fx.Bell(Hz("A5"), at: 0.05f, length: 0.5f, gain: 0.6f)),
        // Getting off the Ferris wheel: the wheel winding down and a door clicking.
        Effect("Ferris_Wheel_Stop_exit", [Motor(60, 25, 0.8f, gain: 0.6f)], Fx.Tick(1200, at: 0.8f), Fx.Tick(1000, at: 0.88f)),
        // A fire burning: a low roar with crackles, loop.
        Loop("Fire_Loop", 5f, [Noise(0.6f, lowPass: 500) with { Tremolo = 0.3f, TremoloRate = 1.5f }, Noise(0.1f, bandPass: 1500, q: 1)],
            Fx.Scatter(20, 40, 5f, (t, r) => new Tone(Waveform.Noise, 1, 1, 0.012f + (r * 0.02f), Fx.Click) { Start = t, Gain = 0.12f + (r * 0.2f), HighPass = 1500 + (r * 2000), LowPass = 6000 })),
        // Sorting garbage: glass clinks, metal clangs, organic squelches, paper crumples, plastic toks.
        Effect("Garbage_Glass", 0.7f, Fx.Clang(2100, 0.4f), Fx.Clang(2600, 0.3f, at: 0.07f, gain: 0.5f)),
        Effect("Garbage_Metal", 0.75f, Fx.Clang(520, 0.7f)),
        Effect("Garbage_Organic", 0.7f, Fx.Splash(gain: 0.5f, length: 0.2f), [new Tone(Waveform.Sine, 300, 90, 0.2f, Fx.Blip) { Vibrato = 1.5f, VibratoRate = 30 }]),
        Effect("Garbage_Paper", 0.65f, Fx.Scatter(21, 9, 0.45f, (t, r) => new Tone(Waveform.Noise, 1, 1, 0.03f + (r * 0.03f), Fx.Blip) { Start = t, HighPass = 2000, LowPass = 7000, Gain = 0.5f + (r * 0.5f) })),
        Effect("Garbage_Plastic", 0.7f, [new Tone(Waveform.Triangle, 620, 560, 0.08f, Fx.Blip) { LowPass = 2500 }, new Tone(Waveform.Triangle, 900, 800, 0.06f, Fx.Blip) { Start = 0.06f, Gain = 0.6f, LowPass = 2500 }]),
        // Air rushing past: filtered noise that swells and fades, with a falling undertone.
        Effect("Garbage_Whoosh", [Fx.Whoosh(0.45f, 900), new Tone(Waveform.Sine, 320, 120, 0.4f, Fx.Swell) { Gain = 0.25f }]),
        // A haircut: scissors snipping, loop.
        Loop("Haircut_Loop", 1.6f, [Noise(0.01f, highPass: 5000)], Fx.Repeat(4, 0.4f, (t, i) => [.. Fx.Tick(i % 2 == 0 ? 3200 : 2900, t), .. Fx.Clang(2800, 0.06f, t, 0.3f), .. Fx.Tick(3000, t + 0.12f, 0.7f)])),
        // A wooden puzzle block sliding in its tray, grainy, and the soft knock where it stops.
        Effect("Pazzle_Slide", 0.6f,
            [new Tone(Waveform.Noise, 1, 1, 0.16f, new Envelope(0.01f, 0.05f, 0.7f, 0.08f)) { Gain = 0.8f, BandPass = 700, Q = 1.3f, Tremolo = 0.45f, TremoloRate = 55 }],
            Fx.Tap(420, at: 0.15f), Fx.Thud(150, at: 0.15f, gain: 0.5f)),
        Effect("Pazzle_tap1", 0.6f, Fx.Tap(650)),
        Effect("Pazzle_tap2", 0.6f, Fx.Tap(780)),
        // Something funny dropping: a plop.
        Effect("Poo_Drop", 0.7f, [new Tone(Waveform.Sine, 450, 90, 0.22f, Fx.Blip)], Fx.Splash(at: 0.15f, gain: 0.4f, length: 0.2f)),
        // Filling up the tank: glugs rising as it fills.
        Effect("Refuel", Fx.Repeat(8, 0.17f, (t, i) => Glug(t, 200 + (i * 40)))),
        // A cloud calling for help: a worried two-tone whistle.
        Effect("SOS_cloud", 0.7f, Fx.Repeat(2, 0.5f, (t, _) =>
            [new Tone(Waveform.Sine, 900, 900, 0.22f, Fx.Voiced) { Start = t, Vibrato = 0.4f }, new Tone(Waveform.Sine, 700, 700, 0.22f, Fx.Voiced) { Start = t + 0.24f, Vibrato = 0.4f }])),
        // Bouncing on a soft cloud.
        Effect("Trampoline_cloud", 0.75f, Fx.Boing(140, 380, 0.5f), [Fx.Whoosh(0.5f, 700, gain: 0.4f)]),
        // Setting up a trampoline: a ratchet and a small boing.
        Effect("Trampoline_setup", 0.7f, Fx.Repeat(4, 0.07f, (t, _) => Fx.Tick(1500, t, 0.7f)), Fx.Boing(200, 400, 0.3f, at: 0.3f)),
        // Water pouring from a can, loop.
        Loop("Watering_Сan_Loop", 3f, [Noise(0.5f, lowPass: 6000, bandPass: 2200, q: 0.8f) with { Tremolo = 0.15f, TremoloRate = 5 }, Noise(0.15f, lowPass: 800)],
            Fx.Scatter(22, 20, 3f, (t, r) => Fx.Bubble(1200 + (r * 1500), t, 0.12f))),
        // A cat set free: a happy meow.
        Effect("Cat_release", [Meow(0)]),
        // A cat moving: soft paws.
        Effect("Cat_move", 0.55f, Fx.Repeat(3, 0.13f, (t, _) => Fx.Step(2500, 140, t, 0.6f))),
        // A cat lapping milk, loop.
        Loop("Cat_drink_loop", 1.2f, [Noise(0.01f, lowPass: 500)], Fx.Repeat(4, 0.3f, (t, i) =>
            [new Tone(Waveform.Sine, 900 + (i % 2 * 100), 1400, 0.05f, Fx.Blip) { Start = t, Gain = 0.6f }, .. Fx.Splash(t, 0.25f, 0.06f)])),
        // A hungry cat meowing now and then, loop.
        Loop("Hungry_cat_loop", 3f, [Noise(0.005f, lowPass: 300)],
            [Fx.Voice(520, 700, 400, 0.55f, 1000, 0.2f, 1, 0.5f), Fx.Voice(500, 650, 380, 0.45f, 1000, 1.7f, 0.8f, 0.5f)], peak: 0.6f),
        // A flower opening: a rising sparkle and a little pop.
        Effect("Flower_bloom", 0.7f, Fx.Sparkle(23, 8, 0.5f, 1500, 2500, rise: 1.6f), Fx.Pop(700, at: 0.5f)),
        // A tree blooming: leaves rustling, a warm chord and sparkles.
        Effect("Tree_blooms", [Fx.Whoosh(0.9f, 3000, gain: 0.4f)], Fx.Arpeggio(0.1f, 0.8f, 0.5f, "C5", "E5", "G5", "B5"),
            Fx.Sparkle(24, 12, 0.9f, 2000, 4000, at: 0.2f, gain: 0.2f)),
        // A funny little "plop".
        Effect("Poo", 0.7f, [new Tone(Waveform.Saw, 110, 80, 0.2f, Fx.Blip) { LowPass = 400, Tremolo = 0.5f, TremoloRate = 30 }], Fx.Pop(250, at: 0.18f)),
        // A pigeon flying off: wing flaps and a coo.
        Effect("Pigeon_release", Fx.Repeat(5, 0.1f, (t, _) => [new Tone(Waveform.Noise, 1, 1, 0.07f, Fx.Blip) { Start = t, BandPass = 900, Q = 1 }]), Coo(0.55f)),
        // A pigeon saved: coo-coo and a rising chime.
        Effect("Save_pigeon", Coo(0), Fx.Arpeggio(0.08f, 0.4f, 0.5f, "G5", "B5", "D6")),
        // A sheep rocking: a chair creaking to and fro, loop.
        Loop("sheep_rock_loop", 2f, [Noise(0.01f, lowPass: 300)],
            [Fx.Creak(150, 130, 0.5f, 0.1f, 0.6f), Fx.Creak(130, 150, 0.5f, 1.1f, 0.5f)]),
        // A shorn sheep: a surprised "baa".
        Effect("sheep_naked", [Fx.Voice(360, 400, 330, 0.7f, 900, vibrato: 0.6f) with { Tremolo = 0.5f, TremoloRate = 11 }]),
        // A thumbs-up: two bright rising notes with sparkles.
        Effect("like", Fx.Arpeggio(0.09f, 0.45f, 0.7f, "G5", "D6"), Fx.Sparkle(25, 6, 0.5f, 2500, 4000, at: 0.1f, gain: 0.2f)),
    ];
}
