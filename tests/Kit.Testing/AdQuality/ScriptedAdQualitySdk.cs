using Platform.AdQuality;
using Platform.Threading;

namespace Kit.Testing.AdQuality;

/// <summary>
/// An ad-quality SDK for tests: records every call and answers a start as scripted, after
/// <see cref="AnswerDelay"/> on the given clock, always on a thread of its own.
/// </summary>
public sealed class ScriptedAdQualitySdk(TimeProvider clock) : IAdQualitySdk
{
    private readonly List<bool> _consents = [];
    private readonly List<(string AppKey, ISAdQualityConfig Config)> _starts = [];
    private readonly List<ITimer> _timers = [];

    public AdQualityAnswer Answer { get; set; }

    public TimeSpan AnswerDelay { get; set; } = TimeSpan.FromSeconds(1);

    public ISAdQualityInitError FailureError { get; set; } = ISAdQualityInitError.INTERNAL_ERROR;

    public string FailureMessage { get; set; } = "scripted failure";

    /// <summary>Every <see cref="SetUserConsent"/> value, in order.</summary>
    public IReadOnlyList<bool> Consents => _consents;

    public IReadOnlyList<(string AppKey, ISAdQualityConfig Config)> Starts => _starts;

    /// <summary>The calls in order: "consent", "initialize".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The managed thread id of the last answer.</summary>
    public int CallbackThreadId { get; private set; }

    public void SetUserConsent(bool consent)
    {
        _consents.Add(consent);
        Calls.Add("consent");
    }

    public void Initialize(string appKey, ISAdQualityConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _starts.Add((appKey, config));
        Calls.Add("initialize");
        if (Answer == AdQualityAnswer.Silence)
            return;
        var answer = Answer;
        _timers.Add(clock.CreateTimer(_ => Raise(answer), null, AnswerDelay, Timeout.InfiniteTimeSpan));
    }

    /// <summary>Answers the last start now, on a foreign thread; returns after the callback ran.</summary>
    public void Raise(AdQualityAnswer answer)
    {
        var callback = _starts.Count > 0 ? _starts[^1].Config.adQualityInitCallback : null;
        if (callback is null || answer == AdQualityAnswer.Silence)
            return;
        CallbackThreadId = ForeignThread.Run(() =>
        {
            if (answer == AdQualityAnswer.Success)
                callback.adQualitySdkInitSuccess();
            else
                callback.adQualitySdkInitFailed(FailureError, FailureMessage);
        });
    }
}
