/*
 * Builds a clickable control from a collider, a coloured quad and a text label, and turns input
 * callbacks into a tint and an action. Add is the way to create one, as it sets the face, colour
 * and action that the callbacks use.
 */
using System.Numerics;
using Content.Building;
using Corvani.UI.Input;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace Demos.Ui;

/// <summary>A labelled button of the demo: darker while pressed, runs its action on a click.</summary>
internal sealed class DemoButton : Component, IClickable, IPressable
{
    /// <summary>
    /// Shared by the collider and the face, so the clickable area matches what is drawn.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(2.6f, 0.5f);

    private SpriteRenderer? _face;
    private Color _color;

    public Action? Clicked { get; set; }

    public static DemoButton Add(Transform parent, string text, float y, Color color, Action clicked, int order)
    {
        var button = Colliders.Control<DemoButton>("Button " + text, parent, new Vector3(0, y, -0.1f), ButtonSize);
        button._face = UiDemoArt.Quad(button.Transform, "Face", ButtonSize, color, order);
        button._color = color;
        button.Clicked = clicked;
        UiDemoArt.Label(button.Transform, text, 30, Color.White, Vector3.Zero, order + 1);
        return button;
    }

    public void OnClick() => Clicked?.Invoke();

    public void OnDown(InputPoint inputPoint) => Tint(0.75f);

    public void OnUp(InputPoint inputPoint) => Tint(1f);

    /// <summary>
    /// Scales the stored colour, not the current one, so repeated presses do not darken it further;
    /// alpha is kept.
    /// </summary>
    private void Tint(float factor)
    {
        if (_face is not null)
            _face.Color = new Color(_color.R * factor, _color.G * factor, _color.B * factor, _color.A);
    }
}
