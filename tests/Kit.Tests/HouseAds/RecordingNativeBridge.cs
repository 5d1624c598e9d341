/*
 * Stands in for the native bridge by building a proxy at run time, so that one Invoke method
 * receives every interface call and notes it in order for the tests to compare.
 */
using System.Reflection;
using NuvoKIDS.Ads;

namespace Kit.Tests.HouseAds;

/// <summary>A house-ad bridge that records every operation with its arguments; getters answer their defaults.</summary>
public class RecordingNativeBridge : DispatchProxy
{
    public List<(string Operation, object?[] Args)> Calls { get; } = [];

    public static (InterfaceNativeBridge Bridge, RecordingNativeBridge Recorder) Create()
    {
        var bridge = Create<InterfaceNativeBridge, RecordingNativeBridge>();
        // The cast goes through object because the proxy's relation to this class exists only at
        // run time.
        return (bridge, (RecordingNativeBridge)(object)bridge);
    }

    public List<string> Operations() => [.. Calls.Select(c => c.Operation)];

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(targetMethod);
        Calls.Add((targetMethod.Name, args ?? []));
        if (targetMethod.ReturnType == typeof(string[]))
            return Array.Empty<string>();
        return targetMethod.ReturnType == typeof(string) ? "" : null;
    }
}
