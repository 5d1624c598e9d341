/*
 * Checks that the desktop ad quality SDK answers a start after a delay and from a thread other
 * than the caller's. Frames are stepped to pass the delay, then the test waits in real time for
 * the recording callback to signal.
 */
using System.Diagnostics;
using Engine.Hosting;
using Engine.Testing;
using Platform.AdQuality;
using Platform.Desktop.AdQuality;

namespace Platform.Desktop.Tests.AdQuality;

public sealed class DesktopAdQualitySdkTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("key", "success")]
    [InlineData("", "failed ILLEGAL_APP_KEY")]
    public void A_start_is_answered_after_the_delay_on_a_worker_thread(string appKey, string expected)
    {
        var sdk = DesktopAdQualitySdk.Install(_host.Runtime);
        Assert.Same(sdk, _host.Runtime.Services.Get<IAdQualitySdk>());
        var callback = new RecordingCallback();

        sdk.Initialize(appKey, new ISAdQualityConfig { adQualityInitCallback = callback });
        // Nothing may be heard at 0.45 s, and the answer is due by 0.55 s, so the two steps
        // enclose the delay.
        _host.RunSeconds(0.45f);
        Assert.Null(callback.Answer);
        _host.RunSeconds(0.1f);

        // Stepping frames just triggers the answer; the worker thread may deliver it later, hence
        // the wait of up to 10 s.
        Assert.True(callback.Answered.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(expected, callback.Answer);
        Assert.NotEqual(Environment.CurrentManagedThreadId, callback.ThreadId);
    }

    private sealed class RecordingCallback : ISAdQualityInitCallback
    {
        public ManualResetEventSlim Answered { get; } = new();

        public string? Answer { get; private set; }

        public int ThreadId { get; private set; }

        public void adQualitySdkInitSuccess() => Record("success");

        public void adQualitySdkInitFailed(ISAdQualityInitError error, string message) => Record("failed " + error);

        private void Record(string answer)
        {
            ThreadId = Environment.CurrentManagedThreadId;
            Answer = answer;
            // Signalled last, so the waiting test finds both the thread id and the answer already
            // written.
            Answered.Set();
        }
    }
}
