/*
 * Turns each mouse step's hit controls into scroll and hover calls by comparing them with the
 * hoverables remembered from earlier steps. A hoverable not yet remembered gets enter and then
 * over in the same step; one no longer hit is forgotten and gets exit.
 */
using System.Numerics;

namespace Corvani.UI.Input;

/// <summary>Scroll, hover enter, hover over and hover exit for the controls under the mouse.</summary>
public sealed class InputHoverHandler
{
    private readonly List<IHoverable> _hoverableHandlers = [];
    private readonly List<IHoverable> _hovered = [];

    public void Process(RawHoverInputData data)
    {
        _hovered.Clear();
        var world = data.InputHover.InputPoint.WorldPosition;
        var point = new Vector2(world.X, world.Y);
        foreach (var control in data.Controls)
        {
            if (control is IScrollable scrollable)
                scrollable.OnScroll(data.InputHover.ScrollDelta);
            if (control is IHoverable hoverable)
            {
                if (!_hoverableHandlers.Contains(hoverable))
                {
                    _hoverableHandlers.Add(hoverable);
                    hoverable.OnHoverEnter(point);
                }
                hoverable.OnHoverOver(point);
                _hovered.Add(hoverable);
            }
        }
        // The index advances only past a control that stays, because RemoveAt shifts the next one
        // into slot i.
        for (var i = 0; i < _hoverableHandlers.Count;)
        {
            var hoverable = _hoverableHandlers[i];
            if (_hovered.Contains(hoverable))
            {
                i++;
                continue;
            }
            _hoverableHandlers.RemoveAt(i);
            hoverable.OnHoverExit();
        }
        _hovered.Clear();
    }
}
