namespace Engine.Motion.Skeletal;

/// <summary>What a timeline drives: a bone's rotation, translation or scale, or a slot's colour or attachment.</summary>
public enum TimelineTarget
{
    Rotate,
    Translate,
    Scale,
    Color,
    Attachment,
}
