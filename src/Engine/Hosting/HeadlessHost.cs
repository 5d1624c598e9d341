using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.Preferences;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window: a manual clock that moves only when a frame is stepped (1/60 s by
/// default), a log capture, and nothing drawn. Tests, scripted runs and benchmarks use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    /// <summary>
    /// Starts an engine on a fresh clock; <see cref="Runtime.Start"/> is left to the caller. Without a store the
    /// preferences live in the options' preference file, or in memory when the options name none.
    /// </summary>
    public HeadlessHost(RuntimeOptions? options = null, IPreferenceStore? preferences = null, DateTimeOffset? startTime = null)
    {
        Clock = new FakeTimeProvider(startTime ?? new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        options ??= new RuntimeOptions
        {
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "engine-headless-" + Guid.NewGuid().ToString("N")),
            LogToStandardError = false,
            HookAssemblies = [],
            RandomSeed = 1,
        };
        var callerContext = SynchronizationContext.Current;
        Runtime = new Runtime(options, Clock, preferences);
        Runtime.Log.AddSink(Log);

        // The caller's thread (a test runner's) keeps its own context: frames install the engine's while they run,
        // and MainThreadScope does so for code a test starts between frames.
        SynchronizationContext.SetSynchronizationContext(callerContext);
    }

    public Runtime Runtime { get; }

    /// <summary>The clock behind real time and the wall clock; stepping a frame advances it by the frame's delta.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>Every record written to the log.</summary>
    public LogCapture Log { get; } = new();

    /// <summary>Steps one frame: the clock moves by <paramref name="delta"/>, then the frame runs.</summary>
    public void Step(float delta = DefaultDelta)
    {
        if (delta > 0f)
            Clock.Advance(TimeSpan.FromSeconds(delta));
        Runtime.Step(delta);
    }

    public void RunFrames(int frames, float delta = DefaultDelta)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
            Step(delta);
    }

    /// <summary>Steps frames covering <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds, float delta = DefaultDelta)
    {
        var frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        RunFrames(frames, delta);
    }

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame); false on time-out.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f, float delta = DefaultDelta)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var frames = (int)MathF.Ceiling(maxSeconds / delta);
        for (var i = 0; i <= frames; i++)
        {
            if (condition())
                return true;
            if (i < frames)
                Step(delta);
        }
        return false;
    }

    /// <summary>
    /// Makes the engine's main-thread context current until disposed, so that work started between frames
    /// (an async method a test calls) resumes on the main thread at the next frame.
    /// </summary>
    public MainThreadScope EnterMainThread() => new(Runtime.MainThread);

    public void Dispose()
    {
        var callerContext = SynchronizationContext.Current;
        Runtime.Shutdown();
        SynchronizationContext.SetSynchronizationContext(callerContext == Runtime.MainThread ? null : callerContext);
    }
}
