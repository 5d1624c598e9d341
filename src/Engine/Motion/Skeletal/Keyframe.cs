namespace Engine.Motion.Skeletal;

/// <summary>
/// One key of a timeline: up to four values (rotation: A; translate and scale: A, B; colour: A, B, C, D),
/// or an attachment name (null hides the slot). The curve leads to the next key.
/// </summary>
public readonly record struct Keyframe(float Time, float A, float B = 0f, float C = 0f, float D = 0f, CurveKind Curve = CurveKind.Linear, string? Name = null);
