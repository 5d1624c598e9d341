using Engine.Drawing;

namespace Corvani.UI;

// Mesh output (glyph mesh, quads, outline and shadow) lands with the engine's mesh renderer.
public sealed partial class Text
{
    private Mesh? _textMesh;

    internal Mesh? TextMesh => _textMesh;

    public void RebuildMesh()
    {
    }

    public void UpdateSortingOrder()
    {
    }

    public void UpdateSortingLayerName()
    {
    }

    private void ApplyVisibility()
    {
    }

    private void ApplyMaterial()
    {
    }
}
