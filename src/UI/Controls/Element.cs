using System.Numerics;
using Corvani.UI.Layout;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Physics;

namespace Corvani.UI.Controls;

/// <summary>
/// The base of UI elements: bounds from the renderers below it (computed on request and cached), size, short
/// placement properties and the camera that draws its layer.
/// </summary>
public class Element : Component
{
    private static readonly List<Renderer> RendererScratch = [];

    private Bounds? _bounds;
    private BoxCollider2D? _boxCollider;
    private Collider2D? _collider;
    private Camera? _camera;
    private KitCamera? _uiCamera;

    /// <summary>The stored bounds, computed by <see cref="RecalculateBounds"/> on first read.</summary>
    public virtual Bounds Bounds => _bounds ?? RecalculateBounds();

    /// <summary>The x and y extents of <see cref="Bounds"/>; writing does nothing in the base.</summary>
    public virtual Vector2 Size
    {
        get
        {
            var size = Bounds.Size;
            return new Vector2(size.X, size.Y);
        }
        set { }
    }

    public virtual float MaxY => Transform.LocalPosition.Y + (Size.Y / 2f);

    public virtual float MinY => Transform.LocalPosition.Y - (Size.Y / 2f);

    public virtual float MaxX => Transform.LocalPosition.X + (Size.X / 2f);

    public virtual float MinX => Transform.LocalPosition.X - (Size.X / 2f);

    public float Height => Size.Y;

    public float Width => Size.X;

    /// <summary>Plain re-parenting on write: the world placement is kept.</summary>
    public Transform? Parent
    {
        get => Transform.Parent;
        set => Transform.SetParent(value);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector2 Position2D
    {
        get => new(Transform.Position.X, Transform.Position.Y);
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public Vector2 LocalPosition2D
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Local Euler angles in degrees.</summary>
    public Vector3 Rotation
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public Vector3 Scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>The camera whose culling mask shows this element's layer, looked up once.</summary>
    public Camera? Camera => _camera.IsAlive() ? _camera : _camera = CameraManager.GetCamera(SceneObject, false);

    /// <summary>The kit camera of <see cref="Camera"/>.</summary>
    public KitCamera? UiCamera => _uiCamera.IsAlive() ? _uiCamera : _uiCamera = Camera?.GetComponent<KitCamera>();

    public BoxCollider2D? BoxCollider => _boxCollider.IsAlive() ? _boxCollider : _boxCollider = GetComponent<BoxCollider2D>();

    public Collider2D? Collider => _collider.IsAlive() ? _collider : _collider = GetComponent<Collider2D>();

    /// <summary>
    /// A box from the element's position grown over the world bounds of every renderer of its object and
    /// descendants (inactive ones too, particle systems left out); stored and returned.
    /// </summary>
    public Bounds RecalculateBounds()
    {
        var box = new Bounds(Transform.Position, Vector3.Zero);
        RendererScratch.Clear();
        SceneObject.GetComponentsInChildren(RendererScratch, includeInactive: true);
        foreach (var renderer in RendererScratch)
        {
            if (renderer is not ParticleSystem)
                box.Encapsulate(renderer.Bounds);
        }
        RendererScratch.Clear();
        _bounds = box;
        return box;
    }
}
