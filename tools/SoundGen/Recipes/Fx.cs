using SoundGen.Synthesis;

namespace SoundGen.Recipes;

/// <summary>
/// Building blocks of the game's effects, each a few layers of <see cref="Tone"/>s starting at a given time:
/// taps, pops, bells, steps, boings, voices, splashes. Pitches in Hz, times and lengths in seconds.
/// </summary>
public static class Fx
{
    public static readonly Envelope Click = new(0.001f, 0.01f, 0.2f, 0.01f);
    public static readonly Envelope Blip = new(0.002f, 0.03f, 0.4f, 0.05f);
    public static readonly Envelope Ring = new(0.002f, 0.1f, 0.35f, 0.3f);
    public static readonly Envelope Swell = new(0.15f, 0.1f, 0.7f, 0.2f);
    public static readonly Envelope Voiced = new(0.03f, 0.1f, 0.8f, 0.12f);

    /// <summary>A soft wooden tap that drops a little in pitch.</summary>
    public static Tone[] Tap(float pitch, float at = 0, float gain = 1) =>
    [
        new(Waveform.Sine, pitch, pitch * 0.67f, 0.07f, Blip) { Start = at, Gain = gain },
        new(Waveform.Noise, 1, 1, 0.02f, Click) { Start = at, Gain = 0.3f * gain, LowPass = 3000 },
    ];

    /// <summary>A round bubble pop: a quick upward blip.</summary>
    public static Tone[] Pop(float pitch, float at = 0, float gain = 1) =>
    [
        new(Waveform.Sine, pitch, pitch * 2.2f, 0.06f, new Envelope(0.001f, 0.02f, 0.5f, 0.03f)) { Start = at, Gain = gain },
        new(Waveform.Triangle, pitch * 2, pitch * 3, 0.03f, Click) { Start = at, Gain = 0.2f * gain, LowPass = 4000 },
    ];

    /// <summary>A sweep up or down with a soft attack: the "whoop" of a popup opening or closing.</summary>
    public static Tone[] Whoop(float from, float to, float length, float at = 0, float gain = 1) =>
    [
        new(Waveform.Sine, from, to, length, new Envelope(0.01f, length * 0.3f, 0.6f, length * 0.4f)) { Start = at, Gain = gain },
        new(Waveform.Triangle, from * 2, to * 2, length, new Envelope(0.01f, length * 0.2f, 0.4f, length * 0.4f)) { Start = at, Gain = 0.15f * gain, LowPass = 3000 },
    ];

    /// <summary>A bell or chime: a sine with an inharmonic overtone that dies away first.</summary>
    public static Tone[] Bell(float pitch, float at = 0, float length = 0.6f, float gain = 1) =>
    [
        new(Waveform.Sine, pitch, pitch, length, Ring) { Start = at, Gain = gain },
        new(Waveform.Sine, pitch * 2.76f, pitch * 2.76f, length * 0.4f, Ring) { Start = at, Gain = 0.25f * gain },
        new(Waveform.Sine, pitch * 5.4f, pitch * 5.4f, length * 0.15f, Blip) { Start = at, Gain = 0.1f * gain },
    ];

    /// <summary>A marimba note: warm, short, with a hollow overtone.</summary>
    public static Tone[] Marimba(float pitch, float at = 0, float gain = 1) =>
    [
        new(Waveform.Sine, pitch, pitch, 0.35f, new Envelope(0.002f, 0.12f, 0.2f, 0.2f)) { Start = at, Gain = gain },
        new(Waveform.Sine, pitch * 4, pitch * 4, 0.06f, Blip) { Start = at, Gain = 0.2f * gain },
    ];

    /// <summary>Bell notes one after another, <paramref name="step"/> seconds apart.</summary>
    public static Tone[] Arpeggio(float step, float length, float gain, params string[] notes) =>
        [.. notes.SelectMany((n, i) => Bell(Pitch.Frequency(n), i * step, length, gain))];

    /// <summary>A footstep on grass: a muffled thump under a short rustle of blades.</summary>
    public static Tone[] Step(float rustle, float thump, float at = 0, float gain = 1) =>
    [
        new(Waveform.Noise, 1, 1, 0.09f, new Envelope(0.004f, 0.03f, 0.35f, 0.05f)) { Start = at, Gain = 0.5f * gain, BandPass = rustle, Q = 1.2f },
        new(Waveform.Noise, 1, 1, 0.05f, Click) { Start = at + 0.025f, Gain = 0.25f * gain, HighPass = 3500 },
        new(Waveform.Sine, thump, thump * 0.6f, 0.08f, Blip) { Start = at, Gain = 0.7f * gain },
    ];

    /// <summary>A springy boing: a sweep with a fast wobble that settles.</summary>
    public static Tone[] Boing(float from, float to, float length, float at = 0, float gain = 1) =>
    [
        new(Waveform.Triangle, from, to, length, new Envelope(0.003f, length * 0.3f, 0.5f, length * 0.5f))
            { Start = at, Gain = gain, Via = to * 1.4f, Vibrato = 1.5f, VibratoRate = 13, LowPass = 2500 },
        new(Waveform.Sine, from / 2, to / 2, length * 0.6f, Blip) { Start = at, Gain = 0.4f * gain },
    ];

    /// <summary>An animal voice: a buzzy tone through a vowel-like formant, gliding through <paramref name="via"/>.</summary>
    public static Tone Voice(float from, float via, float to, float length, float formant, float at = 0, float gain = 1, float vibrato = 0.3f) =>
        new(Waveform.Saw, from, to, length, Voiced) { Start = at, Gain = gain, Via = via, BandPass = formant, Q = 3, Vibrato = vibrato, VibratoRate = 6, LowPass = formant * 3 };

    /// <summary>Air rushing past: band-limited noise that swells and fades.</summary>
    public static Tone Whoosh(float length, float centre, float at = 0, float gain = 1) =>
        new(Waveform.Noise, 1, 1, length, new Envelope(length * 0.4f, length * 0.1f, 0.7f, length * 0.4f)) { Start = at, Gain = gain, BandPass = centre, Q = 0.9f };

    /// <summary>Water thrown about: a bright burst of noise settling into a low wash.</summary>
    public static Tone[] Splash(float at = 0, float gain = 1, float length = 0.4f) =>
    [
        new(Waveform.Noise, 1, 1, length, new Envelope(0.005f, length * 0.3f, 0.3f, length * 0.5f)) { Start = at, Gain = gain, BandPass = 1800, Q = 0.8f },
        new(Waveform.Noise, 1, 1, length * 1.3f, new Envelope(0.01f, length * 0.4f, 0.4f, length * 0.6f)) { Start = at, Gain = 0.6f * gain, LowPass = 700 },
    ];

    /// <summary>A low, soft thud: something landing or dropping onto grass.</summary>
    public static Tone[] Thud(float pitch, float at = 0, float gain = 1) =>
    [
        new(Waveform.Sine, pitch, pitch * 0.5f, 0.16f, new Envelope(0.002f, 0.05f, 0.4f, 0.1f)) { Start = at, Gain = gain },
        new(Waveform.Noise, 1, 1, 0.08f, Blip) { Start = at, Gain = 0.35f * gain, LowPass = 900 },
    ];

    /// <summary>A short bright tick of something mechanical.</summary>
    public static Tone[] Tick(float pitch, float at = 0, float gain = 1) =>
    [
        new(Waveform.Noise, 1, 1, 0.015f, Click) { Start = at, Gain = 0.5f * gain, HighPass = 2500 },
        new(Waveform.Sine, pitch, pitch, 0.03f, Click) { Start = at, Gain = 0.5f * gain },
    ];

    /// <summary>A wooden creak: a slow buzzy glide through a narrow band.</summary>
    public static Tone Creak(float from, float to, float length, float at = 0, float gain = 1) =>
        new(Waveform.Saw, from, to, length, new Envelope(0.05f, 0.1f, 0.7f, length * 0.4f)) { Start = at, Gain = gain, BandPass = 900, Q = 5, Vibrato = 0.8f, VibratoRate = 18 };

    /// <summary>A bubble: a tiny sine that rises quickly, as bubbles do.</summary>
    public static Tone Bubble(float pitch, float at = 0, float gain = 1) =>
        new(Waveform.Sine, pitch, pitch * 1.8f, 0.05f, new Envelope(0.003f, 0.02f, 0.5f, 0.02f)) { Start = at, Gain = gain };

    /// <summary>A metallic hit: inharmonic partials ringing at <paramref name="pitch"/>.</summary>
    public static Tone[] Clang(float pitch, float length, float at = 0, float gain = 1) =>
    [
        new(Waveform.Sine, pitch, pitch, length, Ring) { Start = at, Gain = gain },
        new(Waveform.Sine, pitch * 2.32f, pitch * 2.32f, length * 0.7f, Ring) { Start = at, Gain = 0.6f * gain },
        new(Waveform.Sine, pitch * 3.17f, pitch * 3.17f, length * 0.5f, Ring) { Start = at, Gain = 0.4f * gain },
        new(Waveform.Noise, 1, 1, 0.02f, Click) { Start = at, Gain = 0.3f * gain, HighPass = 3000 },
    ];

    /// <summary>Sparkles: high bell pings scattered over <paramref name="length"/> seconds, rising by <paramref name="rise"/>.</summary>
    public static Tone[] Sparkle(int seed, int count, float length, float low, float high, float at = 0, float gain = 0.4f, float rise = 1) =>
        Scatter(seed, count, length, (start, r) =>
        {
            var pitch = (low + ((high - low) * r)) * (1 + ((rise - 1) * start / length));
            return new Tone(Waveform.Sine, pitch, pitch, 0.18f, Ring) { Start = at + start, Gain = gain };
        });

    /// <summary>
    /// <paramref name="count"/> tones spread evenly over <paramref name="length"/> seconds with a seeded jitter,
    /// each made from its start and a seeded value in [0, 1].
    /// </summary>
    public static Tone[] Scatter(int seed, int count, float length, Func<float, float, Tone> make)
    {
        var noise = new SeededNoise(seed);
        var tones = new Tone[count];
        for (var i = 0; i < count; i++)
        {
            var start = (i + (0.5f * (1 + (noise.Next() * 0.9f)))) * length / count;
            tones[i] = make(Math.Clamp(start, 0, length), 0.5f * (1 + noise.Next()));
        }
        return tones;
    }

    /// <summary>The same layers again, <paramref name="every"/> seconds apart, <paramref name="times"/> times.</summary>
    public static Tone[] Repeat(int times, float every, Func<float, int, Tone[]> make) =>
        [.. Enumerable.Range(0, times).SelectMany(i => make(i * every, i))];
}
