using System.Numerics;
using Corvani;

namespace Content.Locations;

/// <summary>
/// One of the City's stops: the activity's name and the builder that puts it at its place in the segment.
/// </summary>
public sealed record CityStop(string Name, CityStop.Builder Build)
{
    /// <summary>Builds the activity <paramref name="name"/> at the world point <paramref name="at"/> and hands it to <paramref name="segment"/>.</summary>
    public delegate void Builder(LinearLocation location, LocationSegment segment, string name, Vector3 at);
}
