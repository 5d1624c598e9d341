using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Motion.Skeletal;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> on its object: one quad per slot that shows an attachment, in slot
/// order, with the attachment's sprite from <see cref="Atlas"/> (by default the sprite collection registered under
/// the rig's atlas name), tinted by the skeleton's and the slot's colours. Slots whose sprite is missing draw nothing.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private SkeletonAnimation? _animation;
    private SpriteCollection? _atlas;

    // Per slot: the attachment last seen there, its sprite in the atlas and its placement on the bone, so that a
    // frame neither looks sprites up by name nor recomputes rotations for attachments that stay.
    private Attachment?[] _attachments = [];
    private SpriteCollection? _attachmentsAtlas;
    private Sprite?[] _sprites = [];
    private Matrix3x2[] _placements = [];

    public SpriteCollection? Atlas
    {
        get => _atlas ??= LoadAtlas();
        set => _atlas = value;
    }

    /// <summary>
    /// The world box around the shown attachments: each sprite's exact box in the skeleton's space, their union
    /// carried to the world through the object's transform (a box around the box when the object is rotated).
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            var animation = Animation;
            if (animation is null || !animation.IsSetUp) return new Bounds(Transform.Position, Vector3.Zero);
            var atlas = Atlas;
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            var slots = animation.Skeleton.Slots;
            for (var s = 0; s < slots.Length; s++)
            {
                if (!Placed(slots[s], s, atlas, out var sprite, out var placement)) continue;
                var w = placement * slots[s].Bone.World;
                var b = sprite.Bounds;
                var centre = Vector2.Transform(new Vector2(b.Center.X, b.Center.Y), w);
                var half = new Vector2(
                    (MathF.Abs(w.M11) * b.Extents.X) + (MathF.Abs(w.M21) * b.Extents.Y),
                    (MathF.Abs(w.M12) * b.Extents.X) + (MathF.Abs(w.M22) * b.Extents.Y));
                min = Vector2.Min(min, centre - half);
                max = Vector2.Max(max, centre + half);
            }
            if (min.X > max.X) return new Bounds(Transform.Position, Vector3.Zero);
            return ToWorld(Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(max, 0f)));
        }
    }

    protected internal override bool HasGeometry => Animation is { IsSetUp: true } && Atlas is not null;

    protected override Texture2D? DrawTexture
    {
        get
        {
            var atlas = Atlas;
            return atlas is null || atlas.Sprites.Count == 0 ? base.DrawTexture : atlas.Sprites[0].Texture;
        }
    }

    private SkeletonAnimation? Animation => _animation ??= GetComponent<SkeletonAnimation>();

    protected internal override (int FirstIndex, int IndexCount) WriteGeometry(GeometryBuffer buffer, float time)
    {
        var animation = Animation;
        var atlas = Atlas;
        if (animation is null || !animation.IsSetUp || atlas is null) return (0, 0);
        var first = buffer.IndexCount;
        var skeleton = animation.Skeleton;
        var m = Transform.LocalToWorld;
        var slots = skeleton.Slots;
        for (var s = 0; s < slots.Length; s++)
        {
            var slot = slots[s];
            if (!Placed(slot, s, atlas, out var sprite, out var placement)) continue;
            var local = ToMatrix4x4(placement * slot.Bone.World) * m;
            SpriteGeometry.WriteSimple(buffer, sprite, local, Vector2.One, Tint(skeleton.Color * slot.Color));
        }
        return (first, buffer.IndexCount - first);
    }

    /// <summary>
    /// The sprite that slot <paramref name="index"/> shows and the attachment's placement on its bone (the bone's
    /// world matrix still to follow, as in <see cref="Skeleton.AttachmentMatrix"/>); false when the slot shows nothing.
    /// </summary>
    private bool Placed(Slot slot, int index, SpriteCollection? atlas, out Sprite sprite, out Matrix3x2 placement)
    {
        sprite = null!;
        placement = default;
        if (slot.Attachment is not { } attachment || atlas is null)
            return false;
        if (_attachments.Length <= index || !ReferenceEquals(_attachmentsAtlas, atlas))
            Reset(Math.Max(index + 1, Animation is { IsSetUp: true } a ? a.Skeleton.Slots.Length : 0), atlas);
        if (!ReferenceEquals(_attachments[index], attachment))
        {
            _attachments[index] = attachment;
            _sprites[index] = atlas.Get(attachment.Sprite);
            _placements[index] = Matrix3x2.CreateScale(attachment.ScaleX, attachment.ScaleY)
                * Matrix3x2.CreateRotation(attachment.Rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(attachment.X, attachment.Y);
        }
        if (_sprites[index] is not { } found)
            return false;
        sprite = found;
        placement = _placements[index];
        return true;
    }

    private void Reset(int count, SpriteCollection atlas)
    {
        _attachmentsAtlas = atlas;
        _attachments = new Attachment?[count];
        _sprites = new Sprite?[count];
        _placements = new Matrix3x2[count];
    }

    private SpriteCollection? LoadAtlas()
    {
        var animation = Animation;
        if (animation is null || !animation.IsSetUp || string.IsNullOrEmpty(animation.Skeleton.Data.Atlas)) return null;
        return Runtime.Resources.Load<SpriteCollection>(animation.Skeleton.Data.Atlas);
    }

    private static Matrix4x4 ToMatrix4x4(Matrix3x2 m) => new(
        m.M11, m.M12, 0f, 0f,
        m.M21, m.M22, 0f, 0f,
        0f, 0f, 1f, 0f,
        m.M31, m.M32, 0f, 1f);
}
