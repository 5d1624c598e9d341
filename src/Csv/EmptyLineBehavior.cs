namespace Corvani.Csv;

/// <summary>What <see cref="CsvReader.ReadRow"/> yields for an empty line.</summary>
public enum EmptyLineBehavior
{
    /// <summary>A row without fields.</summary>
    NoColumns = 0,

    /// <summary>A row with one empty field.</summary>
    EmptyColumn = 1,

    /// <summary>The line is skipped.</summary>
    Ignore = 2,

    /// <summary>The read stops there as if the input had ended; a further read goes on after the line.</summary>
    EndOfFile = 3,
}
