using System.Numerics;

namespace Corvani.UI.Input;

/// <summary>The controls a UI raycast found, the world point it probed, and whether a collider answered at all.</summary>
public readonly struct RaycastResult
{
    public readonly ControlSet Controls;
    public readonly Vector3 WorldPosition;
    public readonly bool IsValid;

    public RaycastResult(ControlSet controls, Vector3 worldPosition, bool isValid)
    {
        Controls = controls;
        WorldPosition = worldPosition;
        IsValid = isValid;
    }

    /// <summary>A result with the shared empty set, at the origin, not valid.</summary>
    public static RaycastResult Empty => new(ControlSet.EmptySet, Vector3.Zero, false);
}
