/*
 * Wraps a list of AdNetwork entries, which is null until assigned.
 */
namespace NuvoKIDS;

public sealed class Mediation
{
    public List<AdNetwork>? ad_networks;
}
