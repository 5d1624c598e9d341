namespace Corvani.UI.Layout;

/// <summary>How a UI camera probes for colliders under a screen point.</summary>
public enum RaycastType
{
    Physics3D = 0,
    Physics2D = 1,
}
