using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing.Immediate;

/// <summary>One vertex of immediate-mode drawing, in pixels from the bottom-left of the screen.</summary>
public readonly record struct ImmediateVertex(Vector3 Position, Color32 Color);
