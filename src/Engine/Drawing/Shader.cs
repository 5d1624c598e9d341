namespace Engine.Drawing;

/// <summary>
/// A named drawing program. <see cref="Find"/> looks shaders up by name; the built-in names are registered at
/// start and content may register more names for the same kinds.
/// </summary>
public sealed class Shader
{
    public const string UnlitName = "Corvani/Unlit";
    public const string SpriteName = "Engine/Sprite";
    public const string ColoredName = "Hidden/Internal-Colored";
    public const string ScrollingLineName = "Engine/ScrollingLine";
    public const string DepthMaskName = "Engine/DepthMask";

    /// <summary>The draw queue of everything but depth masks.</summary>
    public const int TransparentQueue = 3000;

    /// <summary>The draw queue of depth masks: before every other renderer of the camera.</summary>
    public const int MaskQueue = 1990;

    private static readonly Dictionary<string, Shader> s_byName = new(StringComparer.Ordinal);

    static Shader()
    {
        Register(UnlitName, ShaderKind.Unlit);
        Register(SpriteName, ShaderKind.Unlit);
        Register(ColoredName, ShaderKind.Colored);
        Register(ScrollingLineName, ShaderKind.ScrollingLine);
        Register(DepthMaskName, ShaderKind.DepthMask);
    }

    private Shader(string name, ShaderKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }

    public ShaderKind Kind { get; }

    public int RenderQueue => Kind == ShaderKind.DepthMask ? MaskQueue : TransparentQueue;

    /// <summary>The default shader of sprites, lines and particles.</summary>
    public static Shader Sprite => s_byName[SpriteName];

    /// <summary>The shader registered under the name, or null.</summary>
    public static Shader? Find(string name) => s_byName.GetValueOrDefault(name);

    /// <summary>Registers a name for a kind (replacing an earlier one) and returns the shader.</summary>
    public static Shader Register(string name, ShaderKind kind)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var shader = new Shader(name, kind);
        s_byName[name] = shader;
        return shader;
    }
}
