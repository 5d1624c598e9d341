namespace Corvani;

/// <summary>Who moves the duck: the player, a script, a minigame at a segment's end, or a cutscene.</summary>
public enum PlayerState
{
    FreeMovement = 0,
    ScriptedMovement = 1,
    Minigame = 2,
    Cutscene = 3,
}
