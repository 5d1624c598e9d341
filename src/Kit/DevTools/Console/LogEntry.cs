using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// One row of a text tab: a preview (the first line, at most 100 characters) that a click expands to the whole
/// text, a repeat counter and a copy button. Every live row is in <see cref="instances"/>, in creation order.
/// </summary>
public sealed class LogEntry
{
    public const int PREVIEW_LENGTH = 100;
    public const string COPY_TEXT = "Copy";
    public const string COPIED_TEXT = "Coppied!";
    public const float COPIED_SECONDS = 3f;

    /// <summary>Every live row of every tab, in creation order.</summary>
    public static readonly List<LogEntry> instances = [];

    public string full_text = "";
    public string short_text = "";
    public string copy_button_text = COPY_TEXT;

    /// <summary>The row shows a record of the kit's debug log.</summary>
    public bool is_debug_log;
    public bool show_full;
    public int counter = 1;

    /// <summary>Whether the row shows its repeat counter (a row without a counter label never counts).</summary>
    public bool has_counter = true;
    public Color color = Color.White;

    /// <summary>Smaller text on a portrait screen.</summary>
    public bool portrait;

    /// <summary>Whether the row is drawn; an SDK record's switch decides it.</summary>
    public bool visible = true;

    /// <summary>The SDK record marker of the row, when it shows one.</summary>
    public SDKDebuggingLogEntry? marker;

    private const string COLOR_TAG = "<color=#";

    // The texts' colour spans, parsed when a text with tags is shown first.
    private ColorTagText? _fullTags;
    private ColorTagText? _shortTags;

    private readonly char[] _counterText = new char[11];
    private int _counterLength;

    /// <summary>Set by the tab that owns the row, for ids of its buttons.</summary>
    internal int id;

    public bool IsDestroyed { get; private set; }

    public void Init(string _text) => Init(_text, Color.White);

    public void Init(string _text, Color _color)
    {
        instances.Add(this);
        full_text = _text ?? "";
        short_text = Preview(full_text);
        color = _color;
    }

    /// <summary>
    /// The first line when it starts after position 0, else the whole text; cut to 100 characters with "..."
    /// when it has 100 or more, never inside a surrogate pair.
    /// </summary>
    public static string Preview(string text)
    {
        var newline = text.IndexOf('\n', StringComparison.Ordinal);
        var length = newline > 0 ? newline : text.Length;
        if (length < PREVIEW_LENGTH)
            return length == text.Length ? text : text[..length];
        var cut = PREVIEW_LENGTH;
        if (char.IsHighSurrogate(text[cut - 1]))
            cut--;
        return string.Concat(text.AsSpan(0, cut), "...");
    }

    public void IncreaseCounter()
    {
        if (!has_counter)
            return;
        counter++;
        counter.TryFormat(_counterText, out _counterLength, default, CultureInfo.InvariantCulture);
    }

    /// <summary>The new text replaces the whole text; the row shows it at once only while expanded.</summary>
    public void UpdateText(string _text) => full_text = _text ?? "";

    /// <summary>Puts the whole text on the clipboard; the button reads "Coppied!" for 3 s.</summary>
    public void CopyToClipboard(Engine.Core.Objects.Component host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Runtime.Application.Clipboard = full_text;
        copy_button_text = COPIED_TEXT;
        host.StartRoutine(ChangeTextAfterTime(host.Runtime));
    }

    /// <summary>Waits 3 s on the engine's unscaled clock, then the copy button reads "Copy" again.</summary>
    public IEnumerator ChangeTextAfterTime(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var until = runtime.Time.UnscaledTime + COPIED_SECONDS;
        while (runtime.Time.UnscaledTime < until)
            yield return null;
        copy_button_text = COPY_TEXT;
    }

    /// <summary>Draws the row: its text (a click toggles the whole text), counter and copy button.</summary>
    public bool Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (!visible)
            return false;
        if (portrait)
            gui.PushTextStyle(0.85f);
        var text = show_full ? full_text : short_text;
        var clicked = text.Contains(COLOR_TAG, StringComparison.Ordinal) ? Tags(text).Draw(gui) : gui.ClickableText(text, color);
        if (portrait)
            gui.PopTextStyle();
        if (clicked)
            show_full = !show_full;
        if (has_counter && counter > 1)
        {
            gui.SameLine();
            gui.Text(_counterText.AsSpan(0, _counterLength), color);
        }
        gui.SameLine();
        return gui.Button(copy_button_text, id);
    }

    private ColorTagText Tags(string text)
    {
        ref var cached = ref show_full ? ref _fullTags : ref _shortTags;
        if (cached is null || !ReferenceEquals(cached.Text, text))
            cached = new ColorTagText(text, color);
        return cached;
    }

    /// <summary>Takes the row out of its tab for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        instances.Remove(this);
        marker?.Destroy();
    }
}
