using Engine.Drawing;

namespace Corvani.UI;

/// <summary>The child mesh object that draws one inline sprite or emoji of a text.</summary>
public sealed class Quad
{
    /// <summary>The shared material of each texture, by texture identity.</summary>
    public static readonly Dictionary<int, Material> Materials = [];
}
