using System.Text;

namespace Engine.Media.Input;

/// <summary>
/// The on-screen keyboard stand-in: while <see cref="Status"/> is Visible, typed characters append to
/// <see cref="Text"/> (up to <see cref="CharacterLimit"/>), Backspace deletes the last one, Enter finishes
/// (Done) and Escape cancels (Canceled) without reaching the back key. Opened with
/// <see cref="InputSystem.OpenKeyboard"/>; polled once per frame.
/// </summary>
public sealed class ScreenKeyboard
{
    private readonly StringBuilder _text;

    internal ScreenKeyboard(string text, ScreenKeyboardType type, bool autocorrection, bool multiline, bool secure, bool alert)
    {
        _text = new StringBuilder(text);
        KeyboardType = type;
        Autocorrection = autocorrection;
        Multiline = multiline;
        Secure = secure;
        Alert = alert;
    }

    public string Text
    {
        get => _text.ToString();
        set
        {
            _text.Clear().Append(value);
            Trim();
        }
    }

    public ScreenKeyboardStatus Status { get; private set; }

    public bool Active => Status == ScreenKeyboardStatus.Visible;

    /// <summary>The longest text accepted; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
            Trim();
        }
    }

    public ScreenKeyboardType KeyboardType { get; }

    public bool Autocorrection { get; }

    public bool Multiline { get; }

    public bool Secure { get; }

    public bool Alert { get; }

    /// <summary>Closes a visible keyboard (LostFocus); the text stays readable.</summary>
    public void Close()
    {
        if (Active)
            Status = ScreenKeyboardStatus.LostFocus;
    }

    internal void Append(char c)
    {
        if (char.IsControl(c) || (CharacterLimit > 0 && _text.Length >= CharacterLimit))
            return;
        _text.Append(c);
    }

    internal void Backspace()
    {
        if (_text.Length == 0)
            return;
        var cut = _text.Length > 1 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        _text.Length -= cut;
    }

    internal void Finish(ScreenKeyboardStatus status) => Status = status;

    private void Trim()
    {
        if (CharacterLimit > 0 && _text.Length > CharacterLimit)
            _text.Length = CharacterLimit;
    }
}
