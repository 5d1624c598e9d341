using System.Numerics;
using Engine.Core;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace Corvani;

/// <summary>
/// The on-screen analytics overlay's entries. Nothing switches it on in the game, and nothing runs its ageing step
/// (<see cref="Update"/>) or its drawing step (<see cref="OnGui"/>); while <see cref="Enabled"/> is set every event
/// adds an entry, and only the newest <see cref="MaxEntries"/> are kept.
/// </summary>
public static class AnalyticsDebug
{
    /// <summary>The most entries kept; older ones are dropped as new ones arrive.</summary>
    public const int MaxEntries = 100;

    /// <summary>How many of the newest entries the overlay shows.</summary>
    public const int VisibleEntries = 10;

    /// <summary>The overlay's text size in screen pixels, its top edge and the height of its area.</summary>
    public const float FontSize = 30f;
    public const float Top = 50f;
    public const float AreaHeight = 400f;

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

    /// <summary>
    /// While <see cref="Enabled"/>: the newest entries (at most <see cref="VisibleEntries"/>), newest first, one
    /// magenta line each from the top of the overlay's area down, as many as the area holds.
    /// </summary>
    public static void OnGui(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (!Enabled)
            return;
        var scale = FontSize / gui.TextHeight(1f);
        var y = Top;
        for (int i = _data.Count - 1, shown = 0; i >= 0 && shown < VisibleEntries && y + FontSize <= Top + AreaHeight; i--, shown++, y += FontSize)
            gui.Label(new Vector2(0f, y), _data[i].Message, Color.Magenta, scale);
    }

    internal static void Reset()
    {
        _data.Clear();
        Enabled = false;
        EventShowTime = 30;
    }
}
