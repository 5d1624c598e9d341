/*
 * Holds one Mediation per mediation platform, each independently null until assigned.
 */
namespace NuvoKIDS;

public sealed class Skadnetworks
{
    public Mediation? ironsource_mediation;
    public Mediation? admob_mediation;
    public Mediation? orbit_mediation;
}
