namespace Corvani.UI.Lists;

public interface ICreatable : IRecyclable
{
    /// <summary>Called once when the pool makes a new copy.</summary>
    void OnCreate();
}
