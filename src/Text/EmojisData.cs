using System.Numerics;

namespace Corvani.UI;

/// <summary>How big, and how far shifted, a text draws each of its emoji, in units of the character size.</summary>
public sealed class EmojisData
{
    public Vector2 Size = Vector2.One;
    public Vector3 Offset = Vector3.Zero;
}
