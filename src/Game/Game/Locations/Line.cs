using System.Numerics;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>Two points kept on a scene object for the scene's author; nothing reads them.</summary>
public class Line : Component
{
    public Vector3 p0;
    public Vector3 p1;
}
