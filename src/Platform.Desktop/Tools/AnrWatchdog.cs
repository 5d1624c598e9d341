namespace Platform.Desktop.Tools;

/// <summary>
/// Watches the main thread: a tick every <see cref="Period"/> posts a heartbeat to it; when no heartbeat has run
/// for the time-out, it reports once, and again only after the main thread has answered in between.
/// </summary>
internal sealed class AnrWatchdog : IDisposable
{
    private readonly TimeProvider _clock;
    private readonly SynchronizationContext _mainThread;
    private readonly TimeSpan _timeout;
    private readonly Action<TimeSpan> _report;
    private readonly ITimer _timer;
    private readonly Lock _lock = new();
    private long _lastBeat;
    private bool _beatPending;
    private bool _reported;

    public AnrWatchdog(TimeProvider clock, SynchronizationContext mainThread, TimeSpan timeout, Action<TimeSpan> report)
    {
        _clock = clock;
        _mainThread = mainThread;
        _timeout = timeout;
        _report = report;
        _lastBeat = clock.GetTimestamp();
        Period = TimeSpan.FromTicks(Math.Max(TimeSpan.TicksPerMillisecond, timeout.Ticks / 6));
        _timer = clock.CreateTimer(_ => Tick(), null, Period, Period);
    }

    public TimeSpan Period { get; }

    public void Dispose() => _timer.Dispose();

    private void Tick()
    {
        TimeSpan silent;
        lock (_lock)
        {
            silent = _clock.GetElapsedTime(_lastBeat);
            if (!_beatPending)
            {
                _beatPending = true;
                _mainThread.Post(_ => Beat(), null);
            }
            if (silent < _timeout || _reported)
                return;
            _reported = true;
        }
        _report(silent);
    }

    private void Beat()
    {
        lock (_lock)
        {
            _lastBeat = _clock.GetTimestamp();
            _beatPending = false;
            _reported = false;
        }
    }
}
