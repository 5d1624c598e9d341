using Engine.Mathematics;

namespace Corvani.UI;

/// <summary>A named gradient of the text resource, picked by the "&lt;c=" tag under its asset name.</summary>
public sealed class GradientData
{
    /// <summary>The asset's own name, matched by the "&lt;c=" tag.</summary>
    public string Name = "";

    public Gradient Gradient = new();
    public GradientDirection Direction = GradientDirection.Horizontal;

    /// <summary>Per-vertex colours (true) or one colour per character (false).</summary>
    public bool SmoothGradient = true;

    /// <summary>Gradient cycles per unit of position, relative to the character size.</summary>
    public float GradientSpread = 0.1f;

    /// <summary>Phase added to the gradient position.</summary>
    public float ScrollSpeed;
}
