using System.Numerics;
using Engine.Core.Objects;

namespace Minigames.UnblockMe;

/// <summary>
/// An authoring aid kept with a board: the area a block of <see cref="CellsSize"/> can take and its possible
/// centres. There is no editor here to draw it, so it does nothing at run time.
/// </summary>
public sealed class TestBoard : Component
{
    public Transform? Min;

    public Transform? Max;

    public float Spacing;

    public Vector3 BoardSize;

    public Vector3 CellSize;

    public (int Width, int Height) CellsSize = (1, 1);
}
