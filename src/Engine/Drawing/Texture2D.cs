using System.Runtime.InteropServices;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// An RGBA8 texture kept in memory. Row 0 is the bottom row, so texture coordinate (0, 0) is the bottom-left texel.
/// <see cref="Version"/> grows on every <see cref="Apply"/>, which is how a renderer knows to upload it again.
/// </summary>
public sealed class Texture2D
{
    private static int s_nextId;
    private byte[] _pixels;

    public Texture2D(int width, int height, string name = "")
    {
        ValidateSize(width, height);
        Width = width;
        Height = height;
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
        _pixels = new byte[width * height * 4];
    }

    /// <summary>Identity of the texture for the lifetime of the process (never reused).</summary>
    public int Id { get; }

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Linear;

    /// <summary>Grows on every <see cref="Apply"/> and <see cref="Reinitialize"/>.</summary>
    public int Version { get; private set; }

    /// <summary>False once destroyed; a destroyed texture draws nothing.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The pixel bytes, four per texel (R, G, B, A), bottom row first.</summary>
    public ReadOnlySpan<byte> RawData => _pixels;

    /// <summary>Writable pixel bytes; call <see cref="Apply"/> after writing.</summary>
    public Span<byte> GetRawTextureData() => _pixels;

    public Color32 GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        var i = IndexOf(x, y);
        _pixels[i] = color.R;
        _pixels[i + 1] = color.G;
        _pixels[i + 2] = color.B;
        _pixels[i + 3] = color.A;
    }

    /// <summary>Fills every texel with one colour.</summary>
    public void Fill(Color32 color)
    {
        MemoryMarshal.Cast<byte, Color32>(_pixels.AsSpan()).Fill(color);
    }

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        if (colors.Length != Width * Height)
        {
            throw new ArgumentException($"Expected {Width * Height} colours, got {colors.Length}.", nameof(colors));
        }

        MemoryMarshal.AsBytes(colors).CopyTo(_pixels);
    }

    /// <summary>Replaces the pixels with raw RGBA8 bytes (width × height × 4, bottom row first).</summary>
    public void LoadRawTextureData(ReadOnlySpan<byte> data)
    {
        if (data.Length != _pixels.Length)
        {
            throw new ArgumentException($"Expected {_pixels.Length} bytes, got {data.Length}.", nameof(data));
        }

        data.CopyTo(_pixels);
    }

    /// <summary>Replaces the pixels from unmanaged memory of width × height × 4 bytes.</summary>
    public unsafe void LoadRawTextureData(IntPtr data, int size) =>
        LoadRawTextureData(new ReadOnlySpan<byte>((void*)data, size));

    /// <summary>Marks the pixels changed so that renderers upload them again.</summary>
    public void Apply() => Version++;

    /// <summary>Gives the texture a new size; the pixels become transparent black.</summary>
    public void Reinitialize(int width, int height)
    {
        ValidateSize(width, height);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        Version++;
    }

    public void Destroy() => IsAlive = false;

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Texel ({x}, {y}) lies outside {Width}×{Height}.");
        }

        return ((y * Width) + x) * 4;
    }

    private static void ValidateSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
        }
    }
}
