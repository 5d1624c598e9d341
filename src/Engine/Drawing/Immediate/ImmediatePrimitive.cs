namespace Engine.Drawing.Immediate;

/// <summary>What the vertices between Begin and End make: four per quad, two per line.</summary>
public enum ImmediatePrimitive
{
    Quads = 0,
    Lines = 1,
}
