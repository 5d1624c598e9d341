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

    public SpriteCollection? Atlas
    {
        get => _atlas ??= LoadAtlas();
        set => _atlas = value;
    }

    public override Bounds Bounds
    {
        get
        {
            var animation = Animation;
            if (animation is null || !animation.IsSetUp) return new Bounds(Transform.Position, Vector3.Zero);
            var atlas = Atlas;
            var m = Transform.LocalToWorld;
            Bounds? result = null;
            foreach (var slot in animation.Skeleton.Slots)
            {
                if (slot.Attachment is not { } attachment || atlas?.Get(attachment.Sprite) is not { } sprite) continue;
                var local = ToMatrix4x4(Skeleton.AttachmentMatrix(slot, attachment)) * m;
                var b = sprite.Bounds;
                for (var i = 0; i < 4; i++)
                {
                    var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, 0f), local);
                    if (result is { } r)
                    {
                        r.Encapsulate(corner);
                        result = r;
                    }
                    else
                    {
                        result = new Bounds(corner, Vector3.Zero);
                    }
                }
            }
            return result ?? new Bounds(Transform.Position, Vector3.Zero);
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
            if (slot.Attachment is not { } attachment || atlas.Get(attachment.Sprite) is not { } sprite) continue;
            var local = ToMatrix4x4(Skeleton.AttachmentMatrix(slot, attachment)) * m;
            SpriteGeometry.WriteSimple(buffer, sprite, local, Vector2.One, Tint(skeleton.Color * slot.Color));
        }
        return (first, buffer.IndexCount - first);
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
