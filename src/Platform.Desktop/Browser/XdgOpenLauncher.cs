using System.ComponentModel;
using System.Diagnostics;
using Engine.Core.Logging;
using Platform.Browser;

namespace Platform.Desktop.Browser;

/// <summary>
/// Opens http and https addresses with "xdg-open". The address is one argument of the process, never passed
/// through a shell, and any other scheme is refused.
/// </summary>
public sealed class XdgOpenLauncher : IUrlLauncher
{
    public const string PROGRAM = "xdg-open";

    /// <summary>The process that opens <paramref name="url"/>: the address as its one argument, no shell.</summary>
    public static ProcessStartInfo StartInfo(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var start = new ProcessStartInfo(PROGRAM) { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        return start;
    }

    public bool Open(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!url.IsAbsoluteUri || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
            return false;
        try
        {
            using var process = Process.Start(StartInfo(url));
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning("XdgOpenLauncher::Open(Uri url) - " + e.Message);
            return false;
        }
    }
}
