using System.Numerics;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>One row of the performance pop-up: a line of text from a character buffer, a colour swatch, and a graph shown while expanded.</summary>
public sealed class Indicator
{
    public const float ROW_HEIGHT = 22f;

    public char[] text = [];
    public Color image = Color.White;
    public Graph? graph;

    /// <summary>The row's size, growing by the graph's height while it is shown.</summary>
    public Vector2 size = new(280, ROW_HEIGHT);

    public bool graph_shown;

    private readonly Vector2[] _swatch = new Vector2[6];
    private string _plain = "";

    /// <summary>The row's text is the buffer itself (no copy); the graph takes the value and the swatch its band's colour.</summary>
    public void SetValue(char[] _buffer, float _value)
    {
        text = _buffer ?? [];
        if (graph is null)
            return;
        graph.AddValue(_value);
        image = graph.GetColorForIndicator();
    }

    public void SetValue(Color _color, string _text)
    {
        image = _color;
        _plain = _text ?? "";
        text = [];
    }

    public void Expand()
    {
        if (graph is null || graph_shown)
            return;
        graph_shown = true;
        size.Y += graph.size.Y;
    }

    public void Collapse()
    {
        if (graph is null || !graph_shown)
            return;
        graph_shown = false;
        size.Y -= graph.size.Y;
    }

    public void Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        var at = gui.CursorPosition;
        _swatch[0] = at + new Vector2(0, 3);
        _swatch[1] = at + new Vector2(12, 3);
        _swatch[2] = at + new Vector2(12, 15);
        _swatch[3] = at + new Vector2(12, 15);
        _swatch[4] = at + new Vector2(0, 15);
        _swatch[5] = at + new Vector2(0, 3);
        gui.Triangles(_swatch, image);
        gui.Space(new Vector2(14, 1));
        gui.SameLine();
        gui.Text(text.Length > 0 ? text : _plain, Color.White);
        if (graph is not null && graph_shown)
        {
            var topLeft = gui.CursorPosition;
            gui.Space(graph.size);
            graph.Draw(gui, topLeft);
        }
    }
}
