/*
 * Provides a component for tests that turns engine callbacks into text entries, so a test can
 * compare the order of steps with a list of strings. Several recorders, and the test itself, can
 * write to one list by assigning the same `Journal`, with `Label` telling the sources apart. Three
 * of the steps also call an optional action, which lets a test act from inside that step.
 */
using Engine.Core.Objects;

namespace Engine.Tests.Core;

/// <summary>Writes every step it gets into a shared journal, as "name:step".</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Each recorder starts with a list of its own. Entries written before a shared list is
    /// assigned stay behind in the old one.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "?";

    public Action<Recorder>? OnCreateAction { get; set; }

    /// <summary>
    /// Gets the recorder itself, so one handler can serve several recorders or clear itself after
    /// its first call.
    /// </summary>
    public Action<Recorder>? OnEnableAction { get; set; }

    public Action<Recorder>? OnUpdateAction { get; set; }

    protected override void OnCreate()
    {
        // The entry goes in before the action runs, so whatever the action journals comes after
        // its own step.
        Journal.Add($"{Label}:create");
        OnCreateAction?.Invoke(this);
    }

    protected override void OnEnable()
    {
        Journal.Add($"{Label}:enable");
        OnEnableAction?.Invoke(this);
    }

    protected override void OnDisable() => Journal.Add($"{Label}:disable");

    protected override void OnStart() => Journal.Add($"{Label}:start");

    protected override void OnUpdate()
    {
        Journal.Add($"{Label}:update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void OnLateUpdate() => Journal.Add($"{Label}:late");

    protected override void OnDestroy() => Journal.Add($"{Label}:destroy");

    /// <summary>
    /// A bool prints as "True" or "False", giving entries such as "O:focus=True".
    /// </summary>
    protected override void OnFocusChanged(bool focused) => Journal.Add($"{Label}:focus={focused}");

    protected override void OnPauseChanged(bool paused) => Journal.Add($"{Label}:pause={paused}");

    protected override void OnQuit() => Journal.Add($"{Label}:quit");
}

/// <summary>
/// Inherits the recording unchanged and differs only in its execution order.
/// </summary>
[ExecutionOrder(-100)]
internal sealed class EarlyRecorder : Recorder;
