/*
 * Runs SoundManager inside a test engine and measures it in three stages that build on each other.
 * Every clip is first played once and stopped, so the later PlaySound calls find pooled sources.
 * All clips are then left looping for the frame measurement, and the same sources are paused and
 * resumed to compare the mixer under a light and a full load. Mixing is called directly on the
 * engine's mixer, into one reused buffer.
 */
using Benchmarks.Harness;
using Corvani;
using Engine.Media.Audio;
using Engine.Testing;

namespace Benchmarks.Media;

/// <summary>
/// The game's sound manager on a headless engine: bytes allocated by PlaySound of a pooled clip and by a frame
/// with 32 looped effects playing, and the engine mixer's CPU time per second of audio with 8 and with 32 of the
/// manager's sources playing (48 kHz output, 44.1 kHz clips as the generator makes them), in interleaved rounds.
/// </summary>
public sealed class SoundManagerBenchmark : IBenchmark
{
    private const int Sources = 32;
    private const int FewSources = 8;
    private const int BufferFrames = 1024;
    private const double GoalShareOfCore = 0.02;

    public string Name => "sound-manager";

    public string Measures => "PlaySound of a pooled clip, a frame with 32 effects playing, the mixer with 8 and 32 sources";

    public string Goal => "0 B per PlaySound and per frame; 32 sources <= 2% of one core";

    public void Run(BenchmarkReport report)
    {
        using var host = TestEngine.Create(hookAssemblies: [typeof(SoundManager).Assembly]);
        var clips = Enumerable.Range(0, Sources).Select(MakeClip).ToArray();

        // Fill the pool, then play and stop pooled clips.
        foreach (var clip in clips)
            SoundManager.PlaySound(clip, loop: true);
        SoundManager.StopAllSounds();
        host.Step();
        var next = 0;
        // Stopping each sound in the same iteration keeps the number of playing sources from
        // growing, and the running index cycles through all 32 clips.
        var bytes = Measure.AllocatedBytesPerIteration(4000, () => SoundManager.PlaySound(clips[next++ % Sources], loop: true)!.Stop());
        report.AllocatesNothing("bytes per PlaySound of a pooled clip", bytes);

        // ToArray starts the sounds here, once, and keeps the handles that the rounds below pause
        // by position.
        var playing = clips.Select(c => SoundManager.PlaySound(c, loop: true)!).ToArray();
        host.RunFrames(30);
        var frame = report.Time($"frame with {Sources} effects playing", 600, () => host.Step());
        report.AllocatesNothing($"bytes per frame with {Sources} effects", frame.BytesPerIteration);

        var mixer = AudioSystem.Of(host.Runtime).Mixer;
        var buffer = new float[BufferFrames * 2];
        // A default Measurement has zero Rounds, which Best takes to mean that nothing has been
        // kept yet.
        Measurement all = default, few = default;
        for (var round = 0; round < 5; round++)
        {
            // Both loads are timed in every round, so a slow spell of the machine is less likely
            // to fall on just one of them.
            all = Best(all, Measure.Time($"mix {BufferFrames} frames, {Sources} sources", 400, () => mixer.Mix(buffer)));
            // Pauses positions 8 to 31, which leaves eight sources playing.
            for (var i = FewSources; i < Sources; i++)
                playing[i].Source.Pause();
            few = Best(few, Measure.Time($"mix {BufferFrames} frames, {FewSources} sources", 400, () => mixer.Mix(buffer)));
            // The same 24 sources must resume here, or the next round would time eight sources
            // under the label for 32.
            for (var i = FewSources; i < Sources; i++)
                playing[i].Source.UnPause();
        }
        report.Write(few);
        report.Write(all);
        var buffersPerSecond = mixer.SampleRate / (double)BufferFrames;
        report.Ratio($"{Sources} vs {FewSources} sources", all, few);
        // With 48 kHz output, the 2% goal leaves about 426,667 ns for each buffer of 1,024 frames.
        report.AtMost($"share of one core, {FewSources} sources", few.MedianNanoseconds * buffersPerSecond / 1e9, GoalShareOfCore, Percent);
        report.AtMost($"share of one core, {Sources} sources", all.MedianNanoseconds * buffersPerSecond / 1e9, GoalShareOfCore, Percent);
    }

    private static string Percent(double share) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{share * 100:0.000}%");

    /// <summary>
    /// Keeps the round with the lower median, so the reported figure is the best of five rather
    /// than an average.
    /// </summary>
    private static Measurement Best(Measurement kept, Measurement next) =>
        kept.Rounds == 0 || next.MedianNanoseconds < kept.MedianNanoseconds ? next : kept;

    private static AudioClip MakeClip(int index)
    {
        const int rate = 44100;
        var samples = new float[rate];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.2f * MathF.Sin(i * 2 * MathF.PI * (220 + (index * 30)) / rate);
        return new AudioClip("effect" + index, samples, 1, rate);
    }
}
