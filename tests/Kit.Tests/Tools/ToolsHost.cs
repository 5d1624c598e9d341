using Kit.Testing;
using Kit.Testing.Tools;
using NuvoKIDS;
using NuvoKIDS.Tools;
using Platform.Tools;

namespace Kit.Tests.Tools;

/// <summary>A kit engine with saved data started, a scripted tools library and the tools object awake.</summary>
public sealed class ToolsHost : IDisposable
{
    public ToolsHost()
    {
        SavedData.Init();
        NuvoTools.run_worker = Inline;
        AppConfig.production_app_id = ProductionAppId;
        Library = new ScriptedToolsLibrary(Kit.Runtime);
        Kit.Runtime.Services.Set<IToolsLibrary>(Library);
        NuvoTools.Register(Kit.Runtime);
        Kit.Runtime.Resources.Instantiate(NuvoTools.TEMPLATE);
        Kit.Host.Step();
    }

    public const string ProductionAppId = "1234";

    public KitHost Kit { get; } = new();

    public ScriptedToolsLibrary Library { get; }

    public NuvoTools Tools => NuvoTools.instance!;

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after 10 s of frames.</summary>
    public void RunUntil(Func<bool> condition) => Assert.True(Kit.Host.RunUntil(condition, maxSeconds: 10f));

    public void Dispose() => Kit.Dispose();

    // Cipher work runs on the calling thread, so frames alone decide when an operation moves on.
    private static Task<string> Inline(Func<string> work)
    {
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception e)
        {
            return Task.FromException<string>(e);
        }
    }
}
