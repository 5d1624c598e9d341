/*
 * Stores a scene object's placement as local values plus a parent link, and derives the world
 * values from them. The position, rotation and scale setters end in a local field and a call to
 * MarkDirty, which flags the cached matrix here and below as stale; reading LocalToWorld rebuilds
 * it, asking the parent for its matrix first. World rotation and scale are not cached but
 * recomputed up the parent chain on each read. Parent and child links change together: SetParent
 * also moves the object in or out of the scene's root list and refreshes its active state.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core.Objects;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to its parent, and the ordered
/// children. World values are derived and cached until something above changes.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Valid only while _worldDirty is false; read it through LocalToWorld, which rebuilds it when
    /// needed.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// If this is true, it must be true for all descendants as well, because MarkDirty stops at the
    /// first dirty transform it meets.
    /// </summary>
    private bool _worldDirty = true;

    internal Transform()
    {
    }

    public Transform? Parent => _parent;

    public Transform Root
    {
        // Walks up the parents on each read, so the cost grows with depth; a transform without a
        // parent returns itself.
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The position among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => _parent is null ? SceneObject.SceneCache?.RootIndexOf(SceneObject) ?? 0 : _parent._children.IndexOf(this);
        set
        {
            if (_parent is null)
            {
                SceneObject.SceneCache?.MoveRoot(SceneObject, value);
                return;
            }
            // The removal comes first, so the index counts the remaining siblings. With three
            // siblings, int.MaxValue is clamped to 2 after the removal, which is the last place.
            var siblings = _parent._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        // Takes the first live match at each level and never backtracks: with two children named
        // "Arm" where only the second has a "Hand", "Arm/Hand" gives null. An empty path is one
        // empty part, so it looks for a child with an empty name.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part && !child.SceneObject.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform itself, so a transform counts as its own child; SetParent
        // relies on that to refuse parenting under itself.
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: the scene's root). With
    /// <paramref name="keepWorld"/> the world placement stays; without it the local values stay.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent)
            return;
        // A cycle would make the upward walks, such as Root and Rotation, run forever.
        if (parent is not null && parent.IsChildOf(this))
            throw new ArgumentException("A transform cannot be parented under itself or its children.", nameof(parent));
        if (parent is not null && parent.SceneObject.Runtime != SceneObject.Runtime)
            throw new ArgumentException("The parent belongs to another engine.", nameof(parent));

        Vector3 position = default, scale = default;
        Quaternion rotation = default;
        // World values are derived through _parent, so they must be read before the link changes.
        if (keepWorld)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }

        // An object is listed either among the scene's roots or in one parent's children, so it
        // leaves the old list before it joins the new one.
        var scenes = SceneObject.Runtime.Scenes;
        if (_parent is null)
            scenes.DetachRoot(SceneObject);
        else
            _parent._children.Remove(this);

        _parent = parent;
        SceneObject.Runtime.HierarchyVersion++;
        if (parent is null)
            scenes.AdoptRoot(SceneObject, SceneObject.SceneCache);
        else
            parent._children.Add(this);

        // Solves for the local values that give the saved world values under the new parent. With
        // an unrotated parent at x = 10 and scale 2, a world x of 16 becomes local 3, and a world
        // scale of 6 becomes 3.
        if (keepWorld)
        {
            var parentRotation = parent?.Rotation ?? Quaternion.Identity;
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(parentRotation) * rotation);
            _localPosition = parent is null ? position : Vector3.Transform(position, parent.WorldToLocal);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        // Needed even when the local values stay, since the cached matrix was built from the old
        // parent.
        MarkDirty();
        // Active state in the hierarchy is cached and depends on the parents, so a new parent can
        // change it.
        SceneObject.Runtime.Loop.RefreshActive(SceneObject);
    }

    public void DetachChildren()
    {
        // Goes backwards because SetParent removes the child from this list; going forwards would
        // skip the child after each removal.
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].SetParent(null);
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing keeps rounding errors from building up over repeated Rotate calls. The
            // value must not have zero length, as that cannot be normalized.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler degrees (about Z, then X, then Y), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.LocalToWorld);
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right factor first, so the local rotation comes before the
        // parent's. The matrix product in LocalToWorld is written the other way round, as row
        // vectors apply the left factor first.
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The world scale, ignoring the skew that rotated parents with uneven scale give.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>Local space to world space, for row vectors (System.Numerics' convention).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // Scale, then rotation, then translation, then the parent: local x = 2 under an
                // unrotated, unscaled parent at x = 10 gives world x = 12. Reading the parent's
                // matrix also cleans the parent, which keeps the rule that a clean transform has
                // clean parents.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix without an inverse, for example with a zero scale on
    /// one axis, gives the identity.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>A direction from local to world space: rotation only.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>A vector from local to world space: rotation and scale, no translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    /// <summary>
    /// Both cases change the world position, so lengths are in world units: under a parent of scale
    /// 2, moving by 4 changes LocalPosition by 2. Self only turns the vector by this rotation.
    /// </summary>
    public void Translate(Vector3 translation, Space space = Space.Self)
    {
        if (space == Space.Self)
            Position += TransformDirection(translation);
        else
            Position += translation;
    }

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = Rotations.FromEuler(eulerDegrees);
        // With delta on the right it is applied first, which turns about the object's own axes; on
        // the left, as below, it is applied last and turns about the world axes.
        if (space == Space.Self)
            LocalRotation = _localRotation * delta;
        else
            Rotation = delta * Rotation;
    }

    /// <summary>Turns the forward axis towards a world point.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var forward = target - Position;
        // A target within about 1e-6 units has no usable direction, so the rotation stays as it
        // is.
        if (forward.LengthSquared() < 1e-12f)
            return;
        forward = Vector3.Normalize(forward);
        var upAxis = up ?? Vector3.UnitY;
        var right = Vector3.Cross(upAxis, forward);
        // The cross product vanishes when up and forward are parallel, as when looking straight up
        // with the default up; the Z axis then stands in for up.
        if (right.LengthSquared() < 1e-12f)
            right = Vector3.Cross(Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        // The rows are the images of the X, Y and Z axes, as row vectors need. A forward of (0, 0,
        // 1) with the default up gives the identity.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        Rotation = Quaternion.CreateFromRotationMatrix(basis);
    }

    internal List<Transform> Children => _children;

    /// <summary>
    /// Only unlinks from the parent; unlike SetParent(null), it does not put the object among the
    /// scene's roots.
    /// </summary>
    internal void ClearParentForDestroy()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
    }

    private void MarkDirty()
    {
        // A dirty transform's children are dirty already: computing a child's matrix cleans its parents first.
        if (_worldDirty)
            return;
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++)
            _children[i].MarkDirty();
    }

    /// <summary>
    /// A zero parent scale gives 0 instead of infinity or NaN; the world scale on that axis is zero
    /// whatever the local value.
    /// </summary>
    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
