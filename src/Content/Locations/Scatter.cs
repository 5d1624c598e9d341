namespace Content.Locations;

/// <summary>A fixed scatter for placing scenery: the same index always gives the same fraction in [0, 1).</summary>
public static class Scatter
{
    public static float Of(int index) => (((uint)index * 2654435761u) >> 8) / 16777216f;
}
