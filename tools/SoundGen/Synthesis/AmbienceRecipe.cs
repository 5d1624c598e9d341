namespace SoundGen.Synthesis;

/// <summary>
/// A seamless ambience loop of <see cref="Length"/> seconds: steady layers (filtered noise, drones) rendered a
/// little longer and cross-faded over the seam, events (chirps, crackles, bubbles, breaths) placed in time and
/// wrapped round the end, and an optional swell whose whole cycles fit the loop.
/// </summary>
public sealed record AmbienceRecipe(string Name, int Seed, float Length, Tone[] Layers) : SoundRecipe(Name, Seed)
{
    public const float CrossFade = 0.5f;

    /// <summary>Whole swells per loop; 0 for none.</summary>
    public int Swells { get; init; }

    public float SwellDepth { get; init; } = 0.4f;

    public float Peak { get; init; } = 0.5f;

    /// <summary>Short sounds at their own start times; one that rings past the end wraps into the start.</summary>
    public Tone[] Events { get; init; } = [];

    public override bool Loops => true;

    public override float[] Render(int sampleRate)
    {
        var frames = (int)(Length * sampleRate);
        var fade = (int)(CrossFade * sampleRate);
        var raw = new float[frames + fade];
        var noise = new SeededNoise(Seed);
        foreach (var layer in Layers)
            (layer with { Length = Length + CrossFade, Start = 0 }).RenderInto(raw, sampleRate, noise);
        var loop = new float[frames];
        Array.Copy(raw, loop, frames);
        for (var i = 0; i < fade; i++)
        {
            var w = (float)i / fade;
            loop[i] = (raw[i] * MathF.Sqrt(w)) + (raw[frames + i] * MathF.Sqrt(1 - w));
        }
        foreach (var e in Events)
            e.RenderInto(loop, sampleRate, noise, wrap: true);
        if (Swells > 0)
        {
            for (var i = 0; i < frames; i++)
                loop[i] *= 1f - (SwellDepth * 0.5f * (1f + MathF.Cos(2f * MathF.PI * Swells * i / frames)));
        }
        return Normalize(loop, Peak);
    }
}
