using System.Collections;
using System.Numerics;
using Engine.Core.Objects;
using Engine.Core.Routines;

namespace Demos;

/// <summary>Travels to and fro along the x axis from a routine, resting at each end.</summary>
public sealed class Shuttle : Component
{
    public float HalfWidth { get; set; } = 4f;

    /// <summary>Seconds of game time for one crossing.</summary>
    public float CrossingSeconds { get; set; } = 2f;

    public float RestSeconds { get; set; } = 0.5f;

    /// <summary>Crossings finished so far.</summary>
    public int Crossings { get; private set; }

    protected override void OnStart() => StartRoutine(Travel());

    private IEnumerator Travel()
    {
        var from = -HalfWidth;
        while (true)
        {
            var to = -from;
            for (var elapsed = 0f; elapsed < CrossingSeconds; elapsed += Runtime.Time.DeltaTime)
            {
                MoveTo(from + (to - from) * elapsed / CrossingSeconds);
                yield return null;
            }
            MoveTo(to);
            Crossings++;
            yield return Wait.Seconds(RestSeconds);
            from = to;
        }
    }

    private void MoveTo(float x)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, position.Y, position.Z);
    }
}
