namespace Engine.Motion.Physics;

public enum BodyType
{
    /// <summary>Falls under gravity, moves by its velocity; static and kinematic colliders stop it.</summary>
    Dynamic,

    /// <summary>Moves only by its velocity or move-position, through everything.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}
