using Content.Activities.UnblockMe;
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

/// <summary>
/// Builds blocks from a picture of the grid (the boards' own picture format): six rows of six characters, '.' or
/// 'o' empty, 'A' the player block, any other letter one block. Ids follow the order in which blocks first appear,
/// reading rows top to bottom.
/// </summary>
public static class Layout
{
    public static List<BlockData> Parse(string picture) => BoardPicture.Data(picture);

    public static VirtualBoard Board(string picture) => new(Parse(picture));
}
