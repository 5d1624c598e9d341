/*
 * Advances a clamped value by Step per Report; a view passed to the constructor averages it with
 * others.
 */
namespace Corvani.UI.Views;

/// <summary>One loading step's progress, 0 to 100.</summary>
public sealed class LoadingProgress
{
    public float Step;

    private float _value;

    public LoadingProgress(LoadingProgressView? view = null) => view?.Add(this);

    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(value, 0f, 100f);
    }

    /// <summary>
    /// With Step 40, three reports give 40, 80, 100.
    /// </summary>
    public void Report() => Value = _value + Step;
}
