namespace Engine.Core.Objects;

/// <summary>Ends a construction batch when disposed; see <see cref="Runtime.BeginConstruction"/>.</summary>
public readonly struct ConstructionBatch : IDisposable
{
    private readonly Lifecycle? _lifecycle;

    internal ConstructionBatch(Lifecycle lifecycle) => _lifecycle = lifecycle;

    public void Dispose() => _lifecycle?.EndConstruction();
}
