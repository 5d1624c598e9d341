namespace Engine.Drawing;

/// <summary>How a texture is sampled between texels.</summary>
public enum TextureFilter
{
    Point = 0,
    Linear = 1,
}
