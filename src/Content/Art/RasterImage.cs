using Engine.Drawing;

namespace Content.Art;

/// <summary>Unpremultiplied RGBA8 pixels, top row first.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels)
{
    /// <summary>An engine texture of the pixels (bottom row first), linearly filtered.</summary>
    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name) { Filter = TextureFilter.Linear };
        var target = texture.GetRawTextureData();
        var stride = Width * 4;
        for (var row = 0; row < Height; row++)
        {
            Pixels.AsSpan(row * stride, stride).CopyTo(target[((Height - 1 - row) * stride)..]);
        }

        texture.Apply();
        return texture;
    }
}
