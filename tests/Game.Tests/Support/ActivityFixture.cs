using System.Numerics;
using Content.Sound;
using Content.Tryouts;
using Corvani;
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Media.Audio;
using Engine.Media.Input;
using Engine.Services.Preferences;
using Engine.Testing;
using Kit.Testing;
using Minigames;

namespace Game.Tests.Support;

/// <summary>
/// A headless engine on a tryout scene ("try-NAME"), as the App would start it, run until the play page's location
/// has begun the activity: the game's, the content's and the UI framework's start-up hooks, a 1280 x 720 screen,
/// an in-memory preference store and a recording analytics provider. The pointer is driven through the engine's input queue at world points of the location's camera.
/// The sound table is the real one with one second of silence for every clip (rendering the real sounds takes
/// seconds); the art cache is shared by every fixture of the test run.
/// </summary>
public sealed class ActivityFixture : IDisposable
{
    private static readonly Lazy<TempFolder> SharedData = new(() =>
    {
        var folder = new TempFolder("activity");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Dispose();
        return folder;
    });

    private static readonly float[] Silence = new float[44100];

    /// <param name="awaitActivity">Step until the segment has begun its activity (off for a segment restored as completed).</param>
    public ActivityFixture(string tryout, Action<Runtime>? beforeStart = null, bool awaitActivity = true)
        : this(tryout.StartsWith(TryoutScenes.Prefix, StringComparison.Ordinal) ? tryout : TryoutScenes.Prefix + tryout,
            beforeStart, awaitActivity ? ActivityBegun : () => true, "the tryout's activity did not begin")
    {
    }

    private ActivityFixture(string scene, Action<Runtime>? beforeStart, Func<bool> ready, string failure)
    {
        GameHost.ResetStatics();
        var options = new RuntimeOptions
        {
            PersistentDataPath = SharedData.Value.Path,
            LogToStandardError = false,
            HookAssemblies = [typeof(GameStatics).Assembly, typeof(SoundTable).Assembly, typeof(UIFramework).Assembly],
            RandomSeed = 1,
        };
        Host = new HeadlessHost(options, new MemoryPreferenceStore());
        Runtime.Screen.Set(1280, 720);
        Runtime.RunEngineLoad();
        Runtime.Resources.Register(SoundResources.ResourcePath, SilentSounds);
        beforeStart?.Invoke(Runtime);
        Analytics.RegisterProvider(Recorder);
        Runtime.Start(scene);
        if (!Host.RunUntil(ready, StartSeconds))
            throw new InvalidOperationException($"Started in {scene}, {failure} within {StartSeconds} s.");
    }

    /// <summary>The game time a start may take until the fixture is ready.</summary>
    public const float StartSeconds = 20f;

    /// <summary>The game itself, started from its splash and run until the main menu is open and settled.</summary>
    public static ActivityFixture Game(Action<Runtime>? beforeStart = null) =>
        new(SplashScreen.SceneName, beforeStart,
            () => BasePage.BaseMainPage is { State: ViewState.Open } && !BasePage.OpenInProgress && !BackManager.IsLocked,
            "the main menu did not open");

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public RecordingAnalytics Recorder { get; } = new();

    /// <summary>Whether the segment of the tryout's location has begun its minigame or its task.</summary>
    public static bool ActivityBegun() =>
        LocationController.Instance?.CurrentSegment is { } segment
        && (segment.MinigameController is { IsPlaying: true } || segment.TaskController is { Phase: not TaskPhase.Ready });

    /// <summary>The play page the tryout runs on.</summary>
    public GamePage Page => GamePage.Instance ?? throw new InvalidOperationException("The tryout has no play page.");

    /// <summary>The screen point (pixels, origin bottom-left) of the play page's help button.</summary>
    public Vector2 HelpButtonScreenPoint =>
        ScreenPoint(Page.HelpButton ?? throw new InvalidOperationException("The play page has no help button."));

    /// <summary>Taps the play page's help button through the input queue.</summary>
    public void TapHelp() => Tap(Page.HelpButton!);

    /// <summary>The screen point (pixels, origin bottom-left) of a screen object, through the camera of its layer.</summary>
    public static Vector2 ScreenPoint(Component control)
    {
        ArgumentNullException.ThrowIfNull(control);
        var camera = Corvani.UI.Layout.CameraManager.GetCamera(control.SceneObject, true)
            ?? throw new InvalidOperationException($"No screen camera shows {control.SceneObject.Name}.");
        var screen = camera.WorldToScreenPoint(control.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A press and a release on a screen object (a button of a page or popup), and two frames for the click to arrive.</summary>
    public void Tap(Component control)
    {
        PressAtScreen(ScreenPoint(control));
        Release();
        Host.RunFrames(2);
    }

    /// <summary>Puts the pointer down at the screen point <paramref name="screen"/> and steps a frame.</summary>
    public void PressAtScreen(Vector2 screen)
    {
        Input.MoveMouse(screen);
        Input.PressMouse(0);
        Host.Step();
    }

    /// <summary>The activity the tryout began.</summary>
    public T Activity<T>()
        where T : BaseMinigame =>
        Runtime.Scenes.FindFirstOfType<T>() ?? throw new InvalidOperationException($"The tryout holds no {typeof(T).Name}.");

    /// <summary>The task of the tryout's first segment.</summary>
    public T Task<T>()
        where T : BaseTask =>
        Runtime.Scenes.FindFirstOfType<T>() ?? throw new InvalidOperationException($"The tryout holds no {typeof(T).Name}.");

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails the test when it does not within <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 20f, string? what = null)
    {
        if (!Host.RunUntil(condition, seconds))
            throw new TimeoutException($"Not within {seconds} s: {what ?? "the awaited state"}.");
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Puts the pointer down at <paramref name="world"/> and steps a frame.</summary>
    public void Press(Vector2 world) => PressAtScreen(ToScreen(world));

    /// <summary>Moves the pointer to <paramref name="world"/> and steps a frame.</summary>
    public void MoveTo(Vector2 world)
    {
        Input.MoveMouse(ToScreen(world));
        Host.Step();
    }

    /// <summary>Lifts the pointer where it is and steps a frame.</summary>
    public void Release()
    {
        Input.ReleaseMouse(0);
        Host.Step();
    }

    /// <summary>A press and a release at <paramref name="world"/>.</summary>
    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="frames"/> even steps, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        Release();
    }

    /// <summary>Presses dot <paramref name="dots"/>[0] of <paramref name="manager"/> and moves through the others, four steps a connection, keeping the pointer down.</summary>
    public void TraceDots(Minigames.DotsConnection.DotsManager manager, params int[] dots)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(dots);
        Press(At(dots[0]));
        for (var i = 1; i < dots.Length; i++)
        {
            for (var step = 1; step <= 4; step++)
                MoveTo(Vector2.Lerp(At(dots[i - 1]), At(dots[i]), step / 4f));
        }

        Vector2 At(int dot)
        {
            var at = manager.Points[dot].Transform.Position;
            return new Vector2(at.X, at.Y);
        }
    }

    /// <summary>Runs <paramref name="action"/> as the frame would: on the main thread, under the engine's context.</summary>
    public void OnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        using (Host.EnterMainThread())
            action();
    }

    /// <summary>
    /// Waits until the board's help search has posted its result to the main thread, then steps the frame that takes
    /// it in, so the frames stepped do not depend on how fast the worker was; gives up after 30 s on the wall clock.
    /// </summary>
    public void AwaitSearch(Minigames.UnblockMe.Board board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        while (board.IsSearching)
        {
            var left = TimeSpan.FromSeconds(30) - deadline.Elapsed;
            if (left <= TimeSpan.Zero || !SpinWait.SpinUntil(() => Runtime.MainThread.Pending > 0, left))
                throw new TimeoutException("The help search did not come back.");
            Host.Step();
        }
    }

    /// <summary>Whether a sound of the clip named <paramref name="clip"/> is playing now.</summary>
    public static bool IsPlaying(string clip) => SoundManager.SoundsAudio.Any(a => a.Source.Clip?.Name == clip && a.Playing);

    /// <summary>The screen point (pixels, origin bottom-left) of a world point through the location's camera.</summary>
    public Vector2 ToScreen(Vector2 world)
    {
        var camera = LocationController.Instance?.MainCamera?.ScreenCamera
            ?? throw new InvalidOperationException("The tryout has no location camera.");
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    public void Dispose()
    {
        Host.Dispose();
        GameHost.ResetStatics();
        // The UI framework's statics (pool, cameras, stacks) would otherwise outlive this engine into the next test's.
        UIFramework.ResetStatics();
    }

    private InputQueue Input => InputSystem.Of(Runtime).Queue;

    /// <summary>The real sound table with one second of silence for every clip.</summary>
    internal static SoundResources SilentSounds()
    {
        var groups = new List<SoundGroup>();
        var clips = new List<SoundClip>();
        foreach (var (name, sounds) in SoundTable.Groups)
        {
            var group = new SoundGroup(name);
            groups.Add(group);
            clips.AddRange(sounds.Select(s => new SoundClip(group, new AudioClip(s.Name, Silence, 1, Silence.Length), s.Id)));
        }

        return new SoundResources(groups, clips);
    }
}
