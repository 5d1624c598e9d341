using Engine.Core;

namespace Corvani.UI.Extensions;

/// <summary>The running engine's layer names; a name that names no layer has the number −1.</summary>
public static class Layers
{
    public static int NameToLayer(string layerName) => Runtime.Current.Layers.NameToLayer(layerName);

    public static string? LayerToName(int layer) => Runtime.Current.Layers.LayerToName(layer);

    /// <summary>Names a layer (content does this for the game's layers).</summary>
    public static void SetName(int layer, string? name) => Runtime.Current.Layers.SetName(layer, name);
}
