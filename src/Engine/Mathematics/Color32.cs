/*
 * Stores a colour as four bytes and converts it to and from the float Color, with ToByte doing the
 * clamping and rounding on the way in.
 */
using System.Globalization;

namespace Engine.Mathematics;

/// <summary>A colour with one byte per component.</summary>
public struct Color32 : IEquatable<Color32>
{
    /// <summary>
    /// Texture2D reinterprets its pixel bytes as this struct, so the fields must stay four bytes in
    /// R, G, B, A order.
    /// </summary>
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Each component ×255, clamped to 0..255, rounded half to even; NaN becomes 0.</summary>
    public static Color32 FromColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Each component /255.</summary>
    public readonly Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>
    /// Explicit because it loses range and precision: a component of 1.5 becomes 255, which
    /// converts back to 1.
    /// </summary>
    public static explicit operator Color32(Color c) => FromColor(c);

    public static implicit operator Color(Color32 c) => c.ToColor();

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);

    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R}, {G}, {B}, {A})");

    private static byte ToByte(float v)
    {
        var scaled = v * 255f;
        // The negated test also catches NaN, for which a plain scaled <= 0 would be false.
        if (!(scaled > 0f))
            return 0;
        // For example, 0.5 scales to 127.5 and rounds to the even 128.
        return scaled >= 255f ? (byte)255 : (byte)MathF.Round(scaled, MidpointRounding.ToEven);
    }
}
