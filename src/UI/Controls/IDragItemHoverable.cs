namespace Corvani.UI.Controls;

/// <summary>A drop container that a dragged element hovers.</summary>
public interface IDragItemHoverable
{
    void OnHoverEnter();

    void OnHoverOver();

    void OnHoverExit();
}
