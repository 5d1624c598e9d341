using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// The base of everything drawn: sorting (layer by name, order), a material, the world box that cameras test,
/// and became-visible / became-invisible notifications, computed every frame against the enabled cameras
/// (headless too). A renderer is drawn while it is enabled and its object is active.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _instance;
    private Material? _shared;
    private string _sortingLayerName = SortingLayers.DefaultName;
    private int _sortingLayerValue;
    private int _sortingLayerVersion = -1;

    /// <summary>Raised once each time a camera starts to see the renderer.</summary>
    public event Action<Renderer>? BecameVisible;

    /// <summary>Raised once each time no camera sees the renderer any more.</summary>
    public event Action<Renderer>? BecameInvisible;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.DefaultName : value;
            _sortingLayerVersion = -1;
        }
    }

    public int SortingLayerValue
    {
        get
        {
            if (_sortingLayerVersion != SortingLayers.Version)
            {
                _sortingLayerValue = SortingLayers.ValueOf(_sortingLayerName);
                _sortingLayerVersion = SortingLayers.Version;
            }

            return _sortingLayerValue;
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>The material as given; shared with every renderer that was given it.</summary>
    public Material? SharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _instance = null;
        }
    }

    /// <summary>This renderer's own copy of the shared material, made on first read.</summary>
    public Material Material
    {
        get
        {
            if (_instance is null)
            {
                _instance = _shared is null ? new Material(Shader.Sprite) : new Material(_shared);
                _shared = _instance;
            }

            return _instance;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Whether a camera saw the renderer in the last drawn frame.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The world-space box of what the renderer draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>False while there is nothing to draw (no sprite, no points, no particles): such a renderer is never visible.</summary>
    protected internal virtual bool HasGeometry => true;

    /// <summary>The texture the renderer draws with: by default the material's main texture.</summary>
    protected virtual Texture2D? DrawTexture => _shared?.MainTexture;

    /// <summary>
    /// Writes the renderer's triangles in world space into the buffer and returns the index range written.
    /// </summary>
    protected internal abstract (int FirstIndex, int IndexCount) WriteGeometry(GeometryBuffer buffer, float time);

    internal Texture2D? TextureForDrawing => DrawTexture;

    internal ShaderKind ShaderForDrawing => _shared?.Shader.Kind ?? ShaderKind.Unlit;

    internal Color MaterialColor => _shared?.Color ?? Color.White;

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible)
        {
            return;
        }

        IsVisible = visible;
        if (visible)
        {
            BecameVisible?.Invoke(this);
        }
        else
        {
            BecameInvisible?.Invoke(this);
        }

        // Handlers may switch other renderers, which then use the scratch list beyond this one's part.
        var handlers = DrawingSystem.Of(Runtime).HandlerScratch;
        var start = handlers.Count;
        SceneObject.GetComponents(handlers);
        var end = handlers.Count;
        try
        {
            for (var i = start; i < end; i++)
            {
                // A failing handler is logged; the other handlers and renderers are still told.
                try
                {
                    if (visible)
                    {
                        handlers[i].OnBecameVisible();
                    }
                    else
                    {
                        handlers[i].OnBecameInvisible();
                    }
                }
                catch (Exception e)
                {
                    Runtime.Log.Exception(e, handlers[i]);
                }
            }
        }
        finally
        {
            handlers.RemoveRange(start, handlers.Count - start);
        }
    }

    protected override void OnEnable() => DrawingSystem.Of(Runtime).AddRenderer(this);

    protected override void OnDisable() => DrawingSystem.Of(Runtime).RemoveRenderer(this);

    /// <summary>The world box of a local box under the renderer's transform.</summary>
    protected Bounds ToWorld(Bounds local) => Transformed(local, Transform.LocalToWorld);

    /// <summary>The axis-aligned box around a box carried through a matrix (centre moved, extents through |M|).</summary>
    internal static Bounds Transformed(Bounds box, in Matrix4x4 m)
    {
        var c = Vector3.Transform(box.Center, m);
        var e = box.Extents;
        var extents = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new Bounds(c, extents * 2f);
    }

    /// <summary>The world box as measured in this frame's visibility step.</summary>
    internal Bounds FrameBounds;

    internal int FrameBoundsStamp = -1;

    /// <summary>The cameras (bit per place in this frame's camera order) the visibility step tested, and those that saw the box.</summary>
    internal ulong FrameTestedBy;

    internal ulong FrameSeenBy;

    internal int FrameViewStamp = -1;

    /// <summary>Multiplies a vertex colour by the material colour.</summary>
    protected Color32 Tint(Color color) => Color32.FromColor(color * MaterialColor);
}
