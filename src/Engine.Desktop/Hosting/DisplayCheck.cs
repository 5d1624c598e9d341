namespace Engine.Desktop.Hosting;

/// <summary>Tells, before a window is opened, whether the session has a display to open it on.</summary>
public static class DisplayCheck
{
    /// <summary>
    /// A one-line reason when no display is reachable, else null. On Linux and the BSDs a window needs an
    /// X11 (DISPLAY) or Wayland (WAYLAND_DISPLAY) session; other systems always have a desktop.
    /// </summary>
    public static string? FindProblem(Func<string, string?> environment, bool isUnixDesktop)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!isUnixDesktop)
            return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "no display available (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless or under xvfb-run";
    }

    /// <summary>The check for this process.</summary>
    public static string? FindProblem() =>
        FindProblem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());
}
