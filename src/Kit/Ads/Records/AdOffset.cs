namespace NuvoKIDS;

/// <summary>A panel ad's offset in pixels.</summary>
public record struct AdOffset(int x, int y)
{
    public static AdOffset GetDefault() => new(0, 0);
}
