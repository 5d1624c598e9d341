using Engine.Mathematics;

namespace Engine.Desktop.Sketch;

/// <summary>How <see cref="SceneSketch"/> draws one scene object: a disc of a radius in world units.</summary>
public readonly record struct SketchDot(float Radius, Color32 Color);
