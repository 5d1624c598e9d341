/*
 * Checks how work from other threads reaches the engine's main thread, using a fresh headless host
 * for each test. Callbacks posted to `MainThread` queue up until `Step` pumps them on the calling
 * thread, so the tests assert twice: once before the step, when nothing may have run, and once
 * after it. Worker threads are joined or awaited before the step, which leaves no race about what
 * is in the queue. The last test makes its own host because it must dispose it midway.
 */
using Engine.Core.Logging;
using Engine.Hosting;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class MainThreadContextTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Awaited_work_resumes_on_the_main_thread_at_the_next_pump()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        using var release = new ManualResetEventSlim();
        // Stays null until the rest of `Work` runs, so "not resumed yet" can be told from any
        // thread id.
        int? resumedOn = null;

        async Task Work()
        {
            // The worker is held until the await has suspended: one that finished first would let Work go on inline.
            await Task.Run(() => release.Wait());
            resumedOn = Environment.CurrentManagedThreadId;
        }

        Task running;
        // The await captures the context that is current when `Work` suspends, so the call has to
        // happen inside this scope. Outside it the continuation would not be queued for the pump.
        using (_host.EnterMainThread())
            running = Work();
        Assert.False(running.IsCompleted);
        release.Set();
        // The continuation is posted by a pool thread at a time of its own choosing. Waiting for a
        // pending entry makes sure the single step below has something to run; the 30 seconds only
        // bound a failing run.
        Assert.True(SpinWait.SpinUntil(() => _host.Runtime.MainThread.Pending > 0, TimeSpan.FromSeconds(30)), "the worker's end posted the rest");
        Assert.Null(resumedOn);
        _host.Step();
        Assert.Equal(mainThread, resumedOn);
        Assert.True(running.IsCompletedSuccessfully);
    }

    [Fact]
    public void Real_time_delays_follow_the_engine_clock()
    {
        var done = false;

        async Task Work()
        {
            await _host.Runtime.Time.Delay(TimeSpan.FromSeconds(1));
            done = true;
        }

        using (_host.EnterMainThread())
            _ = Work();
        // A frame is 1/60 second, so 59 frames fall just short of the one-second delay. Two more
        // make 61, which leaves a frame of slack for rounding and for the continuation to be
        // pumped.
        _host.RunFrames(59);
        Assert.False(done);
        _host.RunFrames(2);
        Assert.True(done);
    }

    [Fact]
    public void Posts_from_several_threads_keep_their_order_per_thread()
    {
        var context = _host.Runtime.MainThread;
        var seen = new List<(int Thread, int Index)>();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                // A `for` loop has one variable shared by its closures. Without this copy the
                // callbacks, which run after the loop, would see its final value of 200.
                var index = i;
                // `seen` is a plain list without a lock. That works because the worker only queues
                // the add, and the adds run one after another inside the pump.
                context.Post(() => seen.Add((t, index)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        _host.Step();

        Assert.Equal(800, seen.Count);
        // `GroupBy` keeps the order of its source, so each group must read 0 to 199. How the four
        // threads interleave is left open.
        foreach (var group in seen.GroupBy(s => s.Thread))
            Assert.Equal(Enumerable.Range(0, 200), group.Select(g => g.Index));
    }

    [Fact]
    public void Work_posted_while_pumping_waits_for_the_next_pump_and_failures_are_logged()
    {
        var context = _host.Runtime.MainThread;
        var order = new List<string>();
        context.Post(() =>
        {
            order.Add("first");
            context.Post(() => order.Add("later"));
        });
        // Sits between two good callbacks, so "second" in the journal shows that a throwing
        // callback doesn't end the pump.
        context.Post(() => throw new InvalidOperationException("posted failure"));
        context.Post(() => order.Add("second"));
        _host.Step();
        // "later" was queued by "first" during this pump and is still missing, so a pump doesn't
        // take up entries added while it runs.
        Assert.Equal(["first", "second"], order);
        _host.Step();
        Assert.Equal(["first", "second", "later"], order);
        Assert.Contains("InvalidOperationException: posted failure", _host.Log.Messages(LogKind.Exception));
    }

    [Fact]
    public void Log_event_from_a_worker_is_raised_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var raised = new List<(string Message, LogKind Kind, int Thread)>();
        _host.Runtime.Log.MessageLogged += (message, _, kind) => raised.Add((message, kind, Environment.CurrentManagedThreadId));

        var worker = new Thread(() => _host.Runtime.Log.Warning("from worker"));
        worker.Start();
        worker.Join();
        // The event waits for the pump, while the host's own log already holds the message.
        Assert.Empty(raised);
        Assert.Contains("from worker", _host.Log.Messages(LogKind.Warning));

        _host.Step();
        Assert.Equal([("from worker", LogKind.Warning, mainThread)], raised);
    }

    [Fact]
    public void The_callers_context_stays_and_posts_after_shutdown_still_run()
    {
        // Taken before the host exists, to show that neither creating nor disposing it leaves
        // another context on the calling thread.
        var before = SynchronizationContext.Current;
        var host = TestEngine.Create();
        var context = host.Runtime.MainThread;
        Assert.Same(before, SynchronizationContext.Current);
        using var ran = new ManualResetEventSlim();
        context.Post(() => ran.Set());

        host.Dispose();
        Assert.Same(before, SynchronizationContext.Current);
        Assert.True(context.IsRetired);
        // Nothing steps this host, so the queued callback has to be run by the shutdown or after
        // it. An event works whichever thread that is.
        Assert.True(ran.Wait(TimeSpan.FromSeconds(10)));

        using var late = new ManualResetEventSlim();
        context.Post(() => late.Set());
        Assert.True(late.Wait(TimeSpan.FromSeconds(10)));
    }
}
