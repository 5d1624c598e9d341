/*
 * Builds a tappable bar whose collider, face and caption share one size, so the touch area matches
 * what is drawn. Add assembles the object and stores the action; the pointer callbacks then darken
 * the face while pressed and run the action on a tap.
 */
using System.Numerics;
using Demos.Ui;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Engine.Motion.Pointer;
using Label = Corvani.UI.Text;

namespace Demos.Bridges;

/// <summary>A button of the bridges demo: a coloured bar with a label; a tap runs its action.</summary>
internal sealed class BridgesButton : Component, IPointerHandler
{
    public static readonly Vector2 Size = new(3.4f, 0.62f);

    private SpriteRenderer? _face;
    private Color _color;

    public Action? Clicked { get; set; }

    public Label? Caption { get; private set; }

    public static BridgesButton Add(string text, Vector3 at, Color color, Action clicked)
    {
        var obj = new SceneObject("Button " + text);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider2D>().Size = Size;
        var button = obj.AddComponent<BridgesButton>();
        button._face = UiDemoArt.Quad(obj.Transform, "Face", Size, color, 1);
        // Kept apart from the face's current colour, so repeated presses do not darken it further.
        button._color = color;
        button.Clicked = clicked;
        button.Caption = BridgesScene.Text(obj.Transform, "Caption", text, Vector3.Zero, Size, 0.24f, Color.White, centred: true);
        return button;
    }

    public void OnPointerDown() => Tint(0.8f);

    public void OnPointerUp() => Tint(1f);

    public void OnPointerTap() => Clicked?.Invoke();

    private void Tint(float factor)
    {
        // Scales the colour channels only: a red of 0.5 becomes 0.4 while pressed, and alpha is
        // unchanged.
        if (_face is not null)
            _face.Color = new Color(_color.R * factor, _color.G * factor, _color.B * factor, _color.A);
    }
}
