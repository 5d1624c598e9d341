using Engine.Core.Routines;

namespace Engine.Core.Resources;

/// <summary>An asynchronous resource load; done at the end of the frame it was asked in.</summary>
public sealed class ResourceRequest<T> : IWaitable where T : class
{
    internal ResourceRequest(string path) => Path = path;

    public string Path { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The loaded resource once done; null when nothing is at the path.</summary>
    public T? Asset { get; private set; }

    public event Action<ResourceRequest<T>>? Completed;

    internal void Complete(T? asset)
    {
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
