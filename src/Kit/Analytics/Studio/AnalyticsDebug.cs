using Engine.Core;

namespace Corvani;

/// <summary>
/// The on-screen analytics overlay's entries. Nothing switches it on in the game; while <see cref="Enabled"/> is
/// set every event adds an entry, and only the newest <see cref="MaxEntries"/> are kept, since nothing ages them.
/// </summary>
public static class AnalyticsDebug
{
    /// <summary>The most entries kept; older ones are dropped as new ones arrive.</summary>
    public const int MaxEntries = 100;

    /// <summary>How many of the newest entries the overlay shows.</summary>
    public const int VisibleEntries = 10;

    private static readonly List<AnalyticsDebugData> _data = [];

    public static bool Enabled { get; set; }

    /// <summary>Seconds an entry stays on screen.</summary>
    public static int EventShowTime { get; set; } = 30;

    /// <summary>The entries, oldest first.</summary>
    public static IReadOnlyList<AnalyticsDebugData> Data => _data;

    /// <summary>Setting it appends one entry.</summary>
    public static AnalyticsDebugData AnalyticsDebugData
    {
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_data.Count == MaxEntries)
                _data.RemoveAt(0);
            _data.Add(value);
        }
    }

    /// <summary>Ages every entry by the frame's scaled time, newest first, and drops those at or below zero.</summary>
    public static void Update()
    {
        var deltaTime = Runtime.Current.Time.DeltaTime;
        for (var i = _data.Count - 1; i >= 0; i--)
        {
            _data[i].ShowTime -= deltaTime;
            if (_data[i].ShowTime <= 0f)
                _data.RemoveAt(i);
        }
    }

    internal static void Reset()
    {
        _data.Clear();
        Enabled = false;
        EventShowTime = 30;
    }
}
