using System.Numerics;
using Corvani.UI.Controls;

namespace Corvani.UI.Lists;

/// <summary>The base of list items: a pooled element sized by its rendered bounds or by an explicit size.</summary>
public class ListElement : Element, IRecyclable
{
    private Vector2 _size;
    private bool _useAutoSize = true;

    /// <summary>The list the element was added to.</summary>
    public ListView? ListView { get; set; }

    public bool UseAutoSize
    {
        get => _useAutoSize;
        set => _useAutoSize = value;
    }

    /// <summary>Get: the x and y of <see cref="Element.Bounds"/>, or the explicit size times the local scale. Set: the explicit size.</summary>
    public override Vector2 Size
    {
        get
        {
            if (_useAutoSize)
            {
                var size = Bounds.Size;
                return new Vector2(size.X, size.Y);
            }
            var scale = Transform.LocalScale;
            return new Vector2(_size.X * scale.X, _size.Y * scale.Y);
        }
        set
        {
            _useAutoSize = false;
            _size = value;
        }
    }
}
