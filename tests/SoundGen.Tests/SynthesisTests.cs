/*
 * Renders catalog recipes and small hand-built ones to float samples and checks them by number:
 * repeatability, peak, loop seam, wrapping, pitch and envelope. The catalog theories pass recipe
 * names as rows and look each recipe up again, so names in the catalog must be unique.
 */
using Engine.Media.Audio;
using SoundGen.Synthesis;

namespace SoundGen.Tests;

public class SynthesisTests
{
    public static TheoryData<string> Recipes => new(SoundCatalog.All.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_clip_renders_the_same_samples_each_time_at_its_peak(string name)
    {
        var recipe = SoundCatalog.All.Single(r => r.Name == name);

        var first = recipe.Render(22050);
        var second = recipe.Render(22050);

        Assert.Equal(first, second);
        // The upper bound is 0.8 with 0.0001 left for float rounding.
        Assert.InRange(first.Max(MathF.Abs), 0.45f, 0.8001f);
        var clip = WavDecoder.Decode(SoundGen.WavWriter.Encode(first, 22050), name);
        Assert.Equal((first.Length, 22050), (clip.Frames, clip.SampleRate));
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_loop_steps_over_its_seam_no_harder_than_anywhere_inside(string name)
    {
        var recipe = SoundCatalog.All.Single(r => r.Name == name);
        if (!recipe.Loops)
            return;

        var samples = recipe.Render(22050);

        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        // The jump from the last sample back to the first is measured against the largest step
        // inside, so a harsh clip passes as long as its seam does not stand out.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep);
    }

    [Fact]
    public void A_different_seed_gives_different_noise()
    {
        var tone = new Tone(Waveform.Noise, 1, 1, 0.05f, Envelope.Flat);
        var a = new EffectRecipe("a", 1, [tone]).Render(8000);
        var b = new EffectRecipe("b", 2, [tone]).Render(8000);

        Assert.NotEqual(a, b);
    }

    [Fact]
    public void A_music_note_that_rings_past_the_end_wraps_into_the_start()
    {
        // One bar of four beats at 60 a minute lasts 4 seconds, 32000 samples at 8000 Hz. After a
        // rest of 3.5 beats A4 starts at sample 28000, and its second half wraps onto samples 0 to
        // 3999.
        var recipe = new MusicRecipe("wrap", 1, 60, 1,
            [new Track(new Instrument(Waveform.Sine, Envelope.Flat), "-:3.5 A4:1")]) { BeatsPerBar = 4 };

        var samples = recipe.Render(8000);

        Assert.Equal(4 * 8000, samples.Length);
        Assert.Contains(samples[..3000], s => MathF.Abs(s) > 0.1f);
        // The span stays 500 samples clear of the wrapped tail and 1000 clear of the note's start.
        Assert.All(samples[4500..27000], s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// C4 is nine semitones below A4, so 440 * 2^(-9/12) = 261.626.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("A#4", 466.164f)]
    [InlineData("Bb4", 466.164f)]
    [InlineData("c0", 16.352f)]
    public void Note_names_map_to_equal_tempered_frequencies(string note, float hz)
    {
        Assert.Equal(hz, Pitch.Frequency(note), 0.01f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A9")]
    [InlineData("A-1")]
    public void Malformed_notes_are_refused(string note)
    {
        Assert.Throws<FormatException>(() => Pitch.Frequency(note));
    }

    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(1f, 0f)]
    public void The_envelope_rises_decays_holds_and_releases(float t, float level)
    {
        // Over a length of 1 the level peaks at 0.1, falls to 0.5 by 0.2, holds until 0.9 and ends
        // at 0. At 0.15 the decay is half done, giving 0.75; at 0.95 the release is, giving 0.25.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.1f);

        Assert.Equal(level, envelope.At(t, 1f), 1e-4f);
    }
}
