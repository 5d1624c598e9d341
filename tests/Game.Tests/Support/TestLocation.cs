/*
 * Lets a test put a location at a chosen segment by writing the inherited index directly, without
 * a range check; Create returns it named and placed.
 */
using Corvani;
using Engine.Core.Objects;

namespace Game.Tests.Support;

/// <summary>A location controller whose current segment a test sets.</summary>
public sealed class TestLocation : LocationController
{
    public int Segment
    {
        set => _currentSegmentIndex = value;
    }

    public static TestLocation Create(string name, int segment)
    {
        var location = new SceneObject(name).AddComponent<TestLocation>();
        location.LocationName = name;
        location.Segment = segment;
        return location;
    }
}
