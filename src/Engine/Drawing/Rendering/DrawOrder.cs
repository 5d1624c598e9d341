namespace Engine.Drawing.Rendering;

/// <summary>
/// The order of commands within a camera: depth masks first, then sorting layer, then sorting order (both
/// ascending), then distance from the camera, farthest first; remaining ties keep the order the renderers
/// were gathered in. The first four are packed into one key so that sorting compares integers.
/// </summary>
public static class DrawOrder
{
    /// <summary>Sorting orders beyond ±32767 sort as those limits.</summary>
    public const int OrderLimit = short.MaxValue;

    public static int Compare(DrawCommand a, DrawCommand b) => a.CompareTo(b);

    /// <summary>
    /// Bits from the top: 1 not-a-mask, 8 sorting layer (0..255), 16 sorting order, 32 distance inverted
    /// (farther is smaller), 7 unused.
    /// </summary>
    public static ulong Key(ShaderKind shader, int sortingLayer, int sortingOrder, float distance)
    {
        var notMask = shader == ShaderKind.DepthMask ? 0UL : 1UL;
        var layer = (ulong)Math.Clamp(sortingLayer, 0, 255);
        var order = (ulong)(Math.Clamp(sortingOrder, -OrderLimit, OrderLimit) + 32768);
        var bits = BitConverter.SingleToUInt32Bits(distance);
        var ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        var farFirst = (ulong)~ascending;
        return (notMask << 63) | (layer << 55) | (order << 39) | (farFirst << 7);
    }
}
