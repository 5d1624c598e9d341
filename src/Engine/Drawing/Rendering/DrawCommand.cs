namespace Engine.Drawing.Rendering;

/// <summary>
/// One renderer's triangles in the frame's <see cref="GeometryBuffer"/> (its vertices and the indices into
/// them), with how to draw them. Colours (material × vertex) and scrolling are already baked into the
/// geometry; <see cref="Source"/> is the renderer that produced it, for tests and tools; <see cref="Sequence"/>
/// is its place in gathering order.
/// </summary>
public readonly record struct DrawCommand(
    object Source,
    Texture2D? Texture,
    ShaderKind Shader,
    int FirstVertex,
    int VertexCount,
    int FirstIndex,
    int IndexCount,
    int SortingLayer,
    int SortingOrder,
    float Distance,
    int Sequence) : IComparable<DrawCommand>
{
    /// <summary>The draw-order key of everything but <see cref="Sequence"/> (see <see cref="DrawOrder"/>).</summary>
    public ulong SortKey { get; } = DrawOrder.Key(Shader, SortingLayer, SortingOrder, Distance);

    public int CompareTo(DrawCommand other)
    {
        var byKey = SortKey.CompareTo(other.SortKey);
        return byKey != 0 ? byKey : Sequence.CompareTo(other.Sequence);
    }
}
