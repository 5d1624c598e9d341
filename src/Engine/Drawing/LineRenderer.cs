using System.Numerics;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// A polyline drawn as a strip in the xy plane: points in local space (or world space), width and colour
/// interpolated from start to end along its length, joints mitred. With the scrolling-line shader the texture
/// moves along the line by the material float "_ScrollingSpeed" × <see cref="ScrollScale"/> repeats per second.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public const string ScrollingSpeedProperty = "_ScrollingSpeed";

    /// <summary>Texture repeats per second for each unit of "_ScrollingSpeed".</summary>
    public const float ScrollScale = 0.1f;

    private const float MaxMiter = 3f;

    private Vector3[] _positions = new Vector3[2];
    private int _count;

    public bool UseWorldSpace { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    /// <summary>The number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length)
            {
                Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            }

            for (var i = _count; i < value; i++)
            {
                _positions[i] = Vector3.Zero;
            }

            _count = value;
        }
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _positions[index] = position;
    }

    /// <summary>Replaces every point (and the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <summary>Copies the points into <paramref name="target"/> and returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> target)
    {
        var n = Math.Min(target.Length, _count);
        _positions.AsSpan(0, n).CopyTo(target);
        return n;
    }

    protected internal override bool HasGeometry => _count >= 2;

    public override Bounds Bounds
    {
        get
        {
            if (_count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var m = ToWorldMatrix();
            var result = new Bounds(Vector3.Transform(_positions[0], m), Vector3.Zero);
            for (var i = 1; i < _count; i++)
            {
                result.Encapsulate(Vector3.Transform(_positions[i], m));
            }

            var pad = MathF.Max(StartWidth, EndWidth) * MaxMiter / 2f;
            result.Extents += new Vector3(pad, pad, 0);
            return result;
        }
    }

    protected internal override (int FirstIndex, int IndexCount) WriteGeometry(GeometryBuffer buffer, float time)
    {
        if (_count < 2)
        {
            return (0, 0);
        }

        var m = ToWorldMatrix();
        var total = 0f;
        for (var i = 1; i < _count; i++)
        {
            total += Vector3.Distance(_positions[i - 1], _positions[i]);
        }

        var scroll = ShaderForDrawing == ShaderKind.ScrollingLine
            ? -(SharedMaterial?.GetFloat(ScrollingSpeedProperty) ?? 0f) * ScrollScale * time
            : 0f;
        var (v0, i0) = buffer.Reserve(_count * 2, (_count - 1) * 6);
        var positions = buffer.PositionSpan(v0, _count * 2);
        var uvs = buffer.UvSpan(v0, _count * 2);
        var colors = buffer.ColorSpan(v0, _count * 2);
        var along = 0f;
        for (var i = 0; i < _count; i++)
        {
            if (i > 0)
            {
                along += Vector3.Distance(_positions[i - 1], _positions[i]);
            }

            var t = total > 0 ? along / total : 0f;
            var width = StartWidth + ((EndWidth - StartWidth) * t);
            var offset = JointOffset(i) * (width / 2f);
            var u = (TextureMode == LineTextureMode.Tile && width > 0 ? along / width : t) + scroll;
            var color = Tint(Color.Lerp(StartColor, EndColor, t));
            positions[i * 2] = Vector3.Transform(_positions[i] + offset, m);
            positions[(i * 2) + 1] = Vector3.Transform(_positions[i] - offset, m);
            uvs[i * 2] = new Vector2(u, 1);
            uvs[(i * 2) + 1] = new Vector2(u, 0);
            colors[i * 2] = color;
            colors[(i * 2) + 1] = color;
        }

        var indices = buffer.IndexSpan(i0, (_count - 1) * 6);
        for (var s = 0; s < _count - 1; s++)
        {
            var a = v0 + (s * 2);
            indices[(s * 6) + 0] = a;
            indices[(s * 6) + 1] = a + 2;
            indices[(s * 6) + 2] = a + 3;
            indices[(s * 6) + 3] = a + 3;
            indices[(s * 6) + 4] = a + 1;
            indices[(s * 6) + 5] = a;
        }

        return (i0, (_count - 1) * 6);
    }

    // The unit-width offset of point i's left edge: the mean of the neighbouring segments' normals, lengthened
    // so the strip keeps its width around the corner (capped for sharp turns).
    private Vector3 JointOffset(int i)
    {
        var before = i > 0 ? SegmentNormal(i - 1) : Vector2.Zero;
        var after = i < _count - 1 ? SegmentNormal(i) : Vector2.Zero;
        var sum = before + after;
        if (sum.LengthSquared() < 1e-12f)
        {
            var single = before.LengthSquared() > 0 ? before : after;
            return new Vector3(single, 0);
        }

        var miter = Vector2.Normalize(sum);
        var reference = before.LengthSquared() > 0 ? before : after;
        var scale = MathF.Min(MaxMiter, 1f / MathF.Max(Vector2.Dot(miter, reference), 1f / MaxMiter));
        return new Vector3(miter * scale, 0);
    }

    private Vector2 SegmentNormal(int segment)
    {
        var d = _positions[segment + 1] - _positions[segment];
        var dir = new Vector2(d.X, d.Y);
        return dir.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(-dir.Y, dir.X));
    }

    private Matrix4x4 ToWorldMatrix() => UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Point {index} of a line of {_count}.");
        }
    }
}
