namespace Content.Activities.GarbageCollection;

/// <summary>The three forms of the garbage-sorting minigame.</summary>
public enum GarbageKind
{
    /// <summary>Pieces are dragged into their boxes; new ones fly in now and then.</summary>
    Drag,

    /// <summary>A tapped piece goes into its box by itself.</summary>
    Tap,

    /// <summary>A dog wanders the field and leaves a mess to put in the box.</summary>
    Dog,
}
