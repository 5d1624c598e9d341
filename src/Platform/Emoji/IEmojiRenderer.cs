namespace Platform.Emoji;

/// <summary>
/// Draws one emoji cluster into a caller-owned pixel buffer. The buffer holds width × height pixels of four
/// bytes (R, G, B, A, not premultiplied), bottom row first, as the engine's textures store them.
/// </summary>
public interface IEmojiRenderer
{
    /// <summary>
    /// Fills <paramref name="buffer"/> (width × height × 4 bytes) with the picture of <paramref name="text"/>;
    /// <paramref name="flag"/> is always true. Returns 0 when drawn; callers do not read the result.
    /// </summary>
    int Render(string text, IntPtr buffer, int width, int height, bool flag);
}
