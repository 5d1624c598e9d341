namespace Corvani.UI.Lists;

public interface IReceivable : IRecyclable
{
    /// <summary>Called each time the pool hands the object out.</summary>
    void OnReceived();
}
