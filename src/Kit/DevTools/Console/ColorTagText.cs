using System.Globalization;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// A text with "&lt;color=#RRGGBBAA&gt;…&lt;/color&gt;" spans (six hex digits also do), cut into runs of one colour
/// and one line once, so that drawing it each frame allocates nothing. A tag that is cut or unknown is plain
/// text; an opened span that is never closed runs to the end.
/// </summary>
public sealed class ColorTagText
{
    private const string OPEN = "<color=#";
    private const string CLOSE = "</color>";

    private readonly List<Run> _runs = [];

    public ColorTagText(string _text, Color _default_color)
    {
        Text = _text ?? "";
        Parse(_default_color);
    }

    /// <summary>The text as given, tags included.</summary>
    public string Text { get; }

    /// <summary>The text without its tags.</summary>
    public string Visible => string.Concat(_runs.Select(r => Text.Substring(r.Start, r.Length) + (r.EndsLine ? "\n" : "")));

    public int RunCount => _runs.Count;

    public (string text, Color color) this[int index] => (Text.Substring(_runs[index].Start, _runs[index].Length), _runs[index].Color);

    /// <summary>
    /// Draws the runs, line by line; returns true when any of them was clicked.
    /// </summary>
    public bool Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        var clicked = false;
        var lineStart = true;
        foreach (var run in _runs)
        {
            if (!lineStart)
                gui.SameLine();
            clicked |= gui.ClickableText(Text.AsSpan(run.Start, run.Length), run.Color);
            lineStart = run.EndsLine;
        }
        return clicked;
    }

    /// <summary>The same text cut to at most <paramref name="_max_visible"/> visible characters, its open span closed.</summary>
    public string Cut(int _max_visible)
    {
        var result = new System.Text.StringBuilder();
        var left = _max_visible;
        foreach (var run in _runs)
        {
            if (left <= 0)
                break;
            var length = Math.Min(left, run.Length);
            if (length < run.Length && length > 0 && char.IsHighSurrogate(Text[run.Start + length - 1]))
                length--;
            result.Append(OPEN).Append(Hex(run.Color)).Append('>').Append(Text, run.Start, length).Append(CLOSE);
            left -= length;
            if (run.EndsLine)
            {
                if (left <= 0)
                    break;
                result.Append('\n');
                left--;
            }
        }
        return result.ToString();
    }

    public static string Hex(Color _color) =>
        string.Create(CultureInfo.InvariantCulture, $"{Byte(_color.R):X2}{Byte(_color.G):X2}{Byte(_color.B):X2}{Byte(_color.A):X2}");

    private static int Byte(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private void Parse(Color defaultColor)
    {
        var outer = new Stack<Color>();
        var color = defaultColor;
        var runStart = 0;
        var i = 0;
        while (i < Text.Length)
        {
            if (Text[i] == '<' && TryOpen(i, out var opened, out var tagLength))
            {
                AddRun(runStart, i, color);
                outer.Push(color);
                color = opened;
                i += tagLength;
            }
            else if (Text[i] == '<' && outer.Count > 0 && string.CompareOrdinal(Text, i, CLOSE, 0, CLOSE.Length) == 0)
            {
                AddRun(runStart, i, color);
                color = outer.Pop();
                i += CLOSE.Length;
            }
            else if (Text[i] == '\n')
            {
                AddRun(runStart, i, color);
                // A line that holds no text still takes its line.
                if (_runs.Count == 0 || _runs[^1].EndsLine)
                    _runs.Add(new Run(i, 0, color, false));
                _runs[^1] = _runs[^1] with { EndsLine = true };
                i++;
            }
            else
            {
                i++;
                continue;
            }
            runStart = i;
        }
        AddRun(runStart, Text.Length, color);
    }

    private void AddRun(int start, int end, Color color)
    {
        if (end > start)
            _runs.Add(new Run(start, end - start, color, false));
    }

    private bool TryOpen(int at, out Color color, out int tagLength)
    {
        color = default;
        tagLength = 0;
        if (string.CompareOrdinal(Text, at, OPEN, 0, OPEN.Length) != 0)
            return false;
        var digits = at + OPEN.Length;
        var close = Text.IndexOf('>', digits);
        if (close < 0 || (close - digits != 6 && close - digits != 8))
            return false;
        if (!uint.TryParse(Text.AsSpan(digits, close - digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (close - digits == 6)
            value = (value << 8) | 0xFF;
        color = new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        tagLength = close - at + 1;
        return true;
    }

    private readonly record struct Run(int Start, int Length, Color Color, bool EndsLine);
}
