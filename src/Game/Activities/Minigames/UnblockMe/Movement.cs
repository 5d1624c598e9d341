namespace Minigames.UnblockMe;

/// <summary>One move of a solution: block <paramref name="BlockId"/> slid <paramref name="Times"/> cells from the state keyed <paramref name="PrevNode"/>.</summary>
public sealed record Movement(string PrevNode, int BlockId, Direction Direction, int Times);
