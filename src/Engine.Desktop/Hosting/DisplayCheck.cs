namespace Engine.Desktop.Hosting;

/// <summary>
/// Tells, before a window is opened, whether there is a display to open it on. The window library is built
/// for X11 on Linux and the BSDs and crashes the process when started without a reachable X display, so the
/// display is checked first: a Wayland session is used through XWayland's DISPLAY.
/// </summary>
public static class DisplayCheck
{
    private const string Hint = "; run with --headless or under xvfb-run";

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

    /// <summary>The check for this process: the environment, then a connection to the X display.</summary>
    public static string? FindProblem()
    {
        var unix = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        var problem = FindProblem(Environment.GetEnvironmentVariable, unix);
        if (problem is not null || !unix)
            return problem;
        try
        {
            return X11.CanOpenDisplay() ? null : $"cannot open the display '{Environment.GetEnvironmentVariable("DISPLAY")}'" + Hint;
        }
        catch (DllNotFoundException)
        {
            return "cannot open the display: the X11 client library (libX11.so.6) is not installed" + Hint;
        }
    }
}
