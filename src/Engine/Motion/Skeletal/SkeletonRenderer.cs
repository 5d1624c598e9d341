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

    // Each slot's sprite, kept for the attachment it was looked up for: bounds and drawing ask every frame.
    private Attachment?[] _spriteFor = [];
    private Sprite?[] _sprites = [];

    public SpriteCollection? Atlas
    {
        get => _atlas ??= LoadAtlas();
        set
        {
            _atlas = value;
            Array.Clear(_spriteFor);
        }
    }

    /// <summary>
    /// The box round every shown attachment: found in the skeleton's own plane, then placed in the world. For an
    /// object turned in the plane the box is a little larger than the tightest one, which costs culling nothing.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            var animation = Animation;
            if (animation is null || !animation.IsSetUp) return new Bounds(Transform.Position, Vector3.Zero);
            var atlas = Atlas;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var slot in animation.Skeleton.Slots)
            {
                if (slot.Attachment is not { } attachment || SpriteOf(slot, attachment, atlas) is not { } sprite) continue;
                var placed = Skeleton.AttachmentMatrix(slot, attachment);
                var b = sprite.Bounds;
                for (var i = 0; i < 4; i++)
                {
                    var corner = Vector2.Transform(new Vector2((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y), placed);
                    min = Vector2.Min(min, corner);
                    max = Vector2.Max(max, corner);
                }
            }
            if (min.X > max.X) return new Bounds(Transform.Position, Vector3.Zero);
            var m = Transform.LocalToWorld;
            var result = new Bounds(Vector3.Transform(new Vector3(min, 0f), m), Vector3.Zero);
            result.Encapsulate(Vector3.Transform(new Vector3(max.X, min.Y, 0f), m));
            result.Encapsulate(Vector3.Transform(new Vector3(min.X, max.Y, 0f), m));
            result.Encapsulate(Vector3.Transform(new Vector3(max, 0f), m));
            return result;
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
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } attachment || SpriteOf(slot, attachment, atlas) is not { } sprite) continue;
            var local = ToMatrix4x4(Skeleton.AttachmentMatrix(slot, attachment)) * m;
            SpriteGeometry.WriteSimple(buffer, sprite, local, Vector2.One, Tint(skeleton.Color * slot.Color));
        }
        return (first, buffer.IndexCount - first);
    }

    private Sprite? SpriteOf(Slot slot, Attachment attachment, SpriteCollection? atlas)
    {
        if (atlas is null) return null;
        var index = slot.Data.Index;
        if (index >= _sprites.Length)
        {
            var count = Math.Max(index + 1, _animation?.Skeleton.Slots.Length ?? 0);
            Array.Resize(ref _sprites, count);
            Array.Resize(ref _spriteFor, count);
        }
        if (!ReferenceEquals(_spriteFor[index], attachment))
        {
            _sprites[index] = atlas.Get(attachment.Sprite);
            _spriteFor[index] = attachment;
        }
        return _sprites[index];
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
