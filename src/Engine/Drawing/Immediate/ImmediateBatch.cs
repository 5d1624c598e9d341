namespace Engine.Drawing.Immediate;

/// <summary>A run of vertices of one primitive kind drawn with one material.</summary>
public readonly record struct ImmediateBatch(ImmediatePrimitive Primitive, Material? Material, int Start, int Count);
