namespace Corvani;

/// <summary>A group of the sound table ("Music", "UI", "Forest" ...).</summary>
public sealed class SoundGroup(string name)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public override string ToString() => Name;
}
