namespace Engine.Motion.Tweens;

/// <summary>The lifecycle of a tween: Waiting (delay not over) → Running → Completed, or Killed from either.</summary>
public enum TweenState
{
    Waiting,
    Running,
    Completed,
    Killed,
}
