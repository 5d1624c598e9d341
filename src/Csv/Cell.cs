using System.ComponentModel;

namespace Corvani.Csv;

/// <summary>One field of a <see cref="Row"/>.</summary>
public class Cell
{
    public Cell()
    {
    }

    public Cell(string data)
    {
        Data = data;
    }

    public string Data { get; set; } = string.Empty;

    public static implicit operator Cell(string data) => new(data);

    public static implicit operator string(Cell cell) => cell.Data;

    /// <summary>
    /// The text converted by <typeparamref name="T"/>'s converter from text, read with the invariant culture;
    /// the default of <typeparamref name="T"/> when it has none. A text the converter rejects throws its error.
    /// </summary>
    public T? GetData<T>()
    {
        var converter = TypeDescriptor.GetConverter(typeof(T));
        return converter.CanConvertFrom(typeof(string)) ? (T?)converter.ConvertFromInvariantString(Data) : default;
    }

    public override string ToString() => Data;
}
