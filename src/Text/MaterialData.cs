using Engine.Drawing;

namespace Corvani.UI;

/// <summary>A material that belongs to a font of the text resource.</summary>
public sealed class MaterialData
{
    public ITextFont? Font;
    public Material? Material;

    public MaterialData(ITextFont? font, Material? material)
    {
        Font = font;
        Material = material;
    }
}
