namespace Engine.Motion.Tweens;

/// <summary>Runs an action once its duration has passed; it changes no value.</summary>
public sealed class DelayedCall : Tween
{
    private readonly Action _action;

    public DelayedCall(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Duration = seconds;
        _action = action;
    }

    protected override void OnCompleted() => _action();
}
