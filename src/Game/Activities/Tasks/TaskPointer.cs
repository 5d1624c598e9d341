using System.Numerics;
using Corvani;
using Corvani.UI.Layout;
using Engine.Core.Objects;
using Engine.Motion.Pointer;

namespace Minigames;

/// <summary>Where the pointer is, as the dragged objects of the tasks read it: through the location's main camera.</summary>
internal static class TaskPointer
{
    /// <summary>The pointer's world point (z 0).</summary>
    public static Vector3 World(Component reader)
    {
        var screen = PointerEventSystem.Of(reader.Runtime).PointerPosition;
        return LocationController.Instance?.MainCamera is { } camera
            ? camera.ScreenToWorldPoint(new Vector3(screen, 0f)) with { Z = 0f }
            : new Vector3(screen, 0f);
    }

    /// <summary>The pointer in the space of <paramref name="moved"/>'s parent, at its own depth.</summary>
    public static Vector3 Local(Component reader, Transform moved)
    {
        var world = World(reader);
        var local = moved.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        return local with { Z = moved.LocalPosition.Z };
    }
}
