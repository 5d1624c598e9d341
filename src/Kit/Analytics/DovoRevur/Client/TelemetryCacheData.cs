namespace NuvoKIDS.NuvoPulse;

/// <summary>The contents of "dovorevur_cache.json": events waiting for initialisation and bodies waiting to be posted.</summary>
public sealed class TelemetryCacheData
{
    public List<CachedEventRecord> events = [];
    public List<string> outbox = [];
}
