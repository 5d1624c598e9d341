/*
 * Checks telemetry events against the configured rules, posts them, and keeps the unsent ones in a
 * file between runs. SendEvent takes one event through CanSendEvent, PopulateEvent and
 * GeneratePostParam, then RequestAsync gives the body to the outbox. TrySendCachedEvents takes the
 * waiting queue through the same checks into a single body. RestoreCache refills queue and outbox
 * from the file at creation, before the configuration is loaded, and UpdateCacheSave calls
 * SaveCache from the frame update when cacheChanged or the outbox's own flag shows something new.
 */
using System.Globalization;

namespace NuvoKIDS.NuvoPulse;

public sealed partial class DovoRevurWrapper
{
    private static bool cacheChanged;
    /// <summary>
    /// Seconds until the next timed save may happen. It keeps falling below zero while nothing
    /// changes, so the first change after a quiet spell is written at the next UpdateCacheSave.
    /// </summary>
    private static double cacheSaveWait;

    public static EventConfig? GetConfigForEvent(string name) => config?.GetConfigForEvent(name);

    /// <summary>The send rules in order; the first that fails reports its code through the callback and is logged.</summary>
    public static bool CanSendEvent(DovoRevurEvent telemetryEvent)
    {
        ArgumentNullException.ThrowIfNull(telemetryEvent);
        // This exit runs no callback and logs nothing, unlike the refusals below.
        if (!initialized || config is null)
            return false;
        var name = telemetryEvent.eventName;
        var now = RealtimeSinceStartup;
        const string prefix = "DovoRevurWrapper::CanSendEvent(DovoRevurEvent) - ";
        // Compared with the telemetry clock at the time of the check, not of the event's creation.
        // With a maximum of 3600, an event checked at 3600 passes and one at 3601 is refused.
        if (config.maxSessionLength < now)
            return Refuse(telemetryEvent, SendResult.FailedSessionTooLong, prefix + name + ", Session is too long!");
        if (telemetryEvent.eventType == EventType.defaultEvent && !config.defaultEventsEnabled)
            return Refuse(telemetryEvent, SendResult.FailedEventTypeDisabled, prefix + name + ", Default events disabled!");
        if (telemetryEvent.eventType == EventType.customEvent && !config.customEventsEnabled)
            return Refuse(telemetryEvent, SendResult.FailedEventTypeDisabled, prefix + name + ", Custom events disabled!");
        if (GetConfigForEvent(name) is not { } rule)
            return Refuse(telemetryEvent, SendResult.FailedEventConfigDoesNotExist, prefix + name + ", Cannot send event!\nEvent config is null");
        if (!rule.CanSend(userEventsPercentage, out var reason))
            return Refuse(telemetryEvent, reason, string.Format(CultureInfo.InvariantCulture,
                "{0}::{1}(DovoRevurEvent) - {2}, Cannot send event!\n{3}", nameof(DovoRevurWrapper), nameof(CanSendEvent), name, reason));
        // A negative limit switches this rule off, and null parameters pass. With a limit of 3,
        // three parameters pass and four are refused.
        if (rule.mp >= 0 && telemetryEvent.eventParameters is { } parameters && parameters.Count > rule.mp)
            return Refuse(telemetryEvent, SendResult.FailedParameterCountExceeded, prefix + name + ", Cannot send event! Optional parameters count is higher than allowed!");
        // Reached only when every rule has passed, so refused events leave the statistics alone.
        // Because of this step the method is no pure query: call it once per event that is really
        // to be sent.
        rule.UpdateStats(telemetryEvent, now);
        return true;
    }

    /// <summary>Fills the app, user and session fields just before the event is posted.</summary>
    public static void PopulateEvent(DovoRevurEvent telemetryEvent)
    {
        ArgumentNullException.ThrowIfNull(telemetryEvent);
        // Needs an accepted configuration. Both SendEvent and TrySendCachedEvents call
        // CanSendEvent first, which returns false while config is null.
        var accepted = config!;
        telemetryEvent.SetInstallSourceData(installSource);
        telemetryEvent.appID = AppConfig.app_id;
        telemetryEvent.appVersionCode = appVersion;
        telemetryEvent.userParameters = userParameters;
        // A restored event keeps the session number of the run it was created in.
        if (!telemetryEvent.restored)
            telemetryEvent.sessionNumber = TelemetryFormat.Integer(SavedData.session_num);
        telemetryEvent.country = accepted.country;
        telemetryEvent.platform = accepted.platformId;
        telemetryEvent.majorVersion = majorVersion;
        telemetryEvent.minorVersion = minorVersion;
        telemetryEvent.userID = userID;
        telemetryEvent.abTestId = abTestId;
        telemetryEvent.abTestVariantId = abTestVariantId;
        // A restored event has no usable clock time, so its age in UTC milliseconds is taken off
        // the configuration's timestamp: 1000000 and an age of 5000 give 995000. Max keeps a
        // device clock that was set back from moving it into the future. An event of this run adds
        // its own clock time instead: 12.5 seconds give 1012500.
        telemetryEvent.timeStamp = TelemetryFormat.Integer(telemetryEvent.restored
            ? accepted.timestamp - Math.Max(0, KitContext.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds() - telemetryEvent.createdUtcMs)
            : accepted.timestamp + (long)(telemetryEvent.realtimeSinceStartup * 1000));
    }

    public static void SendEvent(DovoRevurEvent telemetryEvent)
    {
        if (!CanSendEvent(telemetryEvent))
            return;
        PopulateEvent(telemetryEvent);
        var body = GeneratePostParam([telemetryEvent]);
        // Success means that the event passed the rules and is in a body; it is reported before
        // the outbox gets that body, so it says nothing about delivery.
        telemetryEvent.InvokeResultAction(SendResult.Success);
        DovoRevurLog.LogInfo("DovoRevurWrapper::SendEvent(DovoRevurEvent) - " + telemetryEvent.eventName + ", event sent.");
        RequestAsync(body);
    }

    /// <summary>Hands a body to the outbox, which posts it now when a slot is free.</summary>
    public static void RequestAsync(string body)
    {
        Outbox.Enqueue(body);
        // Runs the outbox's step now with no time elapsed, instead of waiting for the next
        // OnUpdate.
        Outbox.Update(0);
    }

    /// <summary>
    /// Once, at initialisation: events of earlier runs are checked first, then this run's, each newest first (the
    /// newest use up count limits first); a crash kept whole gets the configured cut. The ones left go in one POST.
    /// </summary>
    public static void TrySendCachedEvents()
    {
        var limit = StackTraceLimit();
        var waiting = cachedEvents.ToArray();
        // The queue is emptied before the checks, and a refused event is not put back. Call this
        // only after initialized and config are set, or CanSendEvent turns every event down and
        // they are lost.
        cachedEvents.Clear();
        cacheChanged = true;
        // Verdicts are kept by index, so checking newest first does not change the posting order,
        // which stays oldest first.
        var passed = new bool[waiting.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = waiting.Length - 1; i >= 0; i--)
            {
                var telemetryEvent = waiting[i];
                // Pass 0 takes restored events, pass 1 the others. A queue of R1, R2, N1, N2 is
                // checked as R2, R1, N2, N1; if R1 is refused, the body holds R2, N1, N2.
                if (telemetryEvent.restored != (pass == 0))
                    continue;
                if (telemetryEvent.cutAtInitialisation && telemetryEvent.eventParameters is { } crash && crash.TryGetValue("e", out var text) && text is not null)
                    crash["e"] = Cut(text, limit);
                passed[i] = CanSendEvent(telemetryEvent);
                if (passed[i])
                    PopulateEvent(telemetryEvent);
            }
        }
        var sending = new List<DovoRevurEvent>(waiting.Length);
        for (var i = 0; i < waiting.Length; i++)
        {
            if (passed[i])
                sending.Add(waiting[i]);
        }
        DovoRevurLog.LogInfo(string.Format(CultureInfo.InvariantCulture, "{0}::{1}() - sending {2} events", nameof(DovoRevurWrapper), nameof(TrySendCachedEvents), sending.Count));
        if (sending.Count > 0)
            RequestAsync(GeneratePostParam(sending));
    }

    /// <summary>Writes the unsent events and bodies to "dovorevur_cache.json" now.</summary>
    public static void SaveCache()
    {
        // Without a runtime there is no path to write to. The change flags stay set, so a later
        // save still writes.
        if (Engine.Core.Runtime.CurrentOrNull is not { } runtime)
            return;
        // Reads the field, not the Outbox property, so that saving does not create an outbox.
        var data = new TelemetryCacheData { outbox = outbox?.Pending() ?? [] };
        foreach (var telemetryEvent in cachedEvents)
        {
            // The type is stored as a number and cast back in RestoreCache, so the values of
            // EventType must stay stable between app versions. The result callback is not stored.
            var record = new CachedEventRecord
            {
                name = telemetryEvent.eventName,
                type = (int)telemetryEvent.eventType,
                session = telemetryEvent.sessionNumber ?? "",
                created_ms = telemetryEvent.createdUtcMs,
            };
            record.SetParameters(telemetryEvent.eventParameters);
            data.events.Add(record);
        }
        TelemetryCacheFile.Write(KitContext.Current.Files, CachePath(runtime), data);
        // Cleared only after the write; an exception there would leave the flags set for another
        // try.
        cacheChanged = false;
        if (outbox is not null)
            outbox.Changed = false;
        cacheSaveWait = CACHE_SAVE_INTERVAL;
    }

    private static string CachePath(Engine.Core.Runtime runtime) =>
        Path.Combine(runtime.Application.PersistentDataPath, TelemetryCacheFile.FILE_NAME);

    /// <summary>
    /// Returns false in every case, so that a rule can report, log and leave in one statement.
    /// </summary>
    private static bool Refuse(DovoRevurEvent telemetryEvent, SendResult result, string message)
    {
        telemetryEvent.InvokeResultAction(result);
        DovoRevurLog.LogError(message);
        return false;
    }

    /// <summary>
    /// Changes made 0.2 and 0.6 seconds after a save go out in one write, in the first frame at
    /// which the full interval has passed.
    /// </summary>
    private static void UpdateCacheSave(double frameTime)
    {
        cacheSaveWait -= frameTime;
        if (cacheSaveWait > 0 || !(cacheChanged || (outbox?.Changed ?? false)))
            return;
        SaveCache();
    }

    private static void RestoreCache()
    {
        var data = TelemetryCacheFile.Read(KitContext.Current.Files, CachePath(Engine.Core.Runtime.Current));
        foreach (var record in data.events)
        {
            // The clock time is 0 because the earlier run's clock has no meaning here;
            // PopulateEvent works from createdUtcMs. Crash texts may have been saved before their
            // configured cut was known, so they are marked for it by name.
            AddToCache(new DovoRevurEvent(record.name, (EventType)record.type, record.Parameters(), 0f)
            {
                restored = true,
                sessionNumber = record.session,
                createdUtcMs = record.created_ms,
                cutAtInitialisation = record.name == EVENT_NAME_EXCEPTION,
            });
        }
        // These bodies are already complete, so they skip the rules and wait for the outbox's next
        // update.
        foreach (var body in data.outbox)
            Outbox.Enqueue(body);
        // Filling the queue marked it as changed, although it came from the file; clearing the
        // flags avoids a needless rewrite.
        cacheChanged = false;
        Outbox.Changed = false;
        cacheSaveWait = CACHE_SAVE_INTERVAL;
    }
}
