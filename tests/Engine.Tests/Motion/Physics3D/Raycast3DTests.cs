/*
 * Casts rays at box colliders in a headless host and checks distance, normal, order, layer mask
 * and the enabled flag. Box places a collider in the scene, and the queries follow without a frame
 * being stepped, so they must see new and changed colliders at once. Queries go through both
 * PhysicsWorld3D and the static Raycaster3D.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Motion.Physics3D;
using Engine.Testing;

namespace Engine.Tests.Motion.Physics3D;

public sealed class Raycast3DTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();

    public void Dispose() => _host.Dispose();

    private static BoxCollider3D Box(string name, Vector3 at, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = at;
        return obj.AddComponent<BoxCollider3D>();
    }

    [Fact]
    public void Hits_nearest_first_with_distance_normal_and_mask()
    {
        // The far box is added first, so creation order cannot pass for distance order.
        Box("far", new Vector3(0, 0, 10));
        Box("near", new Vector3(0, 0, 5), layer: 4);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        var hit = PhysicsWorld3D.Of(_host.Runtime).Raycast(ray);
        // The box is one unit deep, so its front face is at 5 - 0.5 = 4.5.
        Assert.Equal("near", hit.Collider!.Name);
        Assert.Equal(4.5f, hit.Distance, 4);
        MotionAssert.Near(-Vector3.UnitZ, hit.Normal);
        var hits = new RaycastHit3D[4];
        Assert.Equal(2, Raycaster3D.RaycastAll(ray, hits));
        Assert.Equal(["near", "far"], hits.Take(2).Select(h => h.Collider!.Name));
        // The mask has one bit per layer; clearing bit 4 hides the near box and lets the ray reach
        // the far one on layer 0.
        Assert.Equal("far", Raycaster3D.Raycast(ray, layerMask: ~(1 << 4)).Collider!.Name);
        Assert.False(Raycaster3D.Raycast(ray, 4f).Hit);
        Assert.False(Raycaster3D.Raycast(new Ray(Vector3.Zero, Vector3.UnitX)).Hit);
    }

    [Fact]
    public void Rotated_and_scaled_boxes_are_hit_where_they_are()
    {
        var box = Box("turned", new Vector3(0, 0, 5));
        box.Transform.LocalScale = new Vector3(4, 1, 1);
        box.Transform.EulerAngles = new Vector3(0, 90, 0);
        var hit = Raycaster3D.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ));
        // The turn lays the 4-unit side along z, so the face is at 5 - 2 = 3. Ignoring either the
        // scale or the rotation would give 4.5.
        Assert.Equal(3f, hit.Distance, 3);
        box.Enabled = false;
        Assert.False(Raycaster3D.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ)).Hit);
    }
}
