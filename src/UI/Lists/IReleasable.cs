namespace Corvani.UI.Lists;

public interface IReleasable : IRecyclable
{
    /// <summary>Called each time the object is given back.</summary>
    void OnReleased();
}
