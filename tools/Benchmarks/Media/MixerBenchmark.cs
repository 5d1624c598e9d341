/*
 * Sets up all voices once, then mixes into one reused buffer, so the timed action contains nothing
 * but the Mix call. The median time per buffer is scaled to a second of audio to give the share of
 * a core. Allocation is measured in a separate pass over the same playing voices.
 */
using System.Globalization;
using Benchmarks.Harness;
using Engine.Media.Audio;

namespace Benchmarks.Media;

/// <summary>
/// The software mixer with 32 voices at 48 kHz (mono and stereo clips, looped, resampled, some backwards):
/// CPU time per second of audio, against a target of 2% of one core, and bytes allocated while mixing (target 0).
/// </summary>
public sealed class MixerBenchmark : IBenchmark
{
    private const int Voices = 32;
    private const int BufferFrames = 1024;
    private const double TargetShareOfCore = 0.02;

    public string Name => "audio-mixer";

    public string Measures => "the software mixer with 32 voices at 48 kHz";

    public string Goal => "<= 2% of one core, 0 B per mix";

    public void Run(BenchmarkReport report)
    {
        var mixer = new AudioMixer(48000);
        for (var i = 0; i < Voices; i++)
        {
            var voice = mixer.CreateVoice();
            voice.Clip = MakeClip(i);
            voice.Loop = true;
            voice.Volume = 0.2f;
            // Eight voices get each pitch. Since MakeClip alternates mono and stereo by the same
            // index, pitches 1 and 1.5 play mono clips, while 0.75 and -1 play stereo ones.
            voice.Pitch = (i % 4) switch { 0 => 1f, 1 => 0.75f, 2 => 1.5f, _ => -1f };
            voice.Play();
        }
        var buffer = new float[BufferFrames * 2];

        var mix = report.Time($"mix {BufferFrames} frames, {Voices} voices", 2000, () => mixer.Mix(buffer));
        var buffersPerSecond = mixer.SampleRate / (double)BufferFrames;
        // At 48,000 Hz there are 46.875 buffers of 1,024 frames per second, so a median of 400,000
        // ns gives 0.01875, just inside the limit of 0.02.
        var share = mix.MedianNanoseconds * buffersPerSecond / 1e9;
        report.AtMost("share of one core per second of audio", share, TargetShareOfCore,
            static v => string.Create(CultureInfo.InvariantCulture, $"{v * 100:0.000}%"));
        var bytes = Measure.AllocatedBytesPerIteration(2000, () => mixer.Mix(buffer));
        report.AllocatesNothing("bytes allocated per mix", bytes);
    }

    private static AudioClip MakeClip(int index)
    {
        var channels = index % 2 == 0 ? 1 : 2;
        var rate = index % 3 == 0 ? 44100 : 48000;
        // Clips last one to three seconds, so loops wrap at different times: index 4 is mono at
        // 48,000 Hz with 96,000 frames.
        var frames = rate * (1 + (index % 3));
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Sin(i * 0.01f * (index + 1));
        return new AudioClip("voice" + index, samples, channels, rate);
    }
}
