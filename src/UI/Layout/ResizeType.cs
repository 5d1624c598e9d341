/*
 * Combinable flags for the axes to fill: Width | Height is 3.
 */
namespace Corvani.UI.Layout;

[Flags]
public enum ResizeType
{
    None = 0,
    Width = 1,
    Height = 2,
}
