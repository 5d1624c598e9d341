namespace Engine.Motion.Skeletal;

/// <summary>A bone of a rig in its setup pose, relative to its parent (−1: the root).</summary>
public sealed record BoneData(int Index, string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
