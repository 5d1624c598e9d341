/*
 * Covers the kit's debug support: per-service test switches, the log record queue, service
 * registration and package version listing. Saved data is initialised first because the switches
 * are stored there. The records and the registered services sit in static lists on
 * ContentSDKDebugging, which the tests read directly.
 */
using Kit.Testing;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.Sdk;

public sealed class SDKDebugTests : IDisposable
{
    private readonly KitHost _kit = new();

    public SDKDebugTests() => SavedData.Init();

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(null, false)]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("on", false)]
    public void Test_mode_follows_the_saved_switch(string? stored, bool expected)
    {
        // Null stands for a switch that was never stored, so nothing is written and the default,
        // off, is checked.
        if (stored is not null)
            SavedData.SetString("SDKDebugging_IronSourceMediation_enabled", stored);

        Assert.Equal(expected, SDKDebug.IsServiceInTestMode(SDKDebug.ServiceName.IronSourceMediation));
        // The switch belongs to one service: turning on the first leaves this one off.
        Assert.False(SDKDebug.IsServiceInTestMode(SDKDebug.ServiceName.Kidoz));
    }

    [Fact]
    public void Records_are_kept_newest_first_up_to_the_limit()
    {
        SDKDebug.Log(SDKDebug.ServiceName.Kidoz, "first");
        // The step moves the clock on, so the two records get different dates and the strict
        // comparison below can hold.
        _kit.Host.Step();
        SDKDebug.Log(SDKDebug.ServiceName.NuvoAds, "second");

        Assert.Equal(["second", "first"], ContentSDKDebugging.logQueue.Select(r => r.message));
        Assert.Equal(SDKDebug.ServiceName.NuvoAds, ContentSDKDebugging.logQueue[0].service_name);
        Assert.True(ContentSDKDebugging.logQueue[0].date > ContentSDKDebugging.logQueue[1].date);

        // Logging from many threads at once checks that the queue stays consistent while old
        // records are dropped at the limit.
        Parallel.For(0, 1500, i => SDKDebug.Log(SDKDebug.ServiceName.StatsTracker, "bulk"));
        // The order of the parallel records is not fixed, so one more is logged afterwards to give
        // a known newest entry.
        SDKDebug.Log(SDKDebug.ServiceName.StatsTracker, "newest");

        Assert.Equal(SDKDebug.MAX_RECORDS, ContentSDKDebugging.logQueue.Count);
        Assert.Equal("newest", ContentSDKDebugging.logQueue[0].message);
    }

    [Fact]
    public void Services_are_registered_in_order_with_duplicates_and_no_console_stays_inert()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.DeepLinking);
        SDKDebug.InitDebugService(SDKDebug.ServiceName.NuvoTools);
        SDKDebug.InitDebugService(SDKDebug.ServiceName.DeepLinking);

        Assert.Equal([SDKDebug.ServiceName.DeepLinking, SDKDebug.ServiceName.NuvoTools, SDKDebug.ServiceName.DeepLinking], ContentSDKDebugging.activated_debug_services);
        // With no console present, adding a tab gives null and removing one must simply return
        // without throwing.
        Assert.Null(DebugConsole.AddTab("tab", new Engine.Core.Resources.Template("t", _ => { })));
        DebugConsole.RemoveTab("tab");
        Assert.False(DebugConsole.console_open);
    }

    /// <summary>
    /// The space after the version is printed even without a date, so the undated text ends in a
    /// space.
    /// </summary>
    [Theory]
    [InlineData("2.0.66", true, "NuvoKIDS Base: 2.0.66 December 15, 2023")]
    [InlineData("9.1.0", false, "NuvoKIDS Base: 9.1.0 ")]
    public void Package_versions_print_with_and_without_a_date(string version, bool dated, string expected) =>
        Assert.Equal(expected, new PackageVersion("NuvoKIDS Base", version, dated ? new DateTime(2023, 12, 15) : null).ToString());

    /// <summary>
    /// The word Package moves from its place to the end, and the gap it leaves is the double space
    /// before Versions.
    /// </summary>
    [Fact]
    public void Formatted_names_split_words_and_end_with_package() =>
        Assert.Equal("Nuvo Kids Base  Versions Package", new PackageVersion("NuvoKidsBasePackageVersions", "1").GetFormattedName());

    [Fact]
    public void Only_concrete_version_classes_are_created()
    {
        var found = PackageVersions.FindPackages([typeof(SDKDebugTests).Assembly, typeof(SDKDebug).Assembly]);

        Assert.Contains(found, p => p is CountingPackage);
        Assert.DoesNotContain(found, p => p is AbstractPackage);
        Assert.Contains(found, p => p is NuvoKidsBasePackageVersions);
        // The count covers the kit's own assembly, so adding or removing a version class there
        // means changing this number.
        Assert.Equal(12, found.Count(p => p.GetType().Assembly == typeof(SDKDebug).Assembly));
    }

    /// <summary>
    /// Implements the interface but cannot be instantiated, so the search has to skip it.
    /// </summary>
    public abstract class AbstractPackage : IOnPackageVersionAdd
    {
        public abstract void OnPackageVersionAdd();
    }

    /// <summary>
    /// The concrete counterpart, which the search must find and create.
    /// </summary>
    public sealed class CountingPackage : IOnPackageVersionAdd
    {
        public void OnPackageVersionAdd()
        {
        }
    }
}
