using System.Numerics;
using Corvani.UI.Extensions;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Motion.Physics;

namespace Corvani.UI.Controls;

/// <summary>
/// A depth mask: a quad of <see cref="MeshSize"/> at local z −<see cref="Depth"/>, anchored at the object's
/// origin and drawn with the material "Materials/DepthMask", with an optional child collider "Collider" in
/// front of it that ends the hit search (so touches on the mask's area reach nothing behind it).
/// </summary>
public class Mask : Element
{
    public const string MaterialPath = "Materials/DepthMask";
    public const string MissingMaterialWarning = "DepthMask is missing";
    public const string ColliderName = "Collider";

    public static readonly Vector2[] Uv = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
    public static readonly int[] Indices = [0, 3, 1, 2, 3, 0];

    /// <summary>Which point of the quad lies at the object's origin.</summary>
    public Anchor Anchor = Anchor.MiddleCenter;

    /// <summary>The quad lies this far in front of the origin.</summary>
    public float Depth = 1f;

    private readonly Vector3[] _vertices = new Vector3[4];
    private bool _useBoxCollider = true;
    private Vector2 _meshSize = Vector2.One;
    private MeshFilter? _meshFilter;
    private MeshRenderer? _meshRenderer;
    private BoxCollider2D? _blockingCollider;

    /// <summary>Gives the mask a child collider that blocks touches on its area.</summary>
    public bool UseBoxCollider
    {
        get => _useBoxCollider;
        set => _useBoxCollider = value;
    }

    /// <summary>The quad's width and height; setting rebuilds.</summary>
    public Vector2 MeshSize
    {
        get => _meshSize;
        set
        {
            _meshSize = value;
            Build();
        }
    }

    /// <summary>The stored collider, else the box collider of the first child (stored), else none.</summary>
    public BoxCollider2D? BlockingCollider
    {
        get
        {
            if (_blockingCollider.IsAlive())
                return _blockingCollider;
            if (Transform.ChildCount == 0)
                return null;
            return _blockingCollider = Transform.GetChild(0).GetComponent<BoxCollider2D>();
        }
    }

    private MeshFilter MeshFilter => _meshFilter.IsAlive() ? _meshFilter! : _meshFilter = SceneObject.GetOrAddComponent<MeshFilter>();

    private MeshRenderer? MeshRenderer => _meshRenderer.IsAlive() ? _meshRenderer : _meshRenderer = GetComponent<MeshRenderer>();

    public void Build()
    {
        if (MeshRenderer is { SharedMaterial: null } renderer)
        {
            var material = Runtime.Resources.Load<Material>(MaterialPath);
            if (material is null)
                Log.Warning(MissingMaterialWarning);
            else
                renderer.SharedMaterial = material;
        }
        var filter = MeshFilter;
        if (filter.Mesh is null)
        {
            var mesh = new Mesh { Name = SceneObject.Name };
            mesh.MarkDynamic();
            filter.Mesh = FillMesh(mesh);
        }
        else
        {
            FillMesh(filter.Mesh);
        }
        RecalculateBounds();
        UpdateCollider(filter.Mesh);
    }

    /// <summary>Writes the anchored quad; its bounds lie flat at z 0 although the vertices sit at −<see cref="Depth"/>.</summary>
    public Mesh FillMesh(Mesh mesh)
    {
        var (w, h) = (_meshSize.X, _meshSize.Y);
        var fraction = AnchorPoint.Fraction(Anchor);
        var (ox, oy) = (-fraction.X * w, -fraction.Y * h);
        _vertices[0] = new Vector3(ox, oy, -Depth);
        _vertices[1] = new Vector3(ox + w, oy, -Depth);
        _vertices[2] = new Vector3(ox, oy + h, -Depth);
        _vertices[3] = new Vector3(ox + w, oy + h, -Depth);
        mesh.SetVertices(_vertices);
        mesh.SetUv(Uv);
        mesh.SetTriangles(Indices);
        mesh.Bounds = Bounds.FromMinMax(new Vector3(ox, oy, 0), new Vector3(ox + w, oy + h, 0));
        return mesh;
    }

    /// <summary>
    /// Resizes by moving the quad's edges by <paramref name="dMin"/> and <paramref name="dMax"/> (local units),
    /// keeping the anchor point where the new rectangle puts it.
    /// </summary>
    public void ReshapeBounds(Vector3 dMin, Vector3 dMax)
    {
        var (w, h) = (_meshSize.X, _meshSize.Y);
        var fraction = AnchorPoint.Fraction(Anchor);
        var newW = dMax.X + w - dMin.X;
        var newH = dMax.Y + h - dMin.Y;
        var x = dMin.X - (fraction.X * w) + (MathX.Approximately(w, 0f) ? 0f : fraction.X * newW);
        var y = dMin.Y - (fraction.Y * h) + (MathX.Approximately(h, 0f) ? 0f : fraction.Y * newH);
        Transform.Position = Transform.TransformPoint(new Vector3(x, y, 0f));
        _meshSize = new Vector2(newW, newH);
        Build();
    }

    protected override void OnCreate() => Build();

    protected override void OnDestroy() => _meshFilter?.Mesh?.Destroy();

    private void UpdateCollider(Mesh? mesh)
    {
        if (!_useBoxCollider)
        {
            BlockingCollider?.SceneObject.Destroy();
            _blockingCollider = null;
            return;
        }
        if (mesh is null)
            return;
        var collider = BlockingCollider;
        if (collider is null)
        {
            var obj = new SceneObject(ColliderName);
            obj.Transform.SetParent(Transform, false);
            obj.SetLayer(SceneObject.Layer);
            collider = _blockingCollider = obj.AddComponent<BoxCollider2D>();
        }
        collider.Transform.LocalPosition = new Vector3(0f, 0f, -Depth);
        var bounds = mesh.Bounds;
        collider.Offset = new Vector2(bounds.Center.X, bounds.Center.Y);
        collider.Size = new Vector2(bounds.Size.X, bounds.Size.Y);
    }
}
