/*
 * Guards the kit's static state against leaking from one engine run into the next. One test resets
 * the statics after a full run and compares them with their declared defaults. The other compares
 * snapshots taken right after loading two engines in the same process. A new static field that is
 * not reset shows up in these comparisons.
 */
using Engine.Hosting;
using Engine.Testing;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Sdk;

public sealed class KitStaticsTests
{
    private static readonly System.Reflection.Assembly KitAssembly = typeof(KitStatics).Assembly;

    [Fact]
    public void After_a_kit_ran_its_reset_puts_every_static_of_the_kit_back_to_its_declared_default()
    {
        using (var kit = new KitHost(firstScene: KitStartup.DEMO_SCENE))
        {
            SavedData.SetInt("coins", 12);
            ATTRequest.Request(_ => { });
            kit.Host.Step(60);
            kit.Settle();
        }

        KitStatics.Reset();

        Assert.Empty(StaticFields.ChangedFromDeclared(KitAssembly));
    }

    [Fact]
    public void A_second_engine_in_one_process_starts_from_the_state_the_first_one_started_from()
    {
        var first = Loaded(out var engine);
        engine.Runtime.Start(KitStartup.DEMO_SCENE);
        SavedData.SetInt("coins", 12);
        ATTRequest.Request(_ => { });
        engine.Step(60);
        Assert.True(SavedData.Flush(TimeSpan.FromSeconds(10)));
        // This snapshot shows that the first run really changed statics; without it, equal first
        // and second snapshots would prove nothing.
        var used = StaticFields.Snapshot(KitAssembly);
        engine.Dispose();

        // Reset is not called between the engines, so disposing one and loading the next must
        // restore the state by themselves.
        var second = Loaded(out engine);
        engine.Dispose();
        KitStatics.Reset();

        Assert.NotEmpty(StaticFields.Differences(first, used));
        Assert.Empty(StaticFields.Differences(first, second));
    }

    /// <summary>A new engine with the kit's start-up hooks, loaded but not started, and the kit's statics then.</summary>
    private static IReadOnlyDictionary<string, string> Loaded(out HeadlessHost engine)
    {
        engine = TestEngine.Create(hookAssemblies: [KitAssembly], start: false);
        engine.Runtime.RunEngineLoad();
        return StaticFields.Snapshot(KitAssembly);
    }
}
