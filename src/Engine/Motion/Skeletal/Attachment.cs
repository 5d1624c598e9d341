namespace Engine.Motion.Skeletal;

/// <summary>A sprite from the rig's atlas placed on a slot's bone by an offset, rotation (degrees) and scale.</summary>
public sealed record Attachment(string Name, string Sprite, float X, float Y, float Rotation, float ScaleX, float ScaleY);
