using System.Numerics;
using Engine.Core.Objects;
using Label = Corvani.UI.Text;

namespace Content.Building;

/// <summary>Text labels.</summary>
public static class Labels
{
    /// <summary>
    /// A label of <paramref name="value"/> inside a box of <paramref name="box"/> world units; <paramref name="configure"/>
    /// sets anything further before the text is laid out.
    /// </summary>
    public static Label Add(string name, string value, LabelStyle style, Vector2 box, Transform? parent = null, Vector3 at = default,
        int layer = 0, Action<Label>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(style);
        var text = SceneNodes.Add(name, parent, at, layer).AddComponent<Label>();
        text.Font = style.Font;
        text.Color = style.Color;
        text.RichText = style.RichText;
        text.Scale = style.Scale;
        text.Boundary = box;
        text.TextAnchor = style.Anchor;
        text.SortingOrder = style.SortingOrder;
        configure?.Invoke(text);
        text.Value = value;
        return text;
    }
}
