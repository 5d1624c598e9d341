using System.Numerics;
using Engine.Core.Objects;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>
/// A panel the tester drags by its grip (it keeps the point where it was grabbed under the pointer) and
/// expands or collapses with its button. Positions are screen pixels from the top-left.
/// </summary>
public abstract class NuvoDragableUI : Component
{
    public const string EXPAND_TEXT = "Expand";
    public const string COLLAPSE_TEXT = "Collapse";

    /// <summary>The last pointer position and the panel's offset from it at the start of a drag.</summary>
    public Vector3 position;
    public Vector3 offset;

    /// <summary>The panel's top-left corner and size.</summary>
    public Vector2 panel_position = new(900, 20);
    public Vector2 panel_size = new(300, 100);

    public string expandCollapseButtonText = EXPAND_TEXT;
    public bool expanded;

    public virtual void OnDrag(Vector2 _pointer) => panel_position = _pointer + new Vector2(offset.X, offset.Y);

    public virtual void OnBeginDrag(Vector2 _pointer)
    {
        position = new Vector3(_pointer, 0);
        offset = new Vector3(panel_position - _pointer, 0);
    }

    public virtual void OnExpand()
    {
    }

    public virtual void OnCollapse()
    {
    }

    public void ExpandCollapse()
    {
        expanded = !expanded;
        expandCollapseButtonText = expanded ? COLLAPSE_TEXT : EXPAND_TEXT;
        if (expanded)
            OnExpand();
        else
            OnCollapse();
        Resize();
    }

    /// <summary>The panel is as high as its rows plus 50; its width stays.</summary>
    public void Resize() => panel_size = new Vector2(panel_size.X, ChildrenHeight() + 50);

    protected abstract float ChildrenHeight();
}
