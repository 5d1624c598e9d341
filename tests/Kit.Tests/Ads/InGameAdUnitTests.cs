/*
 * Sends real pointer input through the engine to an in-game ad unit and counts its InteractEvent
 * calls. The scene puts the unit at the centre of the view, so a tap at mid-screen hits its
 * child's colliders, and the click handler on that child passes the click to the unit.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Media.Input;
using Engine.Motion.Physics;
using Engine.Motion.Physics3D;
using Engine.Motion.Pointer;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class InGameAdUnitTests
{
    [Theory]
    [InlineData(InGameAdUnit.RenderType.UI, true, 1)]
    [InlineData(InGameAdUnit.RenderType.Mesh, true, 1)]
    [InlineData(InGameAdUnit.RenderType.Sprite, false, 0)]
    [InlineData(InGameAdUnit.RenderType.UI, false, 0)]
    public void A_tap_on_the_unit_reaches_it_while_it_handles_clicks(InGameAdUnit.RenderType type, bool handleClick, int interactions)
    {
        using var ads = new AdsHost();
        ads.Start();
        var runtime = ads.Host.Runtime;
        runtime.Screen.Set(800, 600);
        PointerEventSystem.Of(runtime);
        var camera = new SceneObject(runtime, "Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 3;

        var root = new SceneObject(runtime, "Unit");
        // Kept inactive while it is assembled, so the unit wakes with its render type and
        // clickable child already set.
        root.SetActive(false);
        var unit = root.AddComponent<InGameAdUnit>();
        unit.AdRenderType = type;
        var child = new SceneObject(runtime, "Click");
        child.Transform.SetParent(root.Transform, keepWorld: false);
        // The child gets a flat and a solid collider, so the same scene serves each render type.
        child.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        child.AddComponent<BoxCollider3D>().Size = new Vector3(2, 2, 2);
        child.AddComponent<InGameAdUnitClickHandler>();
        var seen = 0;
        unit.InteractEvent += _ => seen++;
        root.SetActive(true);
        unit.HandleClick = handleClick;
        ads.Step();

        var queue = InputSystem.Of(runtime).Queue;
        // The middle of the 800 by 600 screen. Press and release are stepped separately to form a
        // tap over two frames.
        queue.MoveMouse(new Vector2(400, 300));
        queue.PressMouse(0);
        ads.Step();
        queue.ReleaseMouse(0);
        ads.Step();

        Assert.Equal(interactions, seen);
    }

    [Fact]
    public void A_handler_without_a_unit_switches_itself_off()
    {
        using var ads = new AdsHost();
        var handler = new SceneObject(ads.Host.Runtime, "Stray").AddComponent<InGameAdUnitClickHandler>();

        Assert.False(handler.Enabled);
    }
}
