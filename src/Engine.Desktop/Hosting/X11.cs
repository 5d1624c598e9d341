using System.Runtime.InteropServices;

namespace Engine.Desktop.Hosting;

/// <summary>The two calls of the X11 client library needed to reach the display and let it go.</summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";

    /// <summary>A connection to the display named by DISPLAY, or 0 when it cannot be reached.</summary>
    public static nint Open() => XOpenDisplay(0);

    public static void Close(nint display) => _ = XCloseDisplay(display);

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
