using Corvani;
using Engine.Hosting;
using Engine.Media.Audio;
using Engine.Testing;

namespace Game.Tests.Game.Sound;

/// <summary>A headless engine with the sound library's start-up hook, and quiet clips of any length.</summary>
public sealed class SoundFixture : IDisposable
{
    public SoundFixture()
    {
        Host = TestEngine.Create(hookAssemblies: [typeof(SoundManager).Assembly]);
    }

    public HeadlessHost Host { get; }

    /// <summary>A mono clip of <paramref name="seconds"/> at a low rate, so mixing stays cheap.</summary>
    public static AudioClip Clip(string name, float seconds)
    {
        const int rate = 1000;
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.25f * MathF.Sin(i * 0.3f);
        return new AudioClip(name, samples, 1, rate);
    }

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
