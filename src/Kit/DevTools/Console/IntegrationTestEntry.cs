using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// One report of the Integration tests tab: collapsed, its first line (the test's name in its verdict's colour,
/// at most 100 characters); a click shows every row.
/// </summary>
public sealed class IntegrationTestEntry
{
    public const int SHORT_LENGTH = 100;

    public string full_text = "";
    public string short_text = "";
    public bool show_full;

    private ColorTagText _full = new("", Color.White);
    private ColorTagText _short = new("", Color.White);

    /// <summary>The report's head text this entry is kept under.</summary>
    public string key = "";

    public void Init(string _text)
    {
        full_text = _text ?? "";
        _full = new ColorTagText(full_text, Color.White);
        var newline = full_text.IndexOf('\n', StringComparison.Ordinal);
        var firstLine = newline > 0 ? full_text[..newline] : full_text;
        _short = new ColorTagText(firstLine, Color.White);
        short_text = _short.Cut(SHORT_LENGTH);
        _short = new ColorTagText(short_text, Color.White);
    }

    /// <summary>The text shown now, without its colour tags.</summary>
    public string ShownText => (show_full ? _full : _short).Visible;

    public void OnClick() => show_full = !show_full;

    public void Draw(IImmediateGui gui)
    {
        if ((show_full ? _full : _short).Draw(gui))
            OnClick();
    }
}
