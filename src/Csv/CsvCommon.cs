namespace Corvani.Csv;

/// <summary>The delimiter, quote and line-break characters shared by <see cref="CsvReader"/> and <see cref="CsvWriter"/>.</summary>
public abstract class CsvCommon
{
    public const int DelimiterIndex = 0;
    public const int QuoteIndex = 1;

    /// <summary>Delimiter, quote, carriage return, line feed: a field holding any of them must be quoted.</summary>
    protected char[] SpecialChars { get; } = [',', '"', '\r', '\n'];

    public char Delimiter
    {
        get => SpecialChars[DelimiterIndex];
        set => SpecialChars[DelimiterIndex] = value;
    }

    public char Quote
    {
        get => SpecialChars[QuoteIndex];
        set => SpecialChars[QuoteIndex] = value;
    }
}
