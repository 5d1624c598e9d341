using Content.Locations;
using Content.Tests.Art;
using Corvani;
using Engine.Core.Startup;
using Engine.Hosting;
using Engine.Testing;

namespace Content.Tests.Locations;

/// <summary>A headless engine with the content's scenes, the repository's assets and a silent sound table, so that no clip is rendered.</summary>
public sealed class LocationHost : IDisposable
{
    public LocationHost()
    {
        Host = TestEngine.Create(
            o => o with { StreamingAssetsPath = RepositoryAssets.Folder },
            hookAssemblies: StartupHooks.EngineAssembliesFrom(typeof(ForestScene).Assembly),
            start: false);
        Host.Runtime.Screen.Set(1280, 720);
        Host.Runtime.RunEngineLoad();
        Host.Runtime.Resources.Register(SoundResources.ResourcePath, new SoundResources());
        Host.Runtime.Start();
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        var data = Host.Runtime.Application.PersistentDataPath;
        Host.Dispose();
        Directory.Delete(data, recursive: true);
    }
}
