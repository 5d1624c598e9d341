using System.Globalization;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>A label's text kept in a reused character buffer: a fixed prefix and a number written in place.</summary>
public sealed class TextLine
{
    private readonly char[] _chars;
    private int _length;

    public TextLine(int _capacity = 96) => _chars = new char[_capacity];

    public ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

    public override string ToString() => new(Text);

    public void Set(string _text)
    {
        var length = Math.Min(_text.Length, _chars.Length);
        _text.AsSpan(0, length).CopyTo(_chars);
        _length = length;
    }

    /// <summary>The prefix, then the number in the invariant culture with <paramref name="_format"/>.</summary>
    public void Set(string _prefix, double _value, string _format)
    {
        Set(_prefix);
        _value.TryFormat(_chars.AsSpan(_length), out var written, _format, CultureInfo.InvariantCulture);
        _length += written;
    }

    public void Set(string _prefix, int _value)
    {
        Set(_prefix);
        _value.TryFormat(_chars.AsSpan(_length), out var written, default, CultureInfo.InvariantCulture);
        _length += written;
    }
}
