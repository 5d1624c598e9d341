using System.Numerics;

namespace Engine.Motion.Skeletal;

/// <summary>A bone's pose: local values set by the setup pose and the animations, and the world matrix (in the skeleton's space) they give.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Skeleton space: the skeleton's own flip and scale are applied at the root.</summary>
    public Matrix3x2 World { get; private set; }

    public Vector2 WorldPosition => World.Translation;

    /// <summary>The angle of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(World.M12, World.M11) * (180f / MathF.PI);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld(Matrix3x2 parentWorld)
    {
        // Scale, then rotation, then the offset, written out as one matrix: every bone of every rig, every frame.
        var (sin, cos) = Rotation == 0f ? (0f, 1f) : MathF.SinCos(Rotation * (MathF.PI / 180f));
        World = new Matrix3x2(cos * ScaleX, sin * ScaleX, -sin * ScaleY, cos * ScaleY, X, Y) * parentWorld;
    }
}
