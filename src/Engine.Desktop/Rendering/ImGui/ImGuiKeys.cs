/*
 * Pairs raylib's key codes with Dear ImGui's in one static table, with no lookup of its own: a
 * reader walks the entries and takes both names from each. A key without an entry has no
 * translation here.
 */
using ImGuiNET;
using Raylib_cs;

namespace Engine.Desktop.Rendering.ImGui;

/// <summary>The keyboard keys the dev GUI listens to, as raylib and Dear ImGui name them.</summary>
internal static class ImGuiKeys
{
    /// <summary>
    /// Holds navigation and editing keys, the modifiers of both sides and a few letters; each
    /// raylib key appears once. The two Enter entries name the keys ImGuiImmediateGui.InputLine
    /// tests. The readonly keyword protects the reference, not the entries, so treat them as
    /// constant.
    /// </summary>
    public static readonly (KeyboardKey Raylib, ImGuiKey Gui)[] Map =
    [
        (KeyboardKey.Tab, ImGuiKey.Tab),
        (KeyboardKey.Left, ImGuiKey.LeftArrow),
        (KeyboardKey.Right, ImGuiKey.RightArrow),
        (KeyboardKey.Up, ImGuiKey.UpArrow),
        (KeyboardKey.Down, ImGuiKey.DownArrow),
        (KeyboardKey.PageUp, ImGuiKey.PageUp),
        (KeyboardKey.PageDown, ImGuiKey.PageDown),
        (KeyboardKey.Home, ImGuiKey.Home),
        (KeyboardKey.End, ImGuiKey.End),
        (KeyboardKey.Insert, ImGuiKey.Insert),
        (KeyboardKey.Delete, ImGuiKey.Delete),
        (KeyboardKey.Backspace, ImGuiKey.Backspace),
        (KeyboardKey.Space, ImGuiKey.Space),
        (KeyboardKey.Enter, ImGuiKey.Enter),
        (KeyboardKey.KpEnter, ImGuiKey.KeypadEnter),
        (KeyboardKey.Escape, ImGuiKey.Escape),
        (KeyboardKey.A, ImGuiKey.A),
        (KeyboardKey.C, ImGuiKey.C),
        (KeyboardKey.V, ImGuiKey.V),
        (KeyboardKey.X, ImGuiKey.X),
        (KeyboardKey.Y, ImGuiKey.Y),
        (KeyboardKey.Z, ImGuiKey.Z),
        (KeyboardKey.LeftControl, ImGuiKey.LeftCtrl),
        (KeyboardKey.RightControl, ImGuiKey.RightCtrl),
        (KeyboardKey.LeftShift, ImGuiKey.LeftShift),
        (KeyboardKey.RightShift, ImGuiKey.RightShift),
        (KeyboardKey.LeftAlt, ImGuiKey.LeftAlt),
        (KeyboardKey.RightAlt, ImGuiKey.RightAlt),
        (KeyboardKey.LeftSuper, ImGuiKey.LeftSuper),
        (KeyboardKey.RightSuper, ImGuiKey.RightSuper),
    ];
}
