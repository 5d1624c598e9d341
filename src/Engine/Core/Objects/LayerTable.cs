namespace Engine.Core.Objects;

/// <summary>The names of the 32 object layers of one engine; a name that names no layer has the number −1.</summary>
public sealed class LayerTable
{
    public const int Count = 32;

    private readonly string?[] _names = new string?[Count];

    public LayerTable()
    {
        _names[0] = "Default";
        _names[2] = "Ignore Raycast";
        _names[5] = "UI";
    }

    public int NameToLayer(string layerName)
    {
        ArgumentNullException.ThrowIfNull(layerName);
        return Array.IndexOf(_names, layerName);
    }

    /// <summary>The layer's name, or null for an unnamed layer or a number outside 0 to 31.</summary>
    public string? LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] : null;

    /// <summary>Names a layer (content does this for the game's layers); null clears the name.</summary>
    public void SetName(int layer, string? name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, Count - 1);
        _names[layer] = name;
    }
}
