namespace Minigames.GarbageCollection;

/// <summary>The dog's mess: a piece of trash with a pool row of its own.</summary>
public class Shit : Trash
{
}
