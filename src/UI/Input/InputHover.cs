/*
 * Pairs the pointer with the mouse scroll delta of one step.
 */
using System.Numerics;

namespace Corvani.UI.Input;

public readonly record struct InputHover(InputPoint InputPoint, Vector2 ScrollDelta);
