namespace Content.Activities.UnblockMe;

/// <summary>One block of a board picture: its letter, top-left cell, size in cells and axis.</summary>
public sealed record PictureBlock(char Letter, int X, int Y, int Width, int Height, bool Horizontal)
{
    /// <summary>The letter of the block that carries the duck.</summary>
    public const char PlayerLetter = 'A';

    public bool IsPlayer => Letter == PlayerLetter;

    /// <summary>Cells along the block's axis.</summary>
    public int Length => Horizontal ? Width : Height;
}
