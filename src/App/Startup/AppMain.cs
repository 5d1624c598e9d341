/*
 * Runs the program from arguments to exit code. Run parses the command line, answers help and
 * usage errors at once, and otherwise hands over to the play-through, RunHeadless or RunWindow.
 * Both of the latter prepare the engine through AppStartup, and a scene that does not exist ends
 * as a usage error. A StartupTrace goes along and is marked after each step, so moving a step also
 * changes what its line measures.
 */
using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Desktop.Rendering.ImGui;

namespace App.Startup;

/// <summary>The program: reads the command line, then runs the engine headless or in a window.</summary>
public static class AppMain
{
    /// <summary>The app's name in messages and folder names.</summary>
    public const string Name = "duckcamp";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        // Looked up in the raw arguments because the trace has to exist before parsing, which is
        // the first step it times.
        var trace = args.Contains("--trace-startup") ? StartupTrace.To(error) : StartupTrace.Off;
        var parsed = AppCommandLine.Parse(args);
        trace.Mark("command line parsed");
        if (parsed.HelpRequested)
        {
            AppCommandLine.WriteHelp(output, AppStartup.Scenes(), AppStartup.DefaultScene);
            return ExitCodes.Success;
        }
        // A result without options and without a help request was made by Failed, so Error is set
        // here.
        if (parsed.Options is not { } options)
            return UsageError(error, parsed.Error!);

        // File and folder errors from any of the three ways to run become one line and exit code
        // 1; other exceptions pass through.
        try
        {
            var folders = AppStartup.Folders(options);
            if (options.PlayThrough)
                return PlayThrough.PlayThroughMain.Run(options, folders, output, error);
            return options.Headless ? RunHeadless(options, folders, error, trace) : RunWindow(options, folders, error, trace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{Name}: {e.Message}");
            return ExitCodes.Failure;
        }
    }

    private static int RunHeadless(AppOptions options, AppFolders folders, TextWriter error, StartupTrace trace)
    {
        // StartHeadless disposes the host itself when the scene is missing, so there is nothing to
        // release on the error path.
        var (host, problem) = AppStartup.StartHeadless(options, folders);
        if (host is null)
            return UsageError(error, problem!);
        trace.Mark("engine, hooks and first scene");
        using (host)
        {
            host.Step();
            trace.Mark("first frame stepped");
            // The first frame was stepped apart so that it could be timed: --frames 5 leaves 4 to
            // run here, and --frames 1 leaves 0.
            host.RunFrames((options.Frames ?? 1) - 1);
        }
        return ExitCodes.Success;
    }

    private static int RunWindow(AppOptions options, AppFolders folders, TextWriter error, StartupTrace trace)
    {
        folders.Create();
        var runtime = new Runtime(AppStartup.RuntimeOptions(options, folders), TimeProvider.System);
        trace.Mark("settings read, engine created");
        var host = new DesktopHost(runtime, WindowOptions(options));
        try
        {
            host.AddStage(DesktopStages.Input());
            host.AddStage(new RenderListStage());
            host.AddStage(new ImGuiStage());
            // The trace marks "window open" when its own Open is called, so it stands after the
            // window's stages and before audio. Placed last, it would count the sound device's
            // time as the window's.
            host.AddStage(trace);
            host.AddStage(DesktopStages.Audio());
            // A scene that does not exist is refused before the window and the sound device open.
            var (scene, problem) = AppStartup.Prepare(runtime, options);
            if (scene is null)
                return UsageError(error, problem!);
            trace.Mark("engine-load hooks, scene checked");
            try
            {
                // Opens the stages too, so the mark after it covers the sound device. Without a
                // display the return still passes through the finally block, which stops the
                // engine and releases the host.
                host.Open();
            }
            catch (DisplayUnavailableException e)
            {
                error.WriteLine($"{Name}: {e.Message}");
                return ExitCodes.NoDisplay;
            }
            trace.Mark("sound device open");
            runtime.Start(scene);
            trace.Mark("first scene loaded");
            host.Run();
            return ExitCodes.Success;
        }
        finally
        {
            // Components' destroy steps may still release window resources, so the engine stops first.
            runtime.Shutdown();
            host.Dispose();
        }
    }

    /// <summary>
    /// Without --safe-area each lookup gives null, so the window is 1280x720 with no simulated
    /// screen; "portrait" gives 450x975.
    /// </summary>
    private static DesktopHostOptions WindowOptions(AppOptions options) => new()
    {
        Title = AppStartup.Title,
        Frames = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
        SimulatedScreen = SimulatedScreens.Of(options.SafeArea)?.Screen,
        // A simulated screen starts scaled down, so that it fits a 1080-pixel-high display.
        WindowWidth = SimulatedScreens.Of(options.SafeArea)?.WindowWidth ?? 1280,
        WindowHeight = SimulatedScreens.Of(options.SafeArea)?.WindowHeight ?? 720,
    };

    private static int UsageError(TextWriter error, string message)
    {
        error.WriteLine($"{Name}: {message}");
        error.WriteLine(AppCommandLine.Usage);
        return ExitCodes.Usage;
    }
}
