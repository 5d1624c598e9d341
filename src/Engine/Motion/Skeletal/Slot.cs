using Engine.Mathematics;

namespace Engine.Motion.Skeletal;

/// <summary>A slot's pose: its colour and the attachment it shows (null: nothing).</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Color Color { get; set; }

    public string? AttachmentName { get; internal set; }

    public Attachment? Attachment { get; internal set; }

    /// <summary>The skin <see cref="Attachment"/> was looked up in, so an unchanged name needs no second look-up.</summary>
    internal Skin? AttachmentSkin { get; set; }
}
