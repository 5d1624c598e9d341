using Corvani;

namespace Benchmarks.Game;

/// <summary>
/// A frame of the Forest while the duck walks (two ray casts, the camera following, twelve parallax bands) beside
/// an idle frame of the same scene, on the flat ground of the last segment.
/// </summary>
public sealed class ForestWalkBenchmark : LocationFrameBenchmark
{
    public ForestWalkBenchmark()
        : base(LocationController.ForestName, 11, "walking")
    {
    }

    public override string Name => "forest-walk";

    public override string Measures => "a Forest frame with the duck walking, beside an idle frame of the same scene";
}
