namespace SoundGen.Synthesis;

/// <summary>A short effect: layered tones, sweeps and noise bursts, as long as its longest layer.</summary>
public sealed record EffectRecipe(string Name, int Seed, Tone[] Tones, float Peak = 0.8f) : SoundRecipe(Name, Seed)
{
    public override bool Loops => false;

    public override float[] Render(int sampleRate)
    {
        var length = Tones.Max(t => t.End);
        var output = new float[(int)MathF.Ceiling(length * sampleRate)];
        var noise = new SeededNoise(Seed);
        foreach (var tone in Tones)
            tone.RenderInto(output, sampleRate, noise);
        return Normalize(output, Peak);
    }
}
