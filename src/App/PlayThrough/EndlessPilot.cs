using System.Numerics;
using Corvani;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;

namespace App.PlayThrough;

/// <summary>
/// Steers the duck of an endless location the way a child would: it holds a finger on the play area and drags it
/// towards the next target item still needed (the plane only climbs or sinks towards a reachable balloon; the
/// diver swims straight at the nearest collectible), lifting the finger now and then to press again. Everything
/// goes through a <see cref="VirtualFinger"/>; the pilot only reads where things are.
/// </summary>
public sealed class EndlessPilot
{
    /// <summary>A drag this far from its press is full speed for the plane (its drag counts half).</summary>
    public const float PlaneFullDrag = 2f;

    /// <summary>How long a finger stays down before it is lifted and pressed again, in frames.</summary>
    public const int HoldFrames = 80;

    private static readonly Vector2 PressPoint = new(0.5f, 0.4f);

    private readonly Runtime _runtime;
    private readonly VirtualFinger _finger;
    private bool _down;
    private bool _dragging;
    private int _held;
    private Vector3 _pressWorld;

    public EndlessPilot(Runtime runtime)
    {
        _runtime = runtime;
        _finger = new VirtualFinger(runtime);
    }

    /// <summary>One frame of steering: the input it queues is read at the start of the next frame.</summary>
    public void Step()
    {
        if (LocationController.Instance is not EndlessLocationController location || PlayerController.Instance is not { } duck
            || location.MainCamera?.GetComponent<Camera>() is not { } camera || location.IsCompleted
            || duck.CurrentState != PlayerState.FreeMovement)
        {
            Lift();
            return;
        }
        var position = duck.SceneObject.Transform.Position;
        var drag = duck is FlyingPlayerController plane ? PlaneDrag(location, plane, position) : DiverDrag(location, position);
        if (!_down || _held >= HoldFrames)
        {
            if (_down)
            {
                Lift();
                return;
            }
            var screen = _finger.PlayAreaPoint() ?? new Vector2(_runtime.Screen.Width * PressPoint.X, _runtime.Screen.Height * PressPoint.Y);
            _pressWorld = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            _finger.Press(screen);
            _down = true;
            _dragging = false;
            _held = 0;
            return;
        }
        // The play area starts a drag only past its threshold: the first move goes far enough, sideways for the plane.
        if (!_dragging)
        {
            drag = duck is FlyingPlayerController ? drag with { X = 0.8f } : (drag.LengthSquared() < 1e-4f ? Vector2.UnitX : Vector2.Normalize(drag)) * 0.8f;
            _dragging = true;
        }
        _held++;
        var point = camera.WorldToScreenPoint(_pressWorld + new Vector3(drag, 0f));
        _finger.Move(new Vector2(point.X, point.Y));
    }

    /// <summary>Lifts the finger, if it is down.</summary>
    public void Lift()
    {
        if (!_down)
            return;
        _finger.Release();
        _down = false;
        _dragging = false;
    }

    private static Vector2 PlaneDrag(EndlessLocationController location, FlyingPlayerController plane, Vector3 position)
    {
        var climb = plane.MovementSpeed / plane.FlyingSpeed.X;
        var cameraX = location.MainCamera!.Transform.Position.X;
        float? best = null;
        var bestX = float.MaxValue;
        foreach (var segment in location.ActiveSegments)
        {
            foreach (var pickup in segment._pickups)
            {
                if (pickup is not BalloonItem { ReportOpen: true, Collected: false } balloon || !Needed(location, balloon.Skin))
                    continue;
                var at = balloon.Transform.Position;
                var dx = at.X - position.X;
                if (dx < 0.3f || at.X >= bestX)
                    continue;
                // Balloons in view rise while the plane closes in.
                var y = at.X < cameraX + 9f ? at.Y + (BalloonItem.RiseSpeed * dx / plane.FlyingSpeed.X) : at.Y;
                if (y < plane.VerticalBounds.X - 0.3f || y > plane.VerticalBounds.Y + 0.3f || MathF.Abs(y - position.Y) > (climb * dx) + 0.4f)
                    continue;
                best = y;
                bestX = at.X;
            }
        }
        var targetY = best ?? 0f;
        return new Vector2(0f, Math.Clamp((targetY - position.Y) * 2f, -PlaneFullDrag, PlaneFullDrag));
    }

    private static Vector2 DiverDrag(EndlessLocationController location, Vector3 position)
    {
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var segment in location.ActiveSegments)
        {
            if (segment is not SeaLocationSegment { _itemsParent: { } items })
                continue;
            for (var i = 0; i < items.ChildCount; i++)
            {
                var child = items.GetChild(i).SceneObject;
                if (!child.ActiveSelf || child.GetComponent<SeaPickupItem>() is not { Collected: false } item || !Needed(location, item.SpriteName))
                    continue;
                var offset = new Vector2(item.Transform.Position.X - position.X, item.Transform.Position.Y - position.Y);
                // Ahead is cheaper than behind: the world moves on to the right.
                var distance = offset.Length() + (offset.X < 0f ? 6f : 0f);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = offset;
                }
            }
        }
        var drag = best ?? new Vector2(1f, -position.Y * 0.3f);
        return drag.LengthSquared() > 1f ? Vector2.Normalize(drag) : drag * 1.5f;
    }

    private static bool Needed(EndlessLocationController location, string name) =>
        location.CollectedItems.TryGetValue(name, out var count) && count < EndlessLocationController.CollectTargetCount;
}
