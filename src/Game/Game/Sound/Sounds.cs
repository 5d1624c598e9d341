namespace Corvani;

/// <summary>
/// The game's sounds by group: one class per group of the sound table, one property per id, each answering
/// <see cref="SoundResources.Get"/> of that id (none, logged once, when the table has no such entry).
/// </summary>
public static partial class Sounds
{
}
