namespace Engine.Drawing;

/// <summary>The drawing programs a renderer knows; every shader name maps to one of them.</summary>
public enum ShaderKind
{
    /// <summary>Main texture × material colour × vertex colour, alpha blended.</summary>
    Unlit = 0,

    /// <summary>Material colour × vertex colour, no texture (immediate-mode drawing).</summary>
    Colored = 1,

    /// <summary>Like <see cref="Unlit"/>, with the texture scrolled along u by the float "_ScrollingSpeed" × time.</summary>
    ScrollingLine = 2,

    /// <summary>Writes depth only, before everything else, so that what lies behind it is not drawn.</summary>
    DepthMask = 3,
}
