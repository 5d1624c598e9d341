namespace Engine.Desktop.Hosting;

/// <summary>
/// Tells, before a window is opened, whether there is a display to open it on. The window library is built
/// for X11 on Linux and the BSDs and crashes the process when started without a reachable X display, so the
/// display is checked first: a Wayland session is used through XWayland's DISPLAY.
/// </summary>
public static class DisplayCheck
{
    private const string Hint = "; run with --headless or under xvfb-run";

    /// <summary>Tries to reach the display this often, a short pause apart, before giving up.</summary>
    private const int Attempts = 3;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>A one-line reason when the environment names no usable display, else null.</summary>
    public static string? FindProblem(Func<string, string?> environment, bool isUnixDesktop)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!isUnixDesktop || !string.IsNullOrEmpty(environment("DISPLAY")))
            return null;
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "no display available (DISPLAY and WAYLAND_DISPLAY are unset)" + Hint
            : "no X11 display (DISPLAY is unset; the window needs X11 or XWayland)" + Hint;
    }

    /// <summary>The check for this process, for callers that only ask (a window started later needs <see cref="Connect"/>).</summary>
    public static string? FindProblem()
    {
        using var connection = Connect(out var problem);
        return problem;
    }

    /// <summary>
    /// Checks the environment, then connects to the X display and keeps that connection open: dispose it only
    /// after the window library has started. An X server that resets when its last client leaves (plain Xvfb,
    /// xvfb-run, as CI uses) would otherwise be resetting just as the window library connects; that connection
    /// is dropped and the window library, which does not check for it, crashes inside its start-up. A display in
    /// the middle of such a reset is tried again a few times. Returns null and a one-line problem when there is
    /// no display.
    /// </summary>
    public static DisplayConnection? Connect(out string? problem)
    {
        var unix = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        problem = FindProblem(Environment.GetEnvironmentVariable, unix);
        if (problem is not null)
            return null;
        if (!unix)
            return new DisplayConnection(0);
        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var display = X11.Open();
                if (display != 0)
                    return new DisplayConnection(display);
                if (attempt < Attempts)
                    Thread.Sleep(Pause);
            }
            problem = $"cannot open the display '{Environment.GetEnvironmentVariable("DISPLAY")}'" + Hint;
        }
        catch (DllNotFoundException)
        {
            problem = "cannot open the display: the X11 client library (libX11.so.6) is not installed" + Hint;
        }
        return null;
    }
}
