namespace Corvani.UI.Controls;

/// <summary>A drop container that takes the dragged element's data.</summary>
public interface IDataDropContainer<in T> : IDragItemHoverable
{
    bool Adopt(T data);
}
