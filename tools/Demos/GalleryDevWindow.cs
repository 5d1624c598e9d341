/*
 * Shows live counts from the drawing module in a small developer window. Draw reads the drawing
 * system afresh on each call, formats each line into one character buffer held by the window and
 * hands the filled part to the GUI.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace Demos;

/// <summary>The gallery's developer window: what the drawing module holds this frame, through the dev GUI.</summary>
internal sealed class GalleryDevWindow : IDevGuiWindow
{
    private readonly Runtime _runtime;
    /// <summary>
    /// Null when no font could be loaded; the atlas line is then left out.
    /// </summary>
    private readonly Engine.Drawing.Fonts.Font? _font;
    private readonly char[] _line = new char[96];

    public GalleryDevWindow(Runtime runtime, Engine.Drawing.Fonts.Font? font)
    {
        _runtime = runtime;
        _font = font;
    }

    public void Draw(IImmediateGui gui)
    {
        var drawing = DrawingSystem.Of(_runtime);
        if (gui.BeginWindow("Drawing", new Vector2(20, 150), new Vector2(250, 110), GuiWindowFlags.None))
        {
            Line(gui, _line.AsSpan().TryWrite($"cameras {drawing.Cameras.Count}, renderers {drawing.Renderers.Count}", out var n), n);
            Line(gui, _line.AsSpan().TryWrite($"draws {drawing.List.Commands.Count}, vertices {drawing.List.Geometry.VertexCount}", out n), n);
            if (_font is not null)
                Line(gui, _line.AsSpan().TryWrite($"font atlas {_font.Texture.Width}x{_font.Texture.Height}", out n), n);
        }
        // Called whether or not BeginWindow returned true, so it stays outside the if.
        gui.EndWindow();
    }

    /// <summary>
    /// A text longer than the 96-character buffer makes TryWrite return false, and the line is then
    /// drawn empty instead of cut short.
    /// </summary>
    private void Line(IImmediateGui gui, bool written, int length) =>
        gui.Text(written ? _line.AsSpan(0, length) : _line.AsSpan(0, 0), Color.White);
}
