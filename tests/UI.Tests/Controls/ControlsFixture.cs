using System.Numerics;
using Engine.Core.Objects;
using Engine.Core;
using Engine.Motion.Physics;

namespace UI.Tests.Controls;

/// <summary>
/// A UI engine with one camera on the page layer (100 pixels per world unit, origin at the screen centre) and a
/// finger driven through the input queue: each call queues one touch event and runs one frame.
/// </summary>
public sealed class ControlsFixture : IDisposable
{
    public const int Layer = UiFixture.PageLayer;

    public ControlsFixture(Action<Runtime>? beforeStart = null)
    {
        Ui = new UiFixture(beforeStart: beforeStart);
        Ui.AddCamera("Camera", Layer, 0);
    }

    public UiFixture Ui { get; }

    public Runtime Runtime => Ui.Runtime;

    /// <summary>
    /// An object on the page layer with a box collider of <paramref name="size"/> (none when null) and a
    /// component <typeparamref name="T"/> whose fields <paramref name="configure"/> sets before its creation step.
    /// </summary>
    public T Add<T>(string name, Vector2 position, Vector2? size = null, Transform? parent = null, Action<T>? configure = null)
        where T : Component, new()
    {
        using (Runtime.BeginConstruction())
        {
            var obj = new SceneObject(name) { Layer = Layer };
            obj.Transform.SetParent(parent, false);
            obj.Transform.LocalPosition = new Vector3(position, 0);
            if (size is { } s)
                obj.AddComponent<BoxCollider2D>().Size = s;
            var component = obj.AddComponent<T>();
            configure?.Invoke(component);
            return component;
        }
    }

    public void Down(float x, float y)
    {
        Ui.Queue.BeginTouch(0, UiFixture.Pixel(x, y));
        Ui.Step();
    }

    public void MoveTo(float x, float y)
    {
        Ui.Queue.MoveTouch(0, UiFixture.Pixel(x, y));
        Ui.Step();
    }

    public void Up()
    {
        Ui.Queue.EndTouch(0);
        Ui.Step();
    }

    /// <summary>A tap: down in one frame, up in the next.</summary>
    public void Tap(float x, float y)
    {
        Down(x, y);
        Up();
    }

    public void Step(int frames = 1) => Ui.Step(frames);

    public void Dispose() => Ui.Dispose();
}
