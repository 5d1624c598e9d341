using Engine.Mathematics;

namespace Corvani.UI;

/// <summary>A named colour of the text resource, picked by the "&lt;c=" tag.</summary>
public sealed class ColorData
{
    public Color Color = Color.White;
    public string Name = "Color";

    public ColorData()
    {
    }

    public ColorData(string name, Color color)
    {
        Name = name;
        Color = color;
    }
}
