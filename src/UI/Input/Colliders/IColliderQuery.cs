using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;

namespace Corvani.UI.Input.Colliders;

/// <summary>
/// What the UI raycast asks of physics: the objects whose colliders contain a world point, and those a ray
/// meets, on the layers of a mask, front-most first. Set one in the runtime's services to replace the
/// built-in <see cref="BoxColliderQuery"/>.
/// </summary>
public interface IColliderQuery
{
    /// <summary>Fills <paramref name="results"/> with the objects of the 2D colliders containing <paramref name="point"/>; returns the count.</summary>
    int OverlapPoint(Vector2 point, int layerMask, SceneObject[] results);

    /// <summary>Fills <paramref name="results"/> with the objects of the 3D colliders the ray meets within <paramref name="distance"/>, nearest first.</summary>
    int Raycast(Ray ray, float distance, int layerMask, SceneObject[] results);
}
