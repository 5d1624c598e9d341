using System.Numerics;
using Corvani;

namespace Content.Locations;

/// <summary>
/// One of the City's stops: the activity's name, the builder that puts it at its place in the segment, and whether
/// it stands over the road after the stop (where no coins may hang, as they would show through it).
/// </summary>
public sealed record CityStop(string Name, CityStop.Builder Build, bool CoversRoad = false)
{
    /// <summary>Builds the activity <paramref name="name"/> at the world point <paramref name="at"/> and hands it to <paramref name="segment"/>.</summary>
    public delegate void Builder(LinearLocation location, LocationSegment segment, string name, Vector3 at);
}
