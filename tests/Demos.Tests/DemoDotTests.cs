/*
 * Draws one dot component in a headless engine and checks the overlay vertices it yields, in
 * screen pixels, for a landscape and a portrait screen.
 */
using System.Numerics;
using Demos;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Testing;

namespace Demos.Tests;

public class DemoDotTests
{
    /// <summary>
    /// Both rows fit a tenth of the shorter side per world unit: 1280 x 720 gives 72 pixels, so x =
    /// 1 lands at 640 + 72 = 712; 1080 x 2340 gives 108, so y = -2 lands at 1170 - 216 = 954.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 1f, 712f, 360f, 72f)]
    [InlineData(1080, 2340, 0f, -2f, 2f, 540f, 954f, 216f)]
    public void Draws_a_fan_on_the_overlay_centred_on_the_object(int width, int height, float x, float y, float scale, float cx, float cy, float radius)
    {
        using var host = TestEngine.Create();
        host.Runtime.Screen.Set(width, height);
        var obj = new SceneObject(host.Runtime, "dot");
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        obj.AddComponent<DemoDot>().Radius = 1f;

        host.Step();

        var vertices = DrawingSystem.Of(host.Runtime).Overlay.Vertices;
        Assert.Equal(DiscMesh.Segments * 4, vertices.Count);
        Assert.Equal(new Vector3(cx, cy, 0f), vertices[0].Position);
        Assert.Equal(radius, Vector3.Distance(vertices[0].Position, vertices[1].Position), 3);
    }
}
