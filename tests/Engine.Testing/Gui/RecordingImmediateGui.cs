using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace Engine.Testing.Gui;

/// <summary>
/// An immediate-mode GUI that records what tools draw, frame by frame, and plays the tester's part: scripted
/// clicks on labels, submits of text fields, drags, the pointer and the scroll position. Recording reuses its
/// buffers, so once they have grown a frame records without allocating. Call <see cref="BeginFrame"/> before
/// each frame's drawing.
/// </summary>
public sealed class RecordingImmediateGui : IImmediateGui
{
    private readonly List<string> _clicks = [];
    private readonly List<(string Label, string Text)> _submits = [];
    private readonly List<(string Id, GuiDrag State)> _drags = [];
    private readonly List<(string Label, string Text)> _typed = [];
    private Entry[] _entries = new Entry[256];
    private char[] _chars = new char[4096];
    private Vector2[] _points = new Vector2[1024];
    private int _count;
    private int _charCount;
    private int _pointCount;
    private int _windowDepth;

    /// <summary>The pointer the GUI reports.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>What every scroll region reports as its distance from the bottom.</summary>
    public float ScrollFromBottom { get; set; }

    /// <summary>The top-left corner every window reports.</summary>
    public Vector2 WindowPosition { get; set; }

    public Vector2 WindowSize { get; set; } = new(400, 300);

    public Vector2 CursorPosition { get; set; }

    /// <summary>Calls recorded since <see cref="BeginFrame"/>.</summary>
    public int Count => _count;

    /// <summary>Triangle points recorded since <see cref="BeginFrame"/>.</summary>
    public ReadOnlySpan<Vector2> TrianglePoints => _points.AsSpan(0, _pointCount);

    /// <summary>Textures drawn since <see cref="BeginFrame"/>, in order.</summary>
    public List<Texture2D> Images { get; } = [];

    /// <summary>Forgets the last frame's calls; scripted clicks and submits not yet used stay.</summary>
    public void BeginFrame()
    {
        _count = 0;
        _charCount = 0;
        _pointCount = 0;
        Images.Clear();
    }

    /// <summary>The next button, selectable, toggle or clickable text with this label answers clicked.</summary>
    public void Click(string label) => _clicks.Add(label);

    /// <summary>The next text field with this label ends editing with <paramref name="text"/>.</summary>
    public void Submit(string label, string text) => _submits.Add((label, text));

    /// <summary>The next text field with this label gets <paramref name="text"/> typed into it, without ending the editing.</summary>
    public void Type(string label, string text) => _typed.Add((label, text));

    /// <summary>The next drag area with this id reports <paramref name="state"/>.</summary>
    public void Drag(string id, GuiDrag state) => _drags.Add((id, state));

    /// <summary>Whether scripted clicks or submits are still waiting for their item.</summary>
    public bool HasPendingInput => _clicks.Count > 0 || _submits.Count > 0 || _drags.Count > 0 || _typed.Count > 0;

    public GuiCall this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
            var e = _entries[index];
            return new GuiCall(e.Kind, new string(_chars, e.Start, e.Length), e.Color, e.Value);
        }
    }

    /// <summary>The recorded calls (a copy; for assertions).</summary>
    public List<GuiCall> Calls()
    {
        var calls = new List<GuiCall>(_count);
        for (var i = 0; i < _count; i++)
            calls.Add(this[i]);
        return calls;
    }

    /// <summary>The texts or labels of the calls of one kind, in order.</summary>
    public List<string> Texts(GuiCallKind kind) =>
        Calls().Where(c => c.Kind == kind).Select(c => c.Text).ToList();

    /// <summary>Every text shown (plain, clickable and placed), in order.</summary>
    public List<string> AllText() =>
        Calls().Where(c => c.Kind is GuiCallKind.Text or GuiCallKind.ClickableText or GuiCallKind.Label).Select(c => c.Text).ToList();

    public bool BeginWindow(ReadOnlySpan<char> title, Vector2 position, Vector2 size, GuiWindowFlags flags)
    {
        _windowDepth++;
        Record(GuiCallKind.BeginWindow, title, Color.White, (float)flags);
        return true;
    }

    public void EndWindow()
    {
        if (_windowDepth-- <= 0)
            throw new InvalidOperationException("EndWindow without BeginWindow.");
        Record(GuiCallKind.EndWindow, default, Color.White, 0);
    }

    public void Label(Vector2 position, ReadOnlySpan<char> text, Color color, float scale = 1f) =>
        Record(GuiCallKind.Label, text, color, scale);

    public float TextHeight(float scale = 1f) => 13f * scale;

    public void Text(ReadOnlySpan<char> text, Color color) => Record(GuiCallKind.Text, text, color, 0);

    public bool ClickableText(ReadOnlySpan<char> text, Color color)
    {
        Record(GuiCallKind.ClickableText, text, color, 0);
        return TakeClick(text);
    }

    public bool Button(ReadOnlySpan<char> label, int id = 0, Vector2 size = default)
    {
        Record(GuiCallKind.Button, label, Color.White, id);
        return TakeClick(label);
    }

    public bool Selectable(ReadOnlySpan<char> label, bool selected, int id = 0)
    {
        Record(GuiCallKind.Selectable, label, Color.White, selected ? 1 : 0);
        return TakeClick(label);
    }

    public bool Toggle(ReadOnlySpan<char> label, ref bool value)
    {
        Record(GuiCallKind.Toggle, label, Color.White, value ? 1 : 0);
        if (!TakeClick(label))
            return false;
        value = !value;
        return true;
    }

    public bool Combo(ReadOnlySpan<char> label, ref int selected, IReadOnlyList<string> items)
    {
        Record(GuiCallKind.Combo, label, Color.White, selected);
        for (var i = 0; i < items.Count; i++)
        {
            if (i != selected && TakeClick(items[i]))
            {
                selected = i;
                return true;
            }
        }
        return false;
    }

    public bool InputLine(ReadOnlySpan<char> label, GuiTextField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        Record(GuiCallKind.InputLine, label, Color.White, 0);
        for (var i = 0; i < _typed.Count; i++)
        {
            if (label.SequenceEqual(_typed[i].Label))
            {
                field.Text = _typed[i].Text;
                _typed.RemoveAt(i);
                break;
            }
        }
        for (var i = 0; i < _submits.Count; i++)
        {
            if (label.SequenceEqual(_submits[i].Label))
            {
                field.Text = _submits[i].Text;
                _submits.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    public GuiDrag DragArea(ReadOnlySpan<char> id, Vector2 size)
    {
        Record(GuiCallKind.DragArea, id, Color.White, 0);
        for (var i = 0; i < _drags.Count; i++)
        {
            if (id.SequenceEqual(_drags[i].Id))
            {
                var state = _drags[i].State;
                _drags.RemoveAt(i);
                return state;
            }
        }
        return GuiDrag.None;
    }

    public bool BeginScrollChild(ReadOnlySpan<char> id, Vector2 size)
    {
        Record(GuiCallKind.BeginScrollChild, id, Color.White, 0);
        return true;
    }

    public void ScrollToBottom() => Record(GuiCallKind.ScrollToBottom, default, Color.White, 0);

    public void EndScrollChild() => Record(GuiCallKind.EndScrollChild, default, Color.White, 0);

    public void SameLine() => Record(GuiCallKind.SameLine, default, Color.White, 0);

    /// <summary>Recorded as <see cref="SameLine"/>: the recording has no layout, so everything fits.</summary>
    public bool SameLineIfFits(ReadOnlySpan<char> label, bool button = false)
    {
        SameLine();
        return true;
    }

    public void Space(Vector2 size) => Record(GuiCallKind.Space, default, Color.White, size.Y);

    public void Triangles(ReadOnlySpan<Vector2> points, Color color)
    {
        if (_pointCount + points.Length > _points.Length)
            Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + points.Length));
        points.CopyTo(_points.AsSpan(_pointCount));
        _pointCount += points.Length;
        Record(GuiCallKind.Triangles, default, color, points.Length);
    }

    public void Image(Texture2D texture, Vector2 size, Vector2 uv0, Vector2 uv1)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Images.Add(texture);
        Record(GuiCallKind.Image, default, Color.White, texture.Id);
    }

    public void PushTextStyle(float scale) => Record(GuiCallKind.PushTextStyle, default, Color.White, scale);

    public void PopTextStyle() => Record(GuiCallKind.PopTextStyle, default, Color.White, 0);

    private bool TakeClick(ReadOnlySpan<char> label)
    {
        for (var i = 0; i < _clicks.Count; i++)
        {
            if (label.SequenceEqual(_clicks[i]))
            {
                _clicks.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    private void Record(GuiCallKind kind, ReadOnlySpan<char> text, Color color, float value)
    {
        if (_count == _entries.Length)
            Array.Resize(ref _entries, _entries.Length * 2);
        if (_charCount + text.Length > _chars.Length)
            Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _charCount + text.Length));
        text.CopyTo(_chars.AsSpan(_charCount));
        _entries[_count++] = new Entry(kind, _charCount, text.Length, color, value);
        _charCount += text.Length;
    }

    private readonly record struct Entry(GuiCallKind Kind, int Start, int Length, Color Color, float Value);
}
