namespace NuvoKIDS.NuvoPulse;

/// <summary>Who names a telemetry event: the kit itself, or a caller of the custom-event API.</summary>
public enum EventType
{
    defaultEvent = 0,
    customEvent = 1,
}
