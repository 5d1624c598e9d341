using Engine.Core;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>
/// A sample of the base behaviour, run only when the test list names it: it throws for the first 10 s of game
/// time, then fails its start check until 25 s have passed.
/// </summary>
public sealed class DummyTest : IntegrationTest
{
    public const string SYMBOL = "GEN_DEBUG";

    public DummyTest()
    {
        name = "Dummy Test";
        scripting_define_symbols.Add(SYMBOL);
        needed_scripting_symbols.Add(SYMBOL);
    }

    private static double GameTime => Runtime.Current.Time.GameTime;

    public override Result CheckIfPackagesWereAdded() =>
        GameTime < 10 ? throw new InvalidOperationException("Test exception") : Result.Succeeded;

    public override Result CheckIfConfigsWereLoaded()
    {
        network_ids = ["DEBUG KEY!"];
        return Result.Succeeded;
    }

    public override Result CheckIfPackagesInitialised() => GameTime > 25 ? Result.Succeeded : Result.Failed;
}
