/*
 * Counts down frame by frame and, when the timer drops below zero, runs the whole list of tests
 * and sends their reports to the console tab. The list is built once at start, so later cycles
 * reuse the same test instances, which share one parsed data root. A cycle's outcome travels
 * through all_tests_passed, which Step sets and RunCycle may clear; while it stays true, Step does
 * nothing more.
 */
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Services.Json;
using NuvoKIDS.Utils.Debug.Console;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS;

/// <summary>
/// Runs the integration tests on a doubling schedule (5 s after it starts, then 10 s, 20 s, … after each cycle)
/// until a whole cycle passes, and shows each report in the console's Integration tests tab. The tests come
/// from the packaged list "Nuvokids/integration_tests"; only registered test classes are ever created.
/// </summary>
public sealed class IntegrationTestController : Component
{
    public const string RESOURCE_PATH = "Nuvokids/integration_tests";

    public List<IntegrationTest> integration_tests = [];
    public float timer = 5f;
    public float next_timer = 10f;
    public bool all_tests_passed;

    /// <summary>The tab the reports go to; by default the live console's.</summary>
    internal Func<ContentIntegrationTest?> tab = static () => DebugConsole.instance?.console?.content_integration_tests;

    public List<IntegrationTest> GetTests()
    {
        var root = LoadData();
        if (root is null)
        {
            Log.Info("No test integration data file found!");
            // With no tests nothing can fail, so the first cycle counts as passed and the schedule
            // ends there.
            return [];
        }
        // These four run whenever the list loads, whatever its rows enable.
        var tests = new List<IntegrationTest>
        {
            new CompliantIntegrationTest { name = "Compliant Test", integration_data = root },
            new DefaultPackagesIntegrationTest { integration_data = root },
            new AdvertisingIDIntegrationTest { name = "Advertising ID Test", integration_data = root },
            new AndroidApiLevelTest { name = "Android API Level Test", integration_data = root },
        };
        foreach (var row in root.data ?? [])
        {
            // Null and disabled rows are skipped, as are rows without a class, which serve only as
            // switches.
            if (row is not { enabled: true } || string.IsNullOrEmpty(row.test_class))
                continue;
            // An unregistered name still yields a placeholder, so the row stays in the run instead
            // of vanishing.
            var test = IntegrationTestRegistry.Create(row.test_class)
                ?? new IntegrationTest { class_not_found = true, name = row.test_class };
            test.integration_data = root;
            tests.Add(test);
        }
        return tests;
    }

    /// <summary>One frame of the count-down; a cycle runs when it passes zero.</summary>
    public void Step(float _delta)
    {
        if (all_tests_passed)
            return;
        timer -= _delta;
        // The tab may be null; the cycle then still runs and its verdict still counts.
        var content = tab();
        content?.UpdateTimer(timer);
        if (timer >= 0)
            return;
        // Set before the run because RunCycle only ever clears it.
        all_tests_passed = true;
        // The first cycle comes after 5 s and sets timer to 10 and next_timer to 20; if it fails,
        // the next wait is 10 s, then 20 s.
        timer = next_timer;
        next_timer *= 2;
        RunCycle(content);
        if (!all_tests_passed)
            return;
        timer = -1;
        content?.UpdateTimer(-1);
    }

    protected override void OnStart() => integration_tests = GetTests();

    protected override void OnUpdate() => Step(TimeUtils.capped_unscaled_delta_time);

    private void RunCycle(ContentIntegrationTest? content)
    {
        var symbols = new List<IntegrationTestResult> { new("Scripting Define Symbols", Result.Succeeded) };
        foreach (var test in integration_tests)
        {
            List<IntegrationTestResult> report;
            try
            {
                report = test.TestIntegration();
                symbols.AddRange(test.GetScriptingSymbolsResults());
            }
            catch (Exception e)
            {
                // An exception from either call replaces the report with a failed one, so one
                // broken test doesn't stop the others.
                report = [new(test.name ?? "Failed test", Result.Failed), new(e.ToString(), Result.Failed)];
            }
            // Only a report's first line decides whether the cycle repeats; an empty report counts
            // as passed.
            if (report.Count > 0 && report[0].result == Result.Failed)
                all_tests_passed = false;
            content?.UpdateTestResult(report);
        }
        // The header takes the failure of any line below it, without affecting all_tests_passed.
        if (symbols.Skip(1).Any(row => row.result == Result.Failed))
            symbols[0].result = Result.Failed;
        content?.UpdateTestResult(symbols);
    }

    private IntegrationTestDataRoot? LoadData()
    {
        if (Runtime.Resources.Load<string>(RESOURCE_PATH) is not { } json)
            return null;
        try
        {
            return JsonMapper.FromJson<IntegrationTestDataRoot>(json);
        }
        catch (JsonMappingException e)
        {
            Log.Error("IntegrationTestController::GetTests: the test list is not JSON: " + e.Message);
            return null;
        }
    }
}
