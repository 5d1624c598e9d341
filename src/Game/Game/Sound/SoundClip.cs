using Engine.Media.Audio;

namespace Corvani;

/// <summary>One entry of the sound table: a clip, the group it belongs to and its <see cref="SoundsNames"/> id.</summary>
public sealed class SoundClip(SoundGroup group, AudioClip? clip, int id)
{
    public SoundGroup Group { get; } = group ?? throw new ArgumentNullException(nameof(group));

    public AudioClip? Clip { get; } = clip;

    public int Id { get; } = id;

    public override string ToString() => Clip?.Name ?? $"0x{Id:X8}";
}
