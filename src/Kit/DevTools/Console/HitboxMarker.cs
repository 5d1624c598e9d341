using System.Numerics;
using Corvani.UI.Controls;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// A translucent box over the button it is a child of, as large as the button's bounds, drawn on the button's
/// layer above it: where a tap reaches the button.
/// </summary>
public sealed class HitboxMarker : Component
{
    public const string TEMPLATE = "DebugConsole/Hitbox";
    public static readonly Color COLOR = new(1f, 0.2f, 0.6f, 0.35f);

    private const string SpritePath = "DebugConsole/HitboxSprite";

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Color = COLOR;
        renderer.Sprite = WhiteSprite(root.Runtime);
        root.AddComponent<HitboxMarker>();
    }

    /// <summary>Covers <paramref name="bounds"/> (the button's, taken before the marker joined it) on the button's layer.</summary>
    public void Fit(BaseButton button, Bounds bounds)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (GetComponent<SpriteRenderer>() is not { } renderer)
            return;
        SceneObject.Layer = button.SceneObject.Layer;
        if (button.SceneObject.GetComponentInChildren<Renderer>() is { } shown && shown != renderer)
        {
            renderer.SortingLayerName = shown.SortingLayerName;
            renderer.SortingOrder = shown.SortingOrder + 100;
        }
        Transform.Position = new Vector3(bounds.Center.X, bounds.Center.Y, Transform.Position.Z);
        var parentScale = Transform.Parent!.LossyScale;
        Transform.LocalScale = new Vector3(
            parentScale.X != 0 ? bounds.Size.X / parentScale.X : 0,
            parentScale.Y != 0 ? bounds.Size.Y / parentScale.Y : 0,
            1);
    }

    private static Sprite WhiteSprite(Runtime runtime)
    {
        if (runtime.Resources.Load<Sprite>(SpritePath) is { } sprite)
            return sprite;
        var texture = new Texture2D(1, 1, "Hitbox");
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        sprite = Sprite.Create(texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f, name: "Hitbox");
        runtime.Resources.Register(SpritePath, sprite);
        return sprite;
    }
}
