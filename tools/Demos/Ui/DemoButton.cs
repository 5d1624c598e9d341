using System.Numerics;
using Corvani.UI.Input;
using Engine.Motion.Physics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace Demos.Ui;

/// <summary>A labelled button of the demo: darker while pressed, runs its action on a click.</summary>
internal sealed class DemoButton : Component, IClickable, IPressable
{
    private static readonly Vector2 ButtonSize = new(2.6f, 0.5f);

    private SpriteRenderer? _face;
    private Color _color;

    public Action? Clicked { get; set; }

    public static DemoButton Add(Transform parent, string text, float y, Color color, Action clicked, int order)
    {
        var obj = new SceneObject("Button " + text);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(0, y, -0.1f);
        obj.AddComponent<BoxCollider2D>().Size = ButtonSize;
        var button = obj.AddComponent<DemoButton>();
        button._face = UiDemoArt.Quad(obj.Transform, "Face", ButtonSize, color, order);
        button._color = color;
        button.Clicked = clicked;
        UiDemoArt.Label(obj.Transform, text, 30, Color.White, Vector3.Zero, order + 1);
        return button;
    }

    public void OnClick() => Clicked?.Invoke();

    public void OnDown(InputPoint inputPoint) => Tint(0.75f);

    public void OnUp(InputPoint inputPoint) => Tint(1f);

    private void Tint(float factor)
    {
        if (_face is not null)
            _face.Color = new Color(_color.R * factor, _color.G * factor, _color.B * factor, _color.A);
    }
}
