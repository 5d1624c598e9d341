namespace SoundGen.Synthesis;

/// <summary>How to make one clip: deterministic for its seed, mono, at any sample rate.</summary>
public abstract record SoundRecipe(string Name, int Seed)
{
    /// <summary>A clip made to loop: its last sample leads smoothly into its first.</summary>
    public abstract bool Loops { get; }

    /// <summary>The samples in [-1, 1].</summary>
    public abstract float[] Render(int sampleRate);

    /// <summary>Scales the samples so that the loudest one reaches <paramref name="peak"/>.</summary>
    protected static float[] Normalize(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples)
            max = MathF.Max(max, MathF.Abs(s));
        if (max > 0)
        {
            var scale = peak / max;
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= scale;
        }
        return samples;
    }
}
