using System.Collections;
using Engine.Core.Logging;
using Engine.Services.Json;
using NuvoKIDS.Cryptography;

namespace NuvoKIDS.Tools;

// The encrypted key/value store: keys are mapped and values sealed by AES before they reach the native side,
// either at once or through per-key queues of asynchronous operations.
public sealed partial class NuvoTools
{
    /// <summary>How long an asynchronous operation waits for the native answer before it gives up.</summary>
    public static readonly TimeSpan ASYNC_TIMEOUT = TimeSpan.FromSeconds(5);

    /// <summary>How many unconsumed native answers are kept; older ones are dropped.</summary>
    public const int MAX_RECEIVED_ASYNC_VALUES = 64;

    /// <summary>Per plain key, the queued asynchronous operations; the head is the running one.</summary>
    public static Dictionary<string, Queue<IEnumerator>> pending_operations = [];

    /// <summary>Native answers that no operation has taken yet, oldest first.</summary>
    public static List<NuvoToolsAsyncData> receivedAsyncValues = [];

    // Answers whose operation gave up waiting: the first such answer to arrive is dropped.
    private static readonly List<(string Key, string Operation)> abandoned_answers = [];

    private static bool legacy_absence_logged;

    /// <summary>Runs cipher work off the main thread; tests run it inline.</summary>
    internal static Func<Func<string>, Task<string>> run_worker = static work => Task.Run(work);

    public void SetValue(string key, string value)
    {
        string mappedKey, sealedValue;
        try
        {
            mappedKey = AES.MapKey(key);
            sealedValue = AES.Encrypt(value);
        }
        catch (Exception e)
        {
            Log.Error("NuvoTools::SetValue(string key, string value) - enciphering failed, nothing stored: " + e.Message);
            return;
        }
        nuvoTools.SetValue(mappedKey, sealedValue);
    }

    /// <summary>The stored value, or <paramref name="defaultValue"/> when none is stored or it cannot be opened.</summary>
    public string GetValue(string key, string defaultValue)
    {
        try
        {
            var answer = nuvoTools.GetValue(AES.MapKey(key), defaultValue);
            return AES.IsSealed(answer) ? AES.Decrypt(answer) : ReadEarlierFormat(key, defaultValue);
        }
        catch (Exception e)
        {
            Log.Error("NuvoTools::GetValue(string key, string defaultValue) - " + e.Message);
            return defaultValue;
        }
    }

    public void RemoveValue(string key)
    {
        try
        {
            nuvoTools.RemoveValue(AES.MapKey(key));
            if (LegacyCipher.IsAvailable)
                nuvoTools.RemoveValue(LegacyCipher.EncryptText(key));
        }
        catch (Exception e)
        {
            Log.Error("NuvoTools::RemoveValue(string key) - " + e.Message);
        }
    }

    /// <summary>Reads a value after the operations queued before on the same key; the callback gets the value or the default.</summary>
    public void GetValueAsync(string key, Action<string>? callback, string defaultValue)
    {
        try
        {
            Enqueue(key, GetRoutine(key, callback, defaultValue));
        }
        catch (Exception e)
        {
            Log.Error("NuvoTools::GetValueAsync(string key, Action<string> callback, string defaultValue) - " + e.Message);
            Answer(callback, defaultValue);
        }
    }

    /// <summary>Stores a value after the operations queued before on the same key; the callback gets whether it was stored.</summary>
    public void SetValueAsync(string key, string value, Action<bool>? callback)
    {
        try
        {
            Enqueue(key, SetRoutine(key, value, callback));
        }
        catch (Exception e)
        {
            Log.Error("NuvoTools::SetValueAsync(string key, string value, Action<bool> callback) - " + e.Message);
            Answer(callback, false);
        }
    }

    /// <summary>Ends the head operation of a key's queue and starts the next one.</summary>
    public void OnOperationEnded(string key)
    {
        if (!pending_operations.TryGetValue(key, out var queue))
            return;
        queue.Dequeue();
        if (queue.Count == 0)
            pending_operations.Remove(key);
        else
            StartRoutine(queue.Peek());
    }

    private static void ResetStore()
    {
        pending_operations = [];
        receivedAsyncValues = [];
        abandoned_answers.Clear();
        legacy_absence_logged = false;
        run_worker = static work => Task.Run(work);
        AES.Reset();
    }

    private static void ReceiveAsyncValue(string? json)
    {
        var data = string.IsNullOrEmpty(json) ? null : JsonMapper.FromJson<NuvoToolsAsyncData>(json);
        if (data?.key is null || data.operation is null)
        {
            Log.Warning("NuvoTools::TryInvokeEvent(string key, string value) - an asynchronous answer without key or operation: " + json);
            return;
        }
        var late = abandoned_answers.IndexOf((data.key, data.operation));
        if (late >= 0)
        {
            abandoned_answers.RemoveAt(late);
            Log.Warning("NuvoTools::TryInvokeEvent(string key, string value) - a late '" + data.operation + "' answer was discarded");
            return;
        }
        if (receivedAsyncValues.Count >= MAX_RECEIVED_ASYNC_VALUES)
        {
            var oldest = receivedAsyncValues[0];
            receivedAsyncValues.RemoveAt(0);
            Log.Warning("NuvoTools::TryInvokeEvent(string key, string value) - more than " + MAX_RECEIVED_ASYNC_VALUES
                + " answers waiting; dropped the oldest ('" + oldest.operation + "')");
        }
        receivedAsyncValues.Add(data);
    }

    private static NuvoToolsAsyncData? TakeAnswer(string mappedKey, string operation)
    {
        for (var i = 0; i < receivedAsyncValues.Count; i++)
        {
            var answer = receivedAsyncValues[i];
            if (answer.key == mappedKey && answer.operation == operation)
            {
                receivedAsyncValues.RemoveAt(i);
                return answer;
            }
        }
        return null;
    }

    private static void Answer<T>(Action<T>? callback, T value)
    {
        if (callback is null)
            return;
        try
        {
            callback(value);
        }
        catch (Exception e)
        {
            Log.Error("NuvoTools - a store callback failed: " + e);
        }
    }

    // Values stored by earlier versions sit under the earlier key form; with the earlier key material (a build
    // setting) such a value is moved to the current form on its first read, else it reads as the default.
    private static string ReadEarlierFormat(string key, string defaultValue)
    {
        if (!LegacyCipher.IsAvailable)
        {
            if (!legacy_absence_logged)
            {
                legacy_absence_logged = true;
                Log.Info("NuvoTools - this build has no key material of the earlier store format; values stored in it read as their default");
            }
            return defaultValue;
        }
        var earlierKey = LegacyCipher.EncryptText(key);
        var stored = nuvoTools.GetValue(earlierKey, defaultValue);
        if (stored == defaultValue || stored.Length == 0)
            return defaultValue;
        var value = LegacyCipher.DecryptText(stored);
        nuvoTools.SetValue(AES.MapKey(key), AES.Encrypt(value));
        nuvoTools.RemoveValue(earlierKey);
        return value;
    }

    private static string ReadEarlierFormatSafely(string key, string defaultValue)
    {
        try
        {
            return ReadEarlierFormat(key, defaultValue);
        }
        catch (Exception e)
        {
            Log.Error("NuvoTools::GetValueAsync - " + e.Message);
            return defaultValue;
        }
    }

    private void Enqueue(string key, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (pending_operations.TryGetValue(key, out var queue))
        {
            queue.Enqueue(routine);
            return;
        }
        queue = new Queue<IEnumerator>();
        queue.Enqueue(routine);
        pending_operations[key] = queue;
        StartRoutine(routine);
    }

    private double Now => Runtime.Time.RealTimeSinceStartup;

    private IEnumerator GetRoutine(string key, Action<string>? callback, string defaultValue)
    {
        var result = defaultValue;
        try
        {
            var mapping = run_worker(() => AES.MapKey(key));
            yield return mapping;
            if (!mapping.IsCompletedSuccessfully)
            {
                Log.Error("NuvoTools::GetValueAsync - enciphering the key failed: " + mapping.Exception?.InnerException?.Message);
            }
            else
            {
                var mappedKey = mapping.GetAwaiter().GetResult();
                nuvoTools.GetValueAsync(mappedKey, defaultValue);
                NuvoToolsAsyncData? answer = null;
                var deadline = Now + ASYNC_TIMEOUT.TotalSeconds;
                while ((answer = TakeAnswer(mappedKey, NuvoToolsAsyncData.EVENT_GET)) is null && Now < deadline)
                    yield return null;
                if (answer is null)
                {
                    GiveUp(mappedKey, NuvoToolsAsyncData.EVENT_GET);
                }
                else if (AES.IsSealed(answer.value))
                {
                    var opening = run_worker(() => AES.Decrypt(answer.value!));
                    yield return opening;
                    if (opening.IsCompletedSuccessfully)
                        result = opening.GetAwaiter().GetResult();
                    else
                        Log.Error("NuvoTools::GetValueAsync - the stored value cannot be opened: " + opening.Exception?.InnerException?.Message);
                }
                else
                {
                    result = ReadEarlierFormatSafely(key, defaultValue);
                }
            }
            yield return null;
            Answer(callback, result);
        }
        finally
        {
            OnOperationEnded(key);
        }
    }

    private IEnumerator SetRoutine(string key, string value, Action<bool>? callback)
    {
        var stored = false;
        try
        {
            var mapping = run_worker(() => AES.MapKey(key));
            var sealing = run_worker(() => AES.Encrypt(value));
            yield return mapping;
            yield return sealing;
            if (!mapping.IsCompletedSuccessfully || !sealing.IsCompletedSuccessfully)
            {
                Log.Error("NuvoTools::SetValueAsync - enciphering failed, nothing stored: "
                    + (mapping.Exception ?? sealing.Exception)?.InnerException?.Message);
            }
            else
            {
                var mappedKey = mapping.GetAwaiter().GetResult();
                nuvoTools.SetValueAsync(mappedKey, sealing.GetAwaiter().GetResult());
                var deadline = Now + ASYNC_TIMEOUT.TotalSeconds;
                while (!(stored = TakeAnswer(mappedKey, NuvoToolsAsyncData.EVENT_SET) is not null) && Now < deadline)
                    yield return null;
                if (!stored)
                    GiveUp(mappedKey, NuvoToolsAsyncData.EVENT_SET);
            }
            yield return null;
            Answer(callback, stored);
        }
        finally
        {
            OnOperationEnded(key);
        }
    }

    // One pending discard per key and operation at most: an answer the native side lost for good then costs
    // one more operation, not every later one.
    private static void GiveUp(string mappedKey, string operation)
    {
        if (!abandoned_answers.Contains((mappedKey, operation)))
            abandoned_answers.Add((mappedKey, operation));
        Log.Warning("NuvoTools - no answer to '" + operation + "' within " + ASYNC_TIMEOUT.TotalSeconds + " s; the operation gave up");
    }
}
