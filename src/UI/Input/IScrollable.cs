/*
 * Receives the mouse scroll delta at each hover step that hits it, zero included.
 */
using System.Numerics;

namespace Corvani.UI.Input;

public interface IScrollable : IControl
{
    void OnScroll(Vector2 delta);
}
