using System.Runtime.InteropServices;

namespace Engine.Desktop.Hosting;

/// <summary>The two calls of the X11 client library needed to test that the display can be reached.</summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";

    /// <summary>Opens and closes a connection to the display named by DISPLAY.</summary>
    public static bool CanOpenDisplay()
    {
        var display = XOpenDisplay(0);
        if (display == 0)
            return false;
        _ = XCloseDisplay(display);
        return true;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
