/*
 * Runs the spring and the parallax layer through frames of a small duck world. One test walks the
 * duck into the spring's trigger and checks the throw; the other moves the camera in small steps
 * and checks where the layer's start ends up. The world is built per test and torn down by
 * Dispose.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Game.Tests.Support;

namespace Game.Tests.Game.Locations;

public sealed class SpringAndParallaxTests : IDisposable
{
    private readonly DuckWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_spring_throws_the_duck_to_its_target_and_its_collider_grows_once_from_the_authored_height()
    {
        _world.Ground(-10f, 2f, 0f);
        // The ground is missing from 2 to 6, so the duck gets to the target at 8 by the throw, not
        // by walking.
        _world.Ground(6f, 20f, 0f);
        var springObject = new SceneObject("Trampoline");
        springObject.Transform.Position = new Vector3(1.2f, 0f, 0f);
        var box = springObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.4f);
        box.Offset = new Vector2(0f, 0.2f);
        box.IsTrigger = true;
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(8f, 0f, 0f);
        var spring = springObject.AddComponent<Spring>();
        spring._collider = box;
        spring._time = 1f;
        spring.TargetPosition = target;
        _world.Host.RunFrames(5);

        for (var bounce = 0; bounce < 3; bounce++)
        {
            _world.Duck.SceneObject.Transform.Position = new Vector3(0f, 0f, 0f);
            _world.Duck.SetMovingTarget(new Vector3(5f, 0f, 0f));
            Assert.True(_world.Host.RunUntil(() => _world.Duck.IsJumping, 3f));
            _world.Host.RunSeconds(1.1f);
            Assert.InRange(_world.DuckX, 7.9f, 8.1f);
            Assert.Equal(0f, _world.DuckY, 2);
        }

        // Ten times the authored 0.4; growing again at the second and third bounce would give 400.
        Assert.Equal(4f, box.Size.Y, 4);
    }

    /// <summary>
    /// At factor 0.5 the layer lags by half the camera's travel: at 25 that is 12.5, past one
    /// length of 10, so the start becomes 10 and the layer stands at 22.5. At 15 the lag is 7.5 and
    /// the start stays.
    /// </summary>
    [Theory]
    [InlineData(25f, 10f)]
    [InlineData(45f, 20f)]
    [InlineData(-25f, -10f)]
    [InlineData(15f, 0f)]
    public void A_repeating_layer_jumps_by_its_length_when_the_camera_has_passed_it(float cameraX, float startX)
    {
        var layer = new SceneObject("Hills").AddComponent<Parallax>();
        layer._speedFactor = new Vector2(0.5f, 0f);
        layer.Length = 10f;
        layer.Repeat = true;
        Parallax.Target = _world.Camera.Transform;
        _world.Host.Step();

        // Needs a non-zero multiple of 0.5: the walk then ends exactly on cameraX, while a zero
        // step would not end at all.
        for (var x = 0f; MathF.Abs(x) <= MathF.Abs(cameraX); x += MathF.Sign(cameraX) * 0.5f)
        {
            _world.Camera.Transform.Position = new Vector3(x, 0f, -10f);
            _world.Host.Step();
        }

        Assert.Equal(startX, layer.StartPosition.X, 3);
        Assert.Equal(startX + (cameraX * 0.5f), layer.Transform.Position.X, 3);
    }
}
