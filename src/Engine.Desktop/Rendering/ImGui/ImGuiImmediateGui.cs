/*
 * Wraps Dear ImGui's native calls so that tools can draw windows, text, widgets and images from
 * managed spans and engine types. Begin calls record the kind of scope they open and end calls go
 * through Close, which checks it, so scopes must be ended innermost first. ImGuiStage runs the
 * tools inside one bridge frame and calls CloseOpenScopes after a tool fails and again once the
 * windows are drawn. Calls share the encoding buffers, so each pins and hands over its text before
 * the next one encodes. Only the edit buffers and the texture cache carry content from frame to
 * frame.
 */
using System.Numerics;
using System.Text;
using Engine.Drawing.Gui;
using ImGuiNET;
using Gui = ImGuiNET.ImGui;
using EngineColor = Engine.Mathematics.Color;
using EngineTexture = Engine.Drawing.Texture2D;

namespace Engine.Desktop.Rendering.ImGui;

/// <summary>
/// The engine's immediate-mode GUI on Dear ImGui. Every text goes through a reused UTF-8 buffer to the native
/// calls that take it unformatted, so a "%" or "##" in it is shown as it stands; items get their ids from
/// explicit numbers, never from their text. Images are uploaded through a texture cache of its own.
/// Use only between the bridge's BeginFrame and EndFrame.
/// </summary>
internal sealed unsafe class ImGuiImmediateGui : IImmediateGui, IDisposable
{
    private const ImGuiWindowFlags BaseFlags = ImGuiWindowFlags.NoSavedSettings;

    private readonly Dictionary<GuiTextField, FieldBuffer> _fields = [];
    private readonly TextureCache _textures = new();
    private readonly List<float> _textScales = [];
    /// <summary>
    /// One entry per open scope, innermost last: true for a window, false for a scroll region.
    /// </summary>
    private readonly List<bool> _open = [];
    private byte[] _utf8 = new byte[1024];
    /// <summary>
    /// Takes the second string of a call that needs two at once; encoding it into _utf8 would
    /// overwrite the first.
    /// </summary>
    private byte[] _utf8Second = new byte[256];

    public Vector2 WindowPosition
    {
        get
        {
            Vector2 value;
            ImGuiNative.igGetWindowPos(&value);
            return value;
        }
    }

    public Vector2 WindowSize
    {
        get
        {
            Vector2 value;
            ImGuiNative.igGetWindowSize(&value);
            return value;
        }
    }

    public Vector2 CursorPosition
    {
        get
        {
            Vector2 value;
            ImGuiNative.igGetCursorScreenPos(&value);
            return value;
        }
    }

    public Vector2 PointerPosition
    {
        get
        {
            Vector2 value;
            ImGuiNative.igGetMousePos(&value);
            return value;
        }
    }

    /// <summary>
    /// Zero means the view is at the end. With a maximum of 500 and a scroll of 480 it gives 20.
    /// Inside a scroll region it measures that region, the current window to Dear ImGui.
    /// </summary>
    public float ScrollFromBottom => Math.Max(0f, ImGuiNative.igGetScrollMaxY() - ImGuiNative.igGetScrollY());

    /// <summary>
    /// Returns false when the window is collapsed or fully clipped and its contents can be skipped.
    /// EndWindow is due either way, because Dear ImGui pairs every Begin with an End.
    /// </summary>
    public bool BeginWindow(ReadOnlySpan<char> title, Vector2 position, Vector2 size, GuiWindowFlags flags)
    {
        var pinned = (flags & GuiWindowFlags.Pinned) != 0;
        var native = BaseFlags;
        if (pinned)
            native |= ImGuiWindowFlags.NoMove | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoCollapse;
        if ((flags & GuiWindowFlags.NoTitle) != 0)
            native |= ImGuiWindowFlags.NoTitleBar;
        if ((flags & GuiWindowFlags.NoBackground) != 0)
            native |= ImGuiWindowFlags.NoBackground;
        // A pinned window is put back in place every frame; any other gets its position and size
        // as a starting value, so the user's moves and resizes last.
        var condition = pinned ? ImGuiCond.Always : ImGuiCond.FirstUseEver;
        ImGuiNative.igSetNextWindowPos(position, condition, Vector2.Zero);
        if ((flags & GuiWindowFlags.FitContents) != 0)
            native |= ImGuiWindowFlags.AlwaysAutoResize;
        else
            ImGuiNative.igSetNextWindowSize(size, condition);
        _open.Add(true);
        fixed (byte* name = Encode(title, ref _utf8))
            return ImGuiNative.igBegin(name, null, native) != 0;
    }

    public void EndWindow()
    {
        // Scales that were pushed but not popped end with the window, so a later PopTextStyle
        // cannot bring them back.
        _textScales.Clear();
        Close(isWindow: true);
    }

    /// <summary>Closes the windows and scroll regions a failed tool left open, so the GUI frame can end.</summary>
    public void CloseOpenScopes()
    {
        _textScales.Clear();
        // Passing the top entry's own kind makes the check in Close succeed, so this unwinds from
        // the inside out and does nothing when the stack is empty.
        while (_open.Count > 0)
            Close(_open[^1]);
    }

    /// <summary>
    /// Draws in screen coordinates above all windows, without taking up layout space or being
    /// clipped to a window.
    /// </summary>
    public void Label(Vector2 position, ReadOnlySpan<char> text, EngineColor color, float scale = 1f)
    {
        var list = ImGuiNative.igGetForegroundDrawList_Nil();
        // Encoding comes before the pin because it may replace _utf8 with a larger array.
        var length = EncodedLength(text, ref _utf8);
        var size = ImGuiNative.igGetFontSize() * scale;
        fixed (byte* start = _utf8)
            ImGuiNative.ImDrawList_AddText_FontPtr(list, ImGuiNative.igGetFont(), size, position, Pack(color), start, start + length, 0f, null);
    }

    /// <summary>
    /// The same height Label draws with. The font size already includes a scale set by
    /// PushTextStyle, so the two multiply.
    /// </summary>
    public float TextHeight(float scale = 1f) => ImGuiNative.igGetFontSize() * scale;

    public void Text(ReadOnlySpan<char> text, EngineColor color)
    {
        ImGuiNative.igPushStyleColor_U32(ImGuiCol.Text, Pack(color));
        var length = EncodedLength(text, ref _utf8);
        fixed (byte* start = _utf8)
            ImGuiNative.igTextUnformatted(start, start + length);
        ImGuiNative.igPopStyleColor(1);
    }

    public bool ClickableText(ReadOnlySpan<char> text, EngineColor color)
    {
        Text(text, color);
        // Asks about the last item submitted, so nothing may be drawn between the text and this
        // test.
        return ImGuiNative.igIsItemClicked(ImGuiMouseButton.Left) != 0;
    }

    /// <summary>
    /// Buttons with the same label in one window need different ids, or Dear ImGui takes them for
    /// one item. The finally block keeps its id stack balanced if encoding throws.
    /// </summary>
    public bool Button(ReadOnlySpan<char> label, int id = 0, Vector2 size = default)
    {
        ImGuiNative.igPushID_Int(id);
        try
        {
            fixed (byte* text = Encode(label, ref _utf8))
                return ImGuiNative.igButton(text, size) != 0;
        }
        finally
        {
            ImGuiNative.igPopID();
        }
    }

    public bool Selectable(ReadOnlySpan<char> label, bool selected, int id = 0)
    {
        ImGuiNative.igPushID_Int(id);
        try
        {
            fixed (byte* text = Encode(label, ref _utf8))
            {
                // A tab button as wide as its label, on the line with its neighbours.
                var width = TextWidth(text);
                // A width of 0 would stretch the item over the rest of the line; a height of 0
                // takes the label's height.
                return ImGuiNative.igSelectable_Bool(text, selected ? (byte)1 : (byte)0, ImGuiSelectableFlags.None, new Vector2(width, 0)) != 0;
            }
        }
        finally
        {
            ImGuiNative.igPopID();
        }
    }

    public bool Toggle(ReadOnlySpan<char> label, ref bool value)
    {
        var v = value ? (byte)1 : (byte)0;
        bool changed;
        fixed (byte* text = Encode(label, ref _utf8))
            changed = ImGuiNative.igCheckbox(text, &v) != 0;
        value = v != 0;
        return changed;
    }

    /// <summary>
    /// Returns true only in the frame a different item is picked; choosing the current one again
    /// gives false. A selection outside the list, such as -1, shows an empty preview.
    /// </summary>
    public bool Combo(ReadOnlySpan<char> label, ref int selected, IReadOnlyList<string> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var changed = false;
        var preview = selected >= 0 && selected < items.Count ? items[selected] : "";
        fixed (byte* text = Encode(label, ref _utf8))
        fixed (byte* previewText = Encode(preview, ref _utf8Second))
        {
            // EndCombo may be called only when BeginCombo reported an open list, so a closed one
            // leaves here.
            if (ImGuiNative.igBeginCombo(text, previewText, ImGuiComboFlags.None) == 0)
                return false;
        }
        for (var i = 0; i < items.Count; i++)
        {
            // The index as id keeps items with equal texts apart.
            ImGuiNative.igPushID_Int(i);
            fixed (byte* item = Encode(items[i], ref _utf8))
            {
                if (ImGuiNative.igSelectable_Bool(item, i == selected ? (byte)1 : (byte)0, ImGuiSelectableFlags.None, Vector2.Zero) != 0 && i != selected)
                {
                    selected = i;
                    changed = true;
                }
            }
            ImGuiNative.igPopID();
        }
        ImGuiNative.igEndCombo();
        return changed;
    }

    public bool InputLine(ReadOnlySpan<char> label, GuiTextField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (!_fields.TryGetValue(field, out var state))
        {
            // A UTF-16 unit takes at most three bytes in UTF-8, so four per unit plus the
            // terminator hold the text: a MaxLength of 10 gives 41 bytes.
            state = new FieldBuffer(new byte[field.MaxLength * 4 + 1]);
            _fields[field] = state;
        }
        // The buffer is refilled only when the field's version differs from the one last seen, so
        // typing in progress is not overwritten each frame.
        if (state.Version != field.Version)
        {
            var written = Encoding.UTF8.GetBytes(field.Text.AsSpan(0, Math.Min(field.Text.Length, field.MaxLength)), state.Buffer);
            state.Buffer[written] = 0;
            state.Version = field.Version;
        }
        if (field.FocusRequested)
        {
            field.FocusRequested = false;
            // Focus goes to the next widget submitted, so this must precede the input call.
            ImGuiNative.igSetKeyboardFocusHere(0);
        }
        // "##" keeps the label out of sight: it only names the field.
        var length = EncodedLength(label, ref _utf8, 2);
        _utf8[0] = (byte)'#';
        _utf8[1] = (byte)'#';
        _utf8[length] = 0;
        byte edited;
        fixed (byte* name = _utf8)
        fixed (byte* buffer = state.Buffer)
            edited = ImGuiNative.igInputText(name, buffer, (uint)state.Buffer.Length, field.Password ? ImGuiInputTextFlags.Password : ImGuiInputTextFlags.None, null, null);
        if (edited != 0)
        {
            var end = Array.IndexOf(state.Buffer, (byte)0);
            field.Text = Encoding.UTF8.GetString(state.Buffer, 0, end < 0 ? state.Buffer.Length : end);
            // Read after Text is set, so the version the field has now counts as already in the
            // buffer.
            state.Version = field.Version;
        }
        // Enter ends the editing of a one-line field.
        return ImGuiNative.igIsItemDeactivated() != 0
            && (Gui.IsKeyPressed(ImGuiKey.Enter) || Gui.IsKeyPressed(ImGuiKey.KeypadEnter));
    }

    /// <summary>
    /// Gives Began in the frame of the press, then Dragging while the button is held, even outside
    /// the area, and None otherwise. Sizes are raised to 1 because Dear ImGui rejects an invisible
    /// button of zero size.
    /// </summary>
    public GuiDrag DragArea(ReadOnlySpan<char> id, Vector2 size)
    {
        fixed (byte* name = Encode(id, ref _utf8))
            ImGuiNative.igInvisibleButton(name, new Vector2(Math.Max(1, size.X), Math.Max(1, size.Y)), ImGuiButtonFlags.MouseButtonLeft);
        if (ImGuiNative.igIsItemActivated() != 0)
            return GuiDrag.Began;
        return ImGuiNative.igIsItemActive() != 0 ? GuiDrag.Dragging : GuiDrag.None;
    }

    /// <summary>
    /// EndScrollChild is due even when this returns false, as with a window.
    /// </summary>
    public bool BeginScrollChild(ReadOnlySpan<char> id, Vector2 size)
    {
        _open.Add(false);
        fixed (byte* name = Encode(id, ref _utf8))
            return ImGuiNative.igBeginChild_Str(name, size, 0, ImGuiWindowFlags.HorizontalScrollbar) != 0;
    }

    public void ScrollToBottom()
    {
        // Scrolls to the last item drawn (the caller calls this after the contents).
        ImGuiNative.igSetScrollHereY(1f);
        ImGuiNative.igSetScrollX_Float(0f);
    }

    public void EndScrollChild() => Close(isWindow: false);

    public void SameLine() => ImGuiNative.igSameLine(0f, -1f);

    /// <summary>
    /// Call it right after an item and before the one named by the label: it joins them on one
    /// line, or leaves the next to start a new line.
    /// </summary>
    public bool SameLineIfFits(ReadOnlySpan<char> label, bool button = false)
    {
        float width;
        fixed (byte* text = Encode(label, ref _utf8))
            width = TextWidth(text);
        var style = ImGuiNative.igGetStyle();
        if (button)
            width += style->FramePadding.X * 2f;
        Vector2 last, region, window;
        ImGuiNative.igGetItemRectMax(&last);
        ImGuiNative.igGetWindowContentRegionMax(&region);
        ImGuiNative.igGetWindowPos(&window);
        // The content edge is relative to the window, so the window's position is added. With the
        // last item ending at 300, spacing 8 and an edge at 100 + 280, a width of 60 fits (368)
        // and 80 does not (388).
        if (last.X + style->ItemSpacing.X + width > window.X + region.X)
            return false;
        ImGuiNative.igSameLine(0f, -1f);
        return true;
    }

    public void Space(Vector2 size) => ImGuiNative.igDummy(size);

    public void Triangles(ReadOnlySpan<Vector2> points, EngineColor color)
    {
        var list = ImGuiNative.igGetForegroundDrawList_Nil();
        var packed = Pack(color);
        // One or two points left over after the last full triangle are ignored: 7 points draw two
        // triangles.
        for (var i = 0; i + 2 < points.Length; i += 3)
            ImGuiNative.ImDrawList_AddTriangleFilled(list, points[i], points[i + 1], points[i + 2], packed);
    }

    public void Image(EngineTexture texture, Vector2 size, Vector2 uv0, Vector2 uv1)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var id = _textures.Get(texture, repeat: false);
        ImGuiNative.igImage((IntPtr)id, size, uv0, uv1, Vector4.One, Vector4.Zero);
    }

    /// <summary>
    /// A scale replaces the one before it instead of multiplying: pushing 2 and then 1.5 draws at
    /// 1.5, and the pops go back to 2 and then 1.
    /// </summary>
    public void PushTextStyle(float scale)
    {
        _textScales.Add(scale);
        ImGuiNative.igSetWindowFontScale(scale);
    }

    public void PopTextStyle()
    {
        if (_textScales.Count > 0)
            _textScales.RemoveAt(_textScales.Count - 1);
        ImGuiNative.igSetWindowFontScale(_textScales.Count > 0 ? _textScales[^1] : 1f);
    }

    public void Dispose() => _textures.Dispose();

    private void Close(bool isWindow)
    {
        // Checked before any native call, so a wrong pairing surfaces as a managed exception and
        // leaves the stack as it was.
        if (_open.Count == 0 || _open[^1] != isWindow)
            throw new InvalidOperationException(isWindow ? "EndWindow without BeginWindow." : "EndScrollChild without BeginScrollChild.");
        _open.RemoveAt(_open.Count - 1);
        if (isWindow)
            ImGuiNative.igEnd();
        else
            ImGuiNative.igEndChild();
    }

    /// <summary>Dear ImGui's packed colour: red in the lowest byte.</summary>
    internal static uint Pack(EngineColor color)
    {
        // Rounds to the nearest step and clamps: 0.5 gives 128, 1.5 gives 255. Red 1, green 0.5,
        // blue 0 and alpha 1 pack to 0xFF0080FF.
        static uint Channel(float v) => (uint)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        return Channel(color.R) | Channel(color.G) << 8 | Channel(color.B) << 16 | Channel(color.A) << 24;
    }

    private static float TextWidth(byte* text)
    {
        Vector2 size;
        // The null end measures up to the terminator, 1 leaves out anything after "##", and -1
        // turns wrapping off.
        ImGuiNative.igCalcTextSize(&size, text, null, 1, -1f);
        return size.X;
    }

    /// <summary>The text as zero-terminated UTF-8 in <paramref name="buffer"/> (grown when needed).</summary>
    private static byte[] Encode(ReadOnlySpan<char> text, ref byte[] buffer)
    {
        var length = EncodedLength(text, ref buffer);
        buffer[length] = 0;
        return buffer;
    }

    /// <summary>Writes the text as UTF-8 from <paramref name="offset"/> on; returns the end.</summary>
    private static int EncodedLength(ReadOnlySpan<char> text, ref byte[] buffer, int offset = 0)
    {
        // Reserves the worst case plus a terminator, which Encode and InputLine write themselves.
        // For 400 characters that is 1204 bytes, so a buffer of 1024 doubles to 2048.
        var needed = offset + Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, needed));
        return offset + Encoding.UTF8.GetBytes(text, buffer.AsSpan(offset));
    }

    /// <summary>
    /// A field's text as the native input call edits it, with the field version it matches.
    /// </summary>
    private sealed class FieldBuffer(byte[] buffer)
    {
        public byte[] Buffer { get; } = buffer;

        public int Version { get; set; } = -1;
    }
}
