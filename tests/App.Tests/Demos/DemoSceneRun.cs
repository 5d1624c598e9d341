using App.Startup;
using Engine.Hosting;
using Engine.Testing;

namespace App.Tests.Demos;

/// <summary>
/// The App started headless in one of its kit demo scenes, offline on a 1280 × 720 screen, in a folder of its own;
/// the kit's statics start from a new process's and are put back after.
/// </summary>
internal sealed class DemoSceneRun : IDisposable
{
    private readonly TempFolder _dir;

    public DemoSceneRun(string scene)
    {
        _dir = new TempFolder("app-" + scene);
        // The kit's statics outlive an engine; this run starts from a new process's.
        Kit.Testing.ConfigHost.ResetKit();
        var options = new AppOptions { Headless = true, Frames = 1, DataDir = _dir.Path, Scene = scene };
        var (host, error) = AppStartup.StartHeadless(options, AppStartup.Folders(options));
        Assert.Null(error);
        Host = host!;
        // Offline: the packaged configuration is taken at once.
        Host.Runtime.Application.InternetCheck = static () => false;
        Host.Runtime.Screen.Set(1280, 720);
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Kit.Testing.ConfigHost.ResetKit();
        _dir.Dispose();
    }
}
