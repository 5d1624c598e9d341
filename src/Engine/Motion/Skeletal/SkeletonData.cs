/*
 * Holds the shared, unposed description of a rig, from which a Skeleton builds its own bones and
 * slots. Bones and slots are lists because other data refers to them by index, while skins and
 * animations are found by exact, case-sensitive name.
 */
namespace Engine.Motion.Skeletal;

/// <summary>A rig: bones (parents before children), slots, skins, animations and the atlas its sprites come from.</summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, RigAnimation> _animations;
    private readonly Dictionary<string, Skin> _skins;

    public SkeletonData(string name, string atlas, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
        IEnumerable<Skin> skins, IEnumerable<RigAnimation> animations)
    {
        Name = name;
        Atlas = atlas;
        // Both lists are kept by reference, not copied, so the caller must not change them
        // afterwards.
        Bones = bones;
        Slots = slots;
        // ToDictionary throws when two skins, or two animations below, share a name.
        _skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>The name of the sprite collection the attachments' sprites are taken from.</summary>
    public string Atlas { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IEnumerable<Skin> Skins => _skins.Values;

    public IEnumerable<RigAnimation> Animations => _animations.Values;

    /// <summary>
    /// Null when the rig has no skin of that name, so callers must allow for it.
    /// </summary>
    public Skin? DefaultSkin => FindSkin(DefaultSkinName);

    public RigAnimation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    public Skin? FindSkin(string name) => _skins.GetValueOrDefault(name);

    /// <summary>
    /// Searches the list from the start, so keep the result rather than calling this every frame.
    /// </summary>
    public BoneData? FindBone(string name)
    {
        foreach (var b in Bones) if (b.Name == name) return b;
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (var s in Slots) if (s.Name == name) return s;
        return null;
    }
}
