namespace Corvani.UI.Controls;

/// <summary>A drop container that takes the dragged element itself.</summary>
public interface IDropContainer<in T> : IDragItemHoverable
{
    bool Adopt(T dragElement);
}
