/*
 * Translates Raylib key codes into engine keys through one dictionary, filled when the class is
 * initialised and only read after that, with several Raylib keys allowed to share one engine key.
 */
using Engine.Media.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>Raylib's keyboard keys for the engine's <see cref="Key"/>s.</summary>
internal static class RaylibKeyMap
{
    private static readonly Dictionary<KeyboardKey, Key> ToEngine = Build();

    public static IReadOnlyDictionary<KeyboardKey, Key> Keys => ToEngine;

    /// <summary>
    /// A key missing from the table gives Key.None, which RaylibInputSource.PollKeys skips before
    /// it records the key as held.
    /// </summary>
    public static Key Map(KeyboardKey key) => ToEngine.GetValueOrDefault(key, Key.None);

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        // Adding an offset needs both enums to number their letters in the same unbroken order; i
        // = 2 pairs KeyboardKey.C with Key.A + 2.
        for (var i = 0; i < 26; i++)
            map[KeyboardKey.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++)
        {
            map[KeyboardKey.Zero + i] = Key.Digit0 + i;
            // Keypad digits land on the same engine keys as the top row, so Kp7 and Seven both
            // give Key.Digit0 + 7.
            map[KeyboardKey.Kp0 + i] = Key.Digit0 + i;
        }
        for (var i = 0; i < 12; i++)
            map[KeyboardKey.F1 + i] = Key.F1 + i;
        (KeyboardKey From, Key To)[] named =
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Back, Key.Escape), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift), (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl), (KeyboardKey.LeftAlt, Key.LeftAlt),
            (KeyboardKey.RightAlt, Key.RightAlt), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals),
            (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Apostrophe, Key.Apostrophe), (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Grave, Key.BackQuote),
        ];
        // The indexer overwrites where Add would throw, so a Raylib key listed twice silently
        // takes its last entry, and this list wins over the ranges above.
        foreach (var (from, to) in named)
            map[from] = to;
        return map;
    }
}
