namespace Engine.Motion.Tweens;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopKind
{
    /// <summary>Every pass runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Passes alternate forwards and backwards.</summary>
    YoYo,

    /// <summary>Every pass continues from where the previous one ended, adding the same change again.</summary>
    Incremental,
}
