namespace Content.Art;

/// <summary>RGBA8 pixels, unpremultiplied, top row first.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels);
