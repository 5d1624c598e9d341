namespace Corvani.UI.Views;

/// <summary>The mean progress of a set of <see cref="LoadingProgress"/>.</summary>
public sealed class LoadingProgressView
{
    private readonly HashSet<LoadingProgress> _progresses = [];

    public void Add(LoadingProgress progress) => _progresses.Add(progress);

    public float Value => _progresses.Count == 0 ? 0f : _progresses.Average(p => p.Value);
}
