namespace Engine.Motion.Skeletal;

/// <summary>How a timeline goes from one key to the next.</summary>
public enum CurveKind
{
    Linear,
    Stepped,
}
