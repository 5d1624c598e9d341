using System.Numerics;
using Engine.Mathematics;

namespace Engine.Motion.Skeletal;

/// <summary>
/// The posed instance of a rig: bones, slots, the current skin, a flip/scale applied at the root and a colour
/// (its alpha fades the whole skeleton). Animations write the local pose; <see cref="UpdateWorldTransform"/> computes the world matrices.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var b = data.Bones[i];
            _bones[i] = new Bone(b, b.Parent >= 0 ? _bones[b.Parent] : null);
        }
        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++) _slots[i] = new Slot(data.Slots[i], _bones[data.Slots[i].Bone]);
        Skin = data.DefaultSkin;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public ReadOnlySpan<Bone> Bones => _bones;

    public ReadOnlySpan<Slot> Slots => _slots;

    public Skin? Skin { get; private set; }

    /// <summary>−1 flips horizontally.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>−1 flips vertically.</summary>
    public float ScaleY { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Switches to the named skin; false (and no change) when the rig has none of that name.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null) return false;
        Skin = skin;
        foreach (var slot in _slots) SetAttachment(slot, slot.AttachmentName);
        return true;
    }

    public Bone? FindBone(string name)
    {
        foreach (var b in _bones) if (b.Data.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in _slots) if (s.Data.Name == name) return s;
        return null;
    }

    public void SetToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
        foreach (var s in _slots)
        {
            s.Color = s.Data.Color;
            SetAttachment(s, s.Data.Attachment);
        }
    }

    /// <summary>Shows the named attachment of the current skin (or the default skin) on <paramref name="slot"/>; null or unknown shows nothing.</summary>
    public void SetAttachment(Slot slot, string? name)
    {
        ArgumentNullException.ThrowIfNull(slot);
        // Every frame starts from the setup pose, so most calls name what the slot already shows.
        if (slot.AttachmentSkin == Skin && string.Equals(slot.AttachmentName, name, StringComparison.Ordinal))
            return;
        slot.AttachmentName = name;
        slot.AttachmentSkin = Skin;
        slot.Attachment = name is null ? null : Skin?.Get(slot.Data.Index, name) ?? Data.DefaultSkin?.Get(slot.Data.Index, name);
    }

    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY);
        foreach (var b in _bones) b.UpdateWorld(b.Parent?.World ?? root);
    }

    /// <summary>The matrix that places <paramref name="slot"/>'s attachment in skeleton space.</summary>
    public static Matrix3x2 AttachmentMatrix(Slot slot, Attachment attachment) =>
        Matrix3x2.CreateScale(attachment.ScaleX, attachment.ScaleY)
        * Matrix3x2.CreateRotation(attachment.Rotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(attachment.X, attachment.Y)
        * slot.Bone.World;
}
