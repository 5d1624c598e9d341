namespace NuvoKIDS.NuvoPulse;

/// <summary>One named free parameter of an event configuration.</summary>
public sealed class KeyValue
{
    public string k = "";
    public string v = "";
}
