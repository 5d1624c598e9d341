/*
 * Pairs a network's name with its list of ids; both stay null until assigned.
 */
namespace NuvoKIDS;

public sealed class AdNetwork
{
    public string? name;
    public List<string>? skadnetworks_ids;
}
