using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing.Immediate;

/// <summary>
/// Immediate-mode drawing in pixel space (origin bottom-left), recorded during a frame and drawn over it after
/// every camera: set a material, Begin a primitive, give colours and vertices, End. A model matrix stack
/// (Push/Pop/MultMatrix) transforms vertices as they are given. The buffers are kept between frames, so a
/// frame that draws as much as the last one allocates nothing.
/// </summary>
public sealed class ImmediateCanvas
{
    private readonly List<ImmediateVertex> _vertices = [];
    private readonly List<ImmediateBatch> _batches = [];
    private readonly Stack<Matrix4x4> _matrices = new();
    private Matrix4x4 _model = Matrix4x4.Identity;
    private Material? _material;
    private ImmediatePrimitive _primitive;
    private int _begin = -1;
    private Color32 _color = new(255, 255, 255, 255);

    public IReadOnlyList<ImmediateVertex> Vertices => _vertices;

    public IReadOnlyList<ImmediateBatch> Batches => _batches;

    /// <summary>Uses the material for the primitives that follow (the colour shader when none).</summary>
    public void SetPass(Material? material) => _material = material;

    public void PushMatrix() => _matrices.Push(_model);

    public void PopMatrix() => _model = _matrices.Count > 0 ? _matrices.Pop() : Matrix4x4.Identity;

    /// <summary>Starts pixel-space drawing with an identity model matrix.</summary>
    public void LoadPixelMatrix() => _model = Matrix4x4.Identity;

    public void MultMatrix(Matrix4x4 matrix) => _model = matrix * _model;

    public void Begin(ImmediatePrimitive primitive)
    {
        if (_begin >= 0)
        {
            throw new InvalidOperationException($"{nameof(Begin)} called twice without {nameof(End)}.");
        }

        _primitive = primitive;
        _begin = _vertices.Count;
    }

    public void Color(Color color) => _color = Color32.FromColor(color);

    public void Color(Color32 color) => _color = color;

    public void Vertex3(float x, float y, float z) => Vertex(new Vector3(x, y, z));

    public void Vertex(Vector3 position)
    {
        if (_begin < 0)
        {
            throw new InvalidOperationException($"{nameof(Vertex)} called outside {nameof(Begin)}/{nameof(End)}.");
        }

        _vertices.Add(new ImmediateVertex(Vector3.Transform(position, _model), _color));
    }

    /// <summary>Inside a quads primitive: one filled rectangle of <paramref name="color"/>.</summary>
    public void Quad(Rect rect, Color32 color)
    {
        Color(color);
        Vertex3(rect.X, rect.Y, 0f);
        Vertex3(rect.X + rect.Width, rect.Y, 0f);
        Vertex3(rect.X + rect.Width, rect.Y + rect.Height, 0f);
        Vertex3(rect.X, rect.Y + rect.Height, 0f);
    }

    /// <summary>Ends the primitive; an incomplete last quad or line is dropped.</summary>
    public void End()
    {
        if (_begin < 0)
        {
            throw new InvalidOperationException($"{nameof(End)} called without {nameof(Begin)}.");
        }

        var per = _primitive == ImmediatePrimitive.Quads ? 4 : 2;
        var count = _vertices.Count - _begin;
        var whole = count - (count % per);
        _vertices.RemoveRange(_begin + whole, count - whole);
        if (whole > 0)
        {
            _batches.Add(new ImmediateBatch(_primitive, _material, _begin, whole));
        }

        _begin = -1;
    }

    /// <summary>Forgets everything drawn; the renderer calls it once the frame has been drawn.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        _matrices.Clear();
        _model = Matrix4x4.Identity;
        _begin = -1;
        _material = null;
    }
}
