using System.Numerics;
using Engine.Core.Logging;

namespace Corvani;

/// <summary>A stretch of the Sky: its balloons get a target's skin each time it is placed, and its hazards are armed again.</summary>
public class SkyLocationSegment : EndlessLocationSegment
{
    public override void ResetSegment(Vector3 newPosition)
    {
        Transform.Position = newPosition;
        var controller = Controller;
        foreach (var pickup in _pickups)
        {
            if (pickup is not BalloonItem balloon || controller is null)
                continue;
            var drawn = controller.DrawTarget();
            if (drawn is null)
                break;
            if (controller.ChooseSpawnTarget(drawn) is not { } skin)
            {
                // The rest stay as they are; a balloon whose report is spent pays its coins but counts for nothing.
                Log.Warning("Items overflow " + drawn);
                break;
            }
            balloon.SetData(skin);
        }
        foreach (var item in _dangerousItems)
            item.OnReset();
    }
}
