using Engine.Core;
using Engine.Core.Startup;
using Engine.Core.Threading;
using Engine.Mathematics;
using Engine.Services.Files;

namespace NuvoKIDS;

/// <summary>
/// The engine the kit works in, bound when that engine loads: its runtime, main thread, clock, random source and
/// files. Kit code reaches the engine through it rather than through the ambient running engine, and SDK
/// wrappers take a <see cref="KitMainThread"/> from it when they are made.
/// </summary>
internal sealed class KitContext
{
    private static KitContext? bound;

    private KitContext(Runtime runtime)
    {
        Runtime = runtime;
    }

    /// <summary>
    /// The context of the running engine: bound at its start-up, or on first use by an engine that started
    /// without the kit's start-up hooks (a bare tool or test engine).
    /// </summary>
    public static KitContext Current
    {
        get
        {
            var runtime = Runtime.Current;
            if (bound is null || !ReferenceEquals(bound.Runtime, runtime))
                bound = new KitContext(runtime);
            return bound;
        }
    }

    public Runtime Runtime { get; }

    public MainThreadContext MainThread => Runtime.MainThread;

    public TimeProvider Clock => Runtime.Time.Clock;

    /// <summary>The one random source of the kit: the engine's, seeded by its options or, without a seed, by the clock.</summary>
    public IRandomSource Random => Runtime.Random;

    /// <summary>The files every kit writer goes through: the engine's file system service, else the device's.</summary>
    public IFileSystem Files => FilesOf(Runtime);

    /// <summary>The kit's files of the running engine, or the device's when none runs.</summary>
    public static IFileSystem CurrentFiles => Runtime.CurrentOrNull is { } runtime ? FilesOf(runtime) : LocalFileSystem.Instance;

    /// <summary>A target for callbacks of outside SDKs, bound to this engine's main thread.</summary>
    public KitMainThread Callbacks() => new(Runtime);

    [OnEngineLoad]
    internal static void Bind(Runtime runtime) => bound = new KitContext(runtime);

    internal static void Reset() => bound = null;

    private static IFileSystem FilesOf(Runtime runtime) => runtime.Services.TryGet<IFileSystem>() ?? LocalFileSystem.Instance;
}
