using Engine.Media.Audio;

namespace Engine.Tests.Media.Audio;

/// <summary>Small clips with recognisable samples.</summary>
public static class Clips
{
    /// <summary>A mono clip whose frame i holds (i + 1) / 100, so every sample says where it came from.</summary>
    public static AudioClip Ramp(int frames, int sampleRate = 48000) =>
        new("ramp", Enumerable.Range(1, frames).Select(i => i / 100f).ToArray(), 1, sampleRate);

    public static AudioClip Constant(float value, int frames = 16) =>
        new("constant", Enumerable.Repeat(value, frames).ToArray(), 1, 48000);

    /// <summary>The left channel of interleaved stereo output.</summary>
    public static float[] Left(float[] stereo) => stereo.Where((_, i) => i % 2 == 0).ToArray();

    public static float[] Mix(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    /// <summary>The ramp's sample values for the given frame indexes.</summary>
    public static float[] RampAt(params int[] frames) => frames.Select(i => (i + 1) / 100f).ToArray();
}
