using System.Globalization;
using System.Net.NetworkInformation;

namespace Engine.Core.Application;

/// <summary>What the running application knows about itself and its device.</summary>
public sealed class AppInfo
{
    private readonly RuntimeOptions _options;
    private string _clipboard = "";

    internal AppInfo(RuntimeOptions options)
    {
        _options = options;
        DeepLinkUrl = options.DeepLinkUrl ?? "";
        SystemLanguage = options.SystemLanguage ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    }

    /// <summary>The folder for the app's own files (saved data, caches, snapshots).</summary>
    public string PersistentDataPath => _options.PersistentDataPath;

    /// <summary>The folder of files packaged with the app.</summary>
    public string StreamingAssetsPath => _options.StreamingAssetsPath;

    public string Version => _options.Version;

    public string BundleId => _options.BundleId;

    public string ProductName => _options.ProductName;

    /// <summary>The platform's name as the app reports it.</summary>
    public string PlatformName => _options.PlatformName;

    /// <summary>The system language, two letters (ISO 639-1).</summary>
    public string SystemLanguage { get; }

    /// <summary>Always false: there is no editor.</summary>
    public bool IsEditor => false;

    /// <summary>Whether the internet can be reached now (a real check unless a test overrides it).</summary>
    public bool InternetReachable => InternetCheck();

    /// <summary>Replaces the reachability check (tests, simulated offline runs).</summary>
    public Func<bool> InternetCheck { get; set; } = static () => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>The deep link the app was opened with, or "".</summary>
    public string DeepLinkUrl { get; private set; }

    /// <summary>Raised on the main thread when a deep link opens the running app.</summary>
    public event Action<string>? DeepLinkActivated;

    /// <summary>Text on the system clipboard; the host may connect the real clipboard.</summary>
    public string Clipboard
    {
        get => ClipboardReader?.Invoke() ?? _clipboard;
        set
        {
            _clipboard = value ?? "";
            ClipboardWriter?.Invoke(_clipboard);
        }
    }

    public Func<string>? ClipboardReader { get; set; }

    public Action<string>? ClipboardWriter { get; set; }

    /// <summary>Memory the process uses, in bytes.</summary>
    public long ProcessMemoryBytes => Environment.WorkingSet;

    /// <summary>Memory of the device, in bytes.</summary>
    public long SystemMemoryBytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    /// <summary>
    /// Whether the engine's own splash screen has finished. The engine shows none, so this is true unless a test
    /// holds it back to script a slow device.
    /// </summary>
    public bool SplashFinished { get; set; } = true;

    /// <summary>True once <see cref="Quit"/> was called; the host ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Delivers a deep link to the running app (the host calls this).</summary>
    public void ActivateDeepLink(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        DeepLinkUrl = url;
        DeepLinkActivated?.Invoke(url);
    }
}
