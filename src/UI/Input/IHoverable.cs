/*
 * Receives enter and over together on the first hit step, exit once no longer hit.
 */
using System.Numerics;

namespace Corvani.UI.Input;

public interface IHoverable : IControl
{
    void OnHoverEnter(Vector2 position);

    void OnHoverOver(Vector2 position);

    void OnHoverExit();
}
