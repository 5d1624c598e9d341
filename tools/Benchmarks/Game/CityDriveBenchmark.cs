using Corvani;

namespace Benchmarks.Game;

/// <summary>
/// A frame of the City while the duck drives (two road evaluations, the engine loop, the camera following, the
/// parallax bands, the clouds and birds on their paths, the road's meshes) beside an idle frame of the same scene,
/// in its first segment.
/// </summary>
public sealed class CityDriveBenchmark : LocationFrameBenchmark
{
    public CityDriveBenchmark()
        : base(LocationController.CityName, 0, "driving")
    {
    }

    public override string Name => "city-drive";

    public override string Measures => "a City frame with the duck driving over the hills, beside an idle frame of the same scene";
}
