using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Input;
using Engine.Core.Objects;
using Engine.Mathematics;

namespace Corvani.UI.Lists;

/// <summary>
/// A kinetic scrolling list of pooled elements laid out once, in one container that scrolling moves. While
/// pressed the container follows the finger one frame late (halved at a limit); released it coasts in the last
/// movement's direction with a decaying speed, or springs back into range at a limit. One item may float: it
/// scrolls with its slot but is held inside the visible area, in front of the others.
/// </summary>
public abstract class ListView : Element, IHoldable, IChildControlDetectable, ICancelable
{
    /// <summary>The gap between neighbouring elements, in the container's local units.</summary>
    public float Space;

    /// <summary>The child that holds the elements.</summary>
    public Transform Container = null!;

    public readonly ObservableList<ListElement> Items = new();

    public ListElement? FloatingElement;

    /// <summary>Container world position minus the floating element's slot.</summary>
    public Vector3 FloatingElementPositionOffset;

    /// <summary>The smallest z of an added element's bounds, relative to the container's world z.</summary>
    public float MinZ = 2147483648f;

    public Vector2 StartTouchPosition;
    public Vector2 EndTouchPosition;

    /// <summary>The movement applied in the latest pressed frame; its direction steers the coasting.</summary>
    public Vector3 DeltaTouchPosition;

    public bool IsPressed;

    public Vector2 TouchPosition;

    private float _velocityMax = 150f;
    private float _timeLerp = 2f;
    private float _velocity;

    public enum AnchorPosition
    {
        StartListArea = 0,
        Center = 1,
        EndListArea = 2,
    }

    /// <summary>The speed limit, world units per second.</summary>
    public float VelocityMax
    {
        get => _velocityMax;
        set => _velocityMax = value;
    }

    /// <summary>The decay rate of the coasting speed, per second.</summary>
    public float TimeLerp
    {
        get => _timeLerp;
        set => _timeLerp = value;
    }

    /// <summary>The coasting speed: clamped to the limit, and 0 at 0.1 or less.</summary>
    public float Velocity
    {
        get => _velocity;
        set
        {
            var v = MathX.Clamp(value, -_velocityMax, _velocityMax);
            _velocity = MathF.Abs(v) <= 0.1f ? 0f : v;
        }
    }

    /// <summary>Centred on the collider's world bounds, with the collider's own size.</summary>
    public override Bounds Bounds
    {
        get
        {
            var collider = BoxCollider;
            if (collider is null)
                return new Bounds(Transform.Position, Vector3.Zero);
            return new Bounds(collider.Bounds.Center, new Vector3(collider.Size, 0f));
        }
    }

    public override float MaxY => Bounds.Size.Y / 2f;

    public override float MinY => -Bounds.Size.Y / 2f;

    public override float MaxX => Bounds.Size.X / 2f;

    public override float MinX => -Bounds.Size.X / 2f;

    public int Count => Items.Count;

    public ListElement? FirstElement => Items.Count > 0 ? Items[0] : null;

    public virtual ListElement? LastElement => Items.Count > 0 ? Items[^1] : null;

    public virtual float FloatingElementOffsetByZ => MinZ - 0.1f;

    /// <summary>Where the floating element's slot is, in world space.</summary>
    public Vector3 FloatingElementPositionInContainer => Container.Position - FloatingElementPositionOffset;

    public abstract bool LimitReached { get; }

    public abstract float ContentLength { get; }

    /// <summary>0 at the start of the list, 1 at its end.</summary>
    public abstract float ContainerNormalizedPosition { get; set; }

    public virtual void OnDown(InputPoint inputPoint)
    {
        IsPressed = true;
        TouchPosition = PointerWorld.ToWorld2D(Camera, inputPoint);
        DeltaTouchPosition = Vector3.Zero;
        StartTouchPosition = EndTouchPosition = TouchPosition;
    }

    public virtual void OnHold(InputPoint inputPoint) => TouchPosition = PointerWorld.ToWorld2D(Camera, inputPoint);

    public virtual void OnRelease(InputPoint inputPoint) => IsPressed = false;

    public virtual void OnCancel() => StopScrolling();

    public void StopScrolling()
    {
        IsPressed = false;
        DeltaTouchPosition = Vector3.Zero;
        Velocity = 0f;
    }

    public abstract void Add(ListElement? element);

    /// <summary>Adds the element and makes it the floating one, replacing any other.</summary>
    public virtual void AddFloating(ListElement? element)
    {
        Add(element);
        if (element is not null)
            MakeFloating(element);
    }

    /// <summary>Inserts at <paramref name="index"/>; an index outside 0 to <see cref="Count"/> gives the element back to the pool and throws.</summary>
    public abstract void Insert(int index, ListElement? element);

    /// <summary>Inserts the element; it becomes the floating one only when there is none yet.</summary>
    public virtual void InsertFloating(int index, ListElement? element)
    {
        Insert(index, element);
        if (element is not null && FloatingElement is null)
            MakeFloating(element);
    }

    /// <summary>Scrolls at once so that the item at <paramref name="index"/> sits at the anchor, within range.</summary>
    public abstract void Show(int index, AnchorPosition anchorPosition);

    public abstract void Remove(int index);

    /// <summary>Every item back to the pool, the container back to its origin; the speed and <see cref="MinZ"/> stay.</summary>
    public virtual void Clear()
    {
        for (var i = 0; i < Items.Count; i++)
            Recycler.Release(Items[i]);
        Items.Clear();
        FloatingElement = null;
        ResetContainer();
        DeltaTouchPosition = Vector3.Zero;
    }

    public void SetContainerNormalizedPosition(float value)
    {
        if (!MathX.Approximately(value, ContainerNormalizedPosition))
            ContainerNormalizedPosition = value;
    }

    /// <summary>Keeps only the movement along the list's axis, halved at a limit.</summary>
    public abstract Vector3 DeltaTouchPositionHandle(Vector3 delta);

    /// <summary>The container position held inside the allowed range.</summary>
    public abstract Vector3 PositionHandle(Vector3 position);

    public abstract void UpdateFloatingElementPosition();

    /// <summary>An element of the pool, added (as the floating one when asked and there is none yet); nothing when the pool has none.</summary>
    public void Add<TListElement>(bool isFloating)
        where TListElement : ListElement
    {
        var element = Recycler.Get<TListElement>();
        if (element is null)
            return;
        if (isFloating && FloatingElement is null)
            AddFloating(element);
        else
            Add(element);
    }

    /// <summary>An element of the pool given its data before the layout, so it can size itself to it.</summary>
    public void Add<TListElement, TData>(TData data, bool isFloating)
        where TListElement : ListElement<TData>
    {
        var element = ReceiveWithData<TListElement, TData>(data, isFloating, out var floating);
        if (element is null)
            return;
        if (floating)
            AddFloating(element);
        else
            Add(element);
    }

    public void Insert<TListElement>(int index, bool isFloating)
        where TListElement : ListElement
    {
        var element = Recycler.Get<TListElement>();
        if (element is null)
            return;
        if (isFloating && FloatingElement is null)
            InsertFloating(index, element);
        else
            Insert(index, element);
    }

    public void Insert<TListElement, TData>(int index, TData data, bool isFloating)
        where TListElement : ListElement<TData>
    {
        var element = ReceiveWithData<TListElement, TData>(data, isFloating, out var floating);
        if (element is null)
            return;
        if (floating)
            InsertFloating(index, element);
        else
            Insert(index, element);
    }

    protected override void OnStart() => ResetContainer();

    protected override void OnLateUpdate()
    {
        if (Items.Count == 0)
            return;
        var frameTime = Runtime.Time.DeltaTime;
        if (IsPressed)
        {
            var delta = new Vector3(EndTouchPosition - StartTouchPosition, 0f);
            StartTouchPosition = EndTouchPosition;
            EndTouchPosition = TouchPosition;
            DeltaTouchPosition = DeltaTouchPositionHandle(delta);
            Container.LocalPosition += DeltaTouchPosition;
            // A stopped clock (time scale 0) gives no speed, rather than 0 / 0.
            if (frameTime > 0f)
                Velocity = DeltaTouchPosition.Length() / frameTime;
        }
        else if (LimitReached)
        {
            DeltaTouchPosition = Vector3.Zero;
            var position = Container.LocalPosition;
            var target = PositionHandle(position);
            Container.LocalPosition = position + ((target - position) * MathX.Clamp01(frameTime * 10f));
        }
        else
        {
            Velocity = MathX.Lerp(_velocity, 0f, frameTime * _timeLerp);
            var direction = DeltaTouchPosition == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(DeltaTouchPosition);
            Container.LocalPosition += _velocity * frameTime * direction;
        }
        UpdateFloatingElementPosition();
    }

    /// <summary>Moves the element into the container keeping its scale, unrotated, as an element of this list.</summary>
    protected void Adopt(ListElement element)
    {
        var scale = element.Transform.LocalScale;
        element.Transform.SetParent(Container);
        element.Transform.LocalScale = scale;
        element.Transform.LocalRotation = Quaternion.Identity;
        element.ListView = this;
    }

    /// <summary>Refreshes the laid-out element's bounds and tracks the smallest z of the content.</summary>
    protected void Measure(ListElement element)
    {
        element.RecalculateBounds();
        MinZ = MathF.Min(MinZ, element.Bounds.Min.Z - Container.Position.Z);
    }

    /// <summary>Refuses an index outside 0 to <see cref="Count"/>: the element goes back to the pool.</summary>
    protected void CheckInsertIndex(int index, ListElement? element)
    {
        if (index >= 0 && index <= Items.Count)
            return;
        Recycler.Release(element);
        throw new ArgumentOutOfRangeException(nameof(index), index, null);
    }

    /// <summary>An element of the pool, of this list, given its data; floating when asked and there is no floating one yet.</summary>
    private TListElement? ReceiveWithData<TListElement, TData>(TData data, bool isFloating, out bool floating)
        where TListElement : ListElement<TData>
    {
        var element = Recycler.Get<TListElement>();
        floating = element is not null && isFloating && FloatingElement is null;
        if (element is null)
            return null;
        element.ListView = this;
        element.SetData(data, floating);
        return element;
    }

    private void MakeFloating(ListElement element)
    {
        FloatingElement = element;
        FloatingElementPositionOffset = Container.Position - element.Transform.Position;
    }

    private void ResetContainer()
    {
        Container.LocalPosition = new Vector3(0f, 0f, Container.LocalPosition.Z);
        Container.LocalScale = Vector3.One;
    }
}
