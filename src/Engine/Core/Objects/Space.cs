namespace Engine.Core.Objects;

/// <summary>The space a translation or rotation is given in.</summary>
public enum Space
{
    World,
    Self,
}
