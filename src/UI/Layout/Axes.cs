/*
 * Gives each axis its own bit, so 3 means both.
 */
namespace Corvani.UI.Layout;

[Flags]
public enum Axes
{
    Horizontal = 1,
    Vertical = 2,
}
