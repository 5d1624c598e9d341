using Engine.Mathematics;

namespace Engine.Motion.Skeletal;

/// <summary>A draw slot on a bone: the attachment it shows in the setup pose (null: none) and its colour. Slots draw in index order.</summary>
public sealed record SlotData(int Index, string Name, int Bone, string? Attachment, Color Color);
