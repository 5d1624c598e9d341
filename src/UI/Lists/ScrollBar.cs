using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Input;
using Engine.Mathematics;

namespace Corvani.UI.Lists;

/// <summary>
/// A slider that mirrors and drives the list on its parent object: shown only while the content is longer than
/// the bar, with a handle sized to the visible share; dragging it scrolls the list, scrolling the list moves it.
/// Touches on the bar never reach the list behind it.
/// </summary>
public class ScrollBar : BaseSlider, IParentControlDetectionBlocker
{
    private ListView? _listView;
    private float _oldNormalisedPosition;

    /// <summary>The bar's box collider size.</summary>
    public override Vector2 Size
    {
        get => BoxCollider?.Size ?? Vector2.Zero;
        set { }
    }

    /// <summary>The handle's centre travels the bar's length minus the handle.</summary>
    public override Vector2 ActiveSize => Size - (Handle?.Size ?? Vector2.Zero);

    public override float ValueOnChange(float value)
    {
        var v = MathX.Clamp01(value);
        if (Handle is not null)
        {
            UpdateHandle(v);
            _listView?.SetContainerNormalizedPosition(v);
        }
        return v;
    }

    /// <summary>Places the handle along the bar: 0 at the negative end of the bar's own axis.</summary>
    public void UpdateHandle(float value)
    {
        if (Handle is null)
            return;
        var active = ActiveSize;
        var local = Handle.Transform.LocalPosition;
        Handle.Transform.LocalPosition = Type == Direction.Horizontal
            ? local with { X = MathX.Lerp(-active.X / 2f, active.X / 2f, value) }
            : local with { Y = MathX.Lerp(-active.Y / 2f, active.Y / 2f, value) };
    }

    protected override void OnCreate()
    {
        _listView = Transform.Parent?.GetComponent<ListView>();
        if (_listView is not null)
        {
            _listView.Items.Changed += OnListChanged;
            OnListChanged();
        }
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        if (_listView is not null)
            _listView.Items.Changed -= OnListChanged;
    }

    protected override void OnUpdate()
    {
        if (_listView is null)
            return;
        var position = _listView.ContainerNormalizedPosition;
        if (MathX.Approximately(position, _oldNormalisedPosition))
            return;
        _oldNormalisedPosition = position;
        Value = position;
    }

    private void OnListChanged()
    {
        if (_listView is null || Handle is not { AdaptiveSize: true } handle)
            return;
        var size = Size;
        var content = _listView.ContentLength;
        if (Type == Direction.Vertical)
        {
            SceneObject.SetActive(content > size.Y);
            handle.UpdateSize(MathX.Clamp(MathF.Abs(size.Y / content), 0f, 1f) * size.Y, Direction.Vertical);
        }
        else
        {
            SceneObject.SetActive(content > size.X);
            handle.UpdateSize(MathX.Clamp(MathF.Abs(size.X / content), 0f, 1f) * size.X, Direction.Horizontal);
        }
        UpdateHandle(Value);
    }
}
