using Engine.Services.Files;
using Engine.Services.Json;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// Keeps the telemetry's unsent work in "dovorevur_cache.json" in the persistent data folder, replaced whole
/// through a temp file so a crash mid-write leaves the previous copy. A missing or broken file reads as empty; nothing here throws.
/// </summary>
public static class TelemetryCacheFile
{
    public const string FILE_NAME = "dovorevur_cache.json";

    public static TelemetryCacheData Read(IFileSystem files, string path)
    {
        ArgumentNullException.ThrowIfNull(files);
        try
        {
            if (!files.FileExists(path))
                return new TelemetryCacheData();
            var data = JsonMapper.FromJson<TelemetryCacheData>(files.ReadAllText(path)) ?? new TelemetryCacheData();
            data.events ??= [];
            data.outbox ??= [];
            data.events.RemoveAll(e => e is null || string.IsNullOrEmpty(e.name));
            data.outbox.RemoveAll(string.IsNullOrEmpty);
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonMappingException)
        {
            DovoRevurLog.LogError("DovoRevurWrapper::ReadCache() - " + e.Message);
            return new TelemetryCacheData();
        }
    }

    /// <summary>Writes the data; false (logged) when the disk refused.</summary>
    public static bool Write(IFileSystem files, string path, TelemetryCacheData data)
    {
        ArgumentNullException.ThrowIfNull(files);
        try
        {
            if (data.events.Count == 0 && data.outbox.Count == 0)
            {
                if (files.FileExists(path))
                    files.Delete(path);
                return true;
            }
            new AtomicFile(files).WriteAllText(path, JsonMapper.ToJson(data));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DovoRevurLog.LogError("DovoRevurWrapper::WriteCache() - " + e.Message);
            return false;
        }
    }
}
