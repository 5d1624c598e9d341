using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>A shader with its settings: main texture, colour and named floats (for example "_ScrollingSpeed").</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        Shader = shader;
        _floats = new Dictionary<string, float>(StringComparer.Ordinal);
    }

    /// <summary>A copy of another material's shader, texture, colour and floats.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        MainTexture = source.MainTexture;
        Color = source.Color;
        _floats = new Dictionary<string, float>(source._floats, StringComparer.Ordinal);
    }

    public string Name { get; set; } = "";

    public Shader Shader { get; set; }

    public Texture2D? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    public int RenderQueue => Shader.RenderQueue;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The named float, 0 when never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasProperty(string name) => _floats.ContainsKey(name);
}
