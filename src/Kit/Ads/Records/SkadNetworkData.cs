namespace NuvoKIDS;

/// <summary>Attribution network ids as the configuration maps them; nothing reads them.</summary>
public sealed class SkadNetworkData
{
    public Skadnetworks? skadnetworks;
}
