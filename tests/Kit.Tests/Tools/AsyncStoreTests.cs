/*
 * Checks the callback-based store calls of the tools object: order within a key, giving up without
 * an answer, throwing callbacks, failed cipher work and answers that nobody claims. ToolsHost
 * supplies a scripted native library whose answers can be held back and released. Each test steps
 * frames until the callbacks have filled the shared result list, then compares that list with the
 * calls the library recorded.
 */
using Engine.Core.Logging;
using NuvoKIDS.Tools;
using Platform.Tools;

namespace Kit.Tests.Tools;

public sealed class AsyncStoreTests : IDisposable
{
    private readonly ToolsHost _host = new();
    private readonly List<string> _results = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Operations_on_one_key_run_in_call_order_while_another_key_runs_beside_them()
    {
        // Holding the answers keeps the first set on "a" open, so the second set has to queue
        // behind it while the get on "b" may start.
        _host.Library.HoldEvents = true;
        _host.Tools.SetValueAsync("a", "1", ok => _results.Add("set a=1 " + ok));
        _host.Tools.SetValueAsync("a", "2", ok => _results.Add("set a=2 " + ok));
        _host.Tools.GetValueAsync("b", value => _results.Add("get b " + value), "none");
        _host.Kit.Host.RunFrames(2);

        // Two calls are out after two frames; the set to 2 is still waiting. Sorting keeps the
        // check independent of which key's call left first.
        Assert.Equal(["getValueAsync", "setValueAsync"], AsyncCalls().Order());
        _host.Library.HoldEvents = false;
        _host.Library.Release();
        _host.RunUntil(() => _results.Count == 3);

        Assert.Equal(["get b none", "set a=1 True", "set a=2 True"], _results.Order());
        Assert.True(_results.IndexOf("set a=1 True") < _results.IndexOf("set a=2 True"));
        Assert.Equal("setValueAsync", AsyncCalls()[^1]);
        Assert.Empty(NuvoTools.pending_operations);
        Assert.Equal("2", Read("a"));
    }

    [Fact]
    public void Without_an_answer_an_operation_gives_up_after_five_seconds_and_its_late_answer_is_dropped()
    {
        _host.Tools.SetValueAsync("a", "1", ok => _results.Add("first " + ok));
        _host.RunUntil(() => _results.Count == 1);
        _host.Library.HoldEvents = true;
        _host.Tools.GetValueAsync("a", value => _results.Add("get " + value), "none");
        _host.Tools.SetValueAsync("a", "2", ok => _results.Add("set " + ok));

        // At 4.9 s the limit has not passed, so the list still holds just "first True".
        _host.Kit.Host.RunSeconds(4.9f);
        Assert.Single(_results);
        _host.RunUntil(() => _results.Count == 3);
        // False means that no answer came in time, not that nothing was written: the library did
        // take the value, and the read at the end returns 2.
        Assert.Equal(["first True", "get none", "set False"], _results);

        _host.Library.HoldEvents = false;
        _host.Library.Release();
        _host.Kit.Host.RunFrames(2);
        Assert.Empty(NuvoTools.receivedAsyncValues);
        // One warning for the get and one for the set, and neither late answer is left in the
        // received list.
        Assert.Equal(2, _host.Kit.Host.Log.Messages(LogKind.Warning).Count(m => m.Contains("late", StringComparison.Ordinal)));
        Assert.Equal("2", Read("a"));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_next_operation_on_its_key_still_runs()
    {
        _host.Tools.GetValueAsync("a", _ => throw new InvalidOperationException("boom"), "none");
        _host.Tools.SetValueAsync("a", "1", ok => _results.Add("set " + ok));

        _host.RunUntil(() => _results.Count == 1);

        Assert.Equal(["set True"], _results);
        Assert.Contains(_host.Kit.Host.Log.Messages(LogKind.Error), m => m.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_encipherment_fails_the_operation_and_stores_nothing()
    {
        // Set after the host is built, because ToolsHost's constructor installs its own worker and
        // would overwrite this one.
        NuvoTools.run_worker = _ => Task.FromException<string>(new InvalidOperationException("no cipher"));
        _host.Tools.SetValueAsync("a", "1", ok => _results.Add("set " + ok));
        _host.Tools.GetValueAsync("a", value => _results.Add("get " + value), "none");

        _host.RunUntil(() => _results.Count == 2);

        Assert.Equal(["set False", "get none"], _results);
        Assert.Empty(_host.Library.Values);
        Assert.DoesNotContain(_host.Library.Calls, c => c.StartsWith("setValueAsync", StringComparison.Ordinal));
    }

    [Fact]
    public void Unclaimed_answers_stay_listed_up_to_a_bound_and_the_oldest_go_first()
    {
        // Sends six answers more than the list may hold, so nobody0 to nobody5 are dropped with a
        // warning each and nobody6 becomes the first entry.
        for (var i = 0; i < NuvoTools.MAX_RECEIVED_ASYNC_VALUES + 6; i++)
            _host.Library.Send(ToolsEvents.AsyncAnswer(ToolsEvents.OPERATION_GET, "nobody" + i, "v"));
        _host.Kit.Host.Step();

        Assert.Equal(NuvoTools.MAX_RECEIVED_ASYNC_VALUES, NuvoTools.receivedAsyncValues.Count);
        Assert.Equal("nobody6", NuvoTools.receivedAsyncValues[0].key);
        Assert.Equal(6, _host.Kit.Host.Log.Messages(LogKind.Warning).Count(m => m.Contains("dropped the oldest", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A recorded call is the method name followed by a space and its arguments, so the first word
    /// is the name.
    /// </summary>
    private List<string> AsyncCalls() => _host.Library.Calls.Where(c => c.Contains("Async", StringComparison.Ordinal)).Select(c => c.Split(' ')[0]).ToList();

    /// <summary>
    /// The default "none" is not null, so the wait ends for a missing key too.
    /// </summary>
    private string Read(string key)
    {
        string? value = null;
        _host.Tools.GetValueAsync(key, v => value = v, "none");
        _host.RunUntil(() => value is not null);
        return value!;
    }
}
