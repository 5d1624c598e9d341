using System.Numerics;
using Game.Tests.Support;

namespace Game.Tests.Game.Endless;

public sealed class EndlessRecyclingTests : IDisposable
{
    private readonly EndlessWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Per segment change: the duck's x then, the change count, and the duck's x bounds after it (segments 4 wide).</summary>
    public static TheoryData<int, (float X, int Counter, float Min, float Max)[]> Rows => new()
    {
        // Offset 1: the first pass only moves on; every later one puts the leftmost segment at the right end.
        { 3, [(4f, 1, 0f, 12f), (8f, 2, 4f, 16f), (12f, 3, 8f, 20f), (16f, 4, 12f, 24f)] },
        // Offset 2 with an even count: the third pass recycles on two frames in a row.
        { 4, [(4f, 1, 0f, 16f), (8f, 2, 0f, 16f), (12f, 3, 4f, 20f), (12.25f, 4, 8f, 24f), (16f, 5, 12f, 28f), (20f, 6, 16f, 32f)] },
        { 5, [(4f, 1, 0f, 20f), (8f, 2, 0f, 20f), (12f, 3, 4f, 24f), (16f, 4, 8f, 28f), (20f, 5, 12f, 32f)] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Passing_the_current_segments_end_moves_on_or_recycles_the_leftmost_segment_to_the_right_end(int segments, (float X, int Counter, float Min, float Max)[] expected)
    {
        var location = _world.Build(segments, ["red"]);
        _world.Plane.FlyingSpeed = Vector2.Zero;
        _world.Start();
        var seen = new List<(float X, int Counter, float Min, float Max)>();
        for (var step = 2; step <= 84; step++)
        {
            var x = step * 0.25f;
            _world.DuckPosition = new Vector3(x, 0f, 0f);
            var before = location.SegmentsCounter;
            _world.Host.Step();
            if (location.SegmentsCounter != before)
                seen.Add((x, location.SegmentsCounter, _world.Duck.MinBound.X, _world.Duck.MaxBound.X));
        }

        Assert.Equal(expected, seen.Take(expected.Length));
        // The row stays contiguous: each segment starts at the end of the one right of it in the queue.
        var active = location.ActiveSegments;
        for (var i = 1; i < active.Count; i++)
            Assert.Equal(active[i].EndPoint!.Position.X, active[i - 1].Transform.Position.X, 3);
        Assert.Equal(_world.DuckPosition.X + 6f, _world.Camera.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(3, 7, 2)]
    [InlineData(1, 0, 0)]
    public void An_offset_past_the_row_is_clamped_and_a_single_segment_never_recycles(int segments, int offset, int expectedOffset)
    {
        var location = _world.Build(segments, ["red"], edgeOffset: offset);
        _world.Plane.FlyingSpeed = Vector2.Zero;
        _world.Start();
        Assert.Equal(expectedOffset, location.EdgeIndexOffset);
        Assert.Contains(_world.Host.Log.Messages(Engine.Core.Logging.LogKind.Error), m => m.StartsWith("[Endless] Sky", StringComparison.Ordinal));

        for (var x = 1f; x < 30f; x += 0.5f)
        {
            _world.DuckPosition = new Vector3(x, 0f, 0f);
            _world.Host.Step();
        }
        if (segments == 1)
            Assert.Equal(0f, location.ActiveSegments[0].Transform.Position.X);
        else
            Assert.True(location.SegmentsCounter > 3);
    }
}
