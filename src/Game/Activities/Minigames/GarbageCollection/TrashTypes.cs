namespace Minigames.GarbageCollection;

/// <summary>The kinds of trash, each with its own box.</summary>
public enum TrashTypes
{
    Plastic = 0,
    Organic = 1,
    Paper = 2,
    Glass = 3,
    Metal = 4,
}
