using System.Numerics;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>Immediate-mode text helpers of the tools.</summary>
public static class GUIUtils
{
    /// <summary>
    /// The text with a one-pixel outline: four times in <paramref name="outline"/>, shifted left, right, down and
    /// up, then once in the style's colour at <paramref name="position"/>. Nothing without a style.
    /// </summary>
    public static void OutlinedLabel(IImmediateGui gui, Vector2 position, ReadOnlySpan<char> text, GUIStyle? style, Color outline)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (style is null)
            return;
        var scale = style.fontSize / gui.TextHeight();
        gui.Label(position + new Vector2(-1, 0), text, outline, scale);
        gui.Label(position + new Vector2(1, 0), text, outline, scale);
        gui.Label(position + new Vector2(0, 1), text, outline, scale);
        gui.Label(position + new Vector2(0, -1), text, outline, scale);
        gui.Label(position, text, style.textColor, scale);
    }
}
