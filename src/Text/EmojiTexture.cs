using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Drawing;
using Platform.Emoji;

namespace Corvani.UI;

/// <summary>
/// The RGBA texture of one emoji cluster, drawn by the platform's emoji renderer (the engine service
/// <see cref="IEmojiRenderer"/>) into an unmanaged pixel buffer and uploaded unchanged. Sizes are clamped to
/// 8..256 pixels a side.
/// </summary>
public sealed unsafe class EmojiTexture
{
    public const int MinSize = 8;
    public const int MaxSize = 256;

    private static readonly List<IntPtr> s_bufferRef = [];

    private readonly Texture2D _texture;
    private IntPtr _buffer;
    private readonly int _bufferSize;

    public EmojiTexture(string text, int size)
        : this(text, size, size)
    {
    }

    public EmojiTexture(string text, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(text);
        width = Math.Clamp(width, MinSize, MaxSize);
        height = Math.Clamp(height, MinSize, MaxSize);
        _texture = new Texture2D(width, height, text) { Filter = TextureFilter.Linear };
        _bufferSize = width * height * 4;
        _buffer = (IntPtr)NativeMemory.AllocZeroed((nuint)_bufferSize);
        s_bufferRef.Add(_buffer);
        Render(text);
        Length = text.Length;
    }

    /// <summary>Every pixel buffer currently allocated.</summary>
    public static IReadOnlyList<IntPtr> BufferRef => s_bufferRef;

    /// <summary>The length, in UTF-16 units, of the text it was made for.</summary>
    public int Length { get; private set; }

    public int BufferSize => _bufferSize;

    public Texture2D Texture => _texture;

    public static implicit operator Texture2D?(EmojiTexture? emoji) => emoji?._texture;

    /// <summary>Draws the text into the buffer through the engine's emoji renderer and uploads the whole buffer.</summary>
    public void Render(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (_buffer == IntPtr.Zero)
        {
            return;
        }

        var renderer = Runtime.CurrentOrNull?.Services.TryGet<IEmojiRenderer>();
        renderer?.Render(text, _buffer, _texture.Width, _texture.Height, true);
        _texture.LoadRawTextureData(_buffer, _bufferSize);
        _texture.Apply();
    }

    /// <summary>Frees the pixel buffer and the texture.</summary>
    public void Destroy()
    {
        if (_buffer != IntPtr.Zero)
        {
            s_bufferRef.Remove(_buffer);
            NativeMemory.Free((void*)_buffer);
            _buffer = IntPtr.Zero;
        }

        _texture.Destroy();
    }
}
