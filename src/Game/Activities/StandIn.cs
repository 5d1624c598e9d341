using System.Globalization;

namespace Minigames;

/// <summary>The log line of the activities that stand in for ones not built yet.</summary>
internal static class StandIn
{
    public static string Line(string kind, string name, int segment) =>
        string.Create(CultureInfo.InvariantCulture, $"[StandIn] {kind} {name} at segment {segment} completes at once (not built yet)");
}
