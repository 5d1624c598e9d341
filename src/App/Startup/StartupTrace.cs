using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Desktop.Hosting;

namespace App.Startup;

/// <summary>
/// With --trace-startup, one line per start-up step on standard error: the time since the process started and
/// the step's own share. Steps: runtime (process start to Main), command line, engine, hooks (the engine-load
/// hooks and the scene check), window, sound device, first scene, first frame drawn. Without the option it records nothing.
/// </summary>
public sealed class StartupTrace : IDesktopFrameStage
{
    private readonly TextWriter? _output;
    private readonly long _origin = Stopwatch.GetTimestamp();
    private readonly TimeSpan _ageAtOrigin;
    private TimeSpan _last;
    private bool _firstFrameSeen;

    private StartupTrace(TextWriter? output)
    {
        _output = output;
        if (output is null)
            return;
        // The process's age when the trace starts: the runtime's own start-up before Main.
        using var process = Process.GetCurrentProcess();
        _ageAtOrigin = TimeProvider.System.GetUtcNow().UtcDateTime - process.StartTime.ToUniversalTime();
        Mark("runtime started, Main reached");
    }

    public static StartupTrace Off { get; } = new(null);

    public static StartupTrace To(TextWriter output) => new(output);

    /// <summary>Writes the step that just ended.</summary>
    public void Mark(string step)
    {
        if (_output is null)
            return;
        var now = _ageAtOrigin + Stopwatch.GetElapsedTime(_origin);
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup: {now.TotalMilliseconds,8:0.0} ms  {step} (+{(now - _last).TotalMilliseconds:0.0} ms)"));
        _last = now;
    }

    // Added between the window's own stages and the sound device's, so its opening marks the window's.
    void IDesktopFrameStage.Open(Runtime runtime) => Mark("window open");

    void IDesktopFrameStage.Draw(Runtime runtime, DesktopView view)
    {
        if (_firstFrameSeen)
            return;
        _firstFrameSeen = true;
        Mark("first frame drawn");
    }
}
