using System.Collections;
using Engine.Core.Routines;

namespace Engine.Core.Objects;

/// <summary>
/// A piece of behaviour on a scene object. Steps, in order:
/// <see cref="OnCreate"/> once (when added to an object that is active in the hierarchy, else when the object
/// first becomes active); <see cref="OnEnable"/> / <see cref="OnDisable"/> each time it becomes enabled-and-active
/// or stops being so; <see cref="OnStart"/> once, at the start of the frame after it first became enabled-and-active;
/// then every frame <see cref="OnUpdate"/> and, after every component's update, <see cref="OnLateUpdate"/>;
/// <see cref="OnDestroy"/> once, when destroyed, unloaded or at quit.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal ComponentTypeInfo TypeInfo = null!;
    internal long Sequence;

    // Membership of the lifecycle's queues and lists; the state says which steps have run.
    internal bool StartQueued;
    internal bool InUpdateList;
    internal bool InLateUpdateList;

    private bool _destroyRequested;

    /// <summary>Destruction of it or its object was asked for (it finishes at the end of the frame) or is under way.</summary>
    internal bool DestroyRequested
    {
        get => _destroyRequested;
        set
        {
            _destroyRequested = value;
            RunsFrameSteps = LifecycleState == ComponentState.Running && !value;
        }
    }

    /// <summary>Running and not being destroyed: what the frame lists test, kept in one field for their loops.</summary>
    internal bool RunsFrameSteps { get; private set; }
    internal List<Routine>? RoutinesOnHost;

    internal ComponentState LifecycleState { get; private set; }

    /// <summary>The creation step has run (or was skipped by an early destruction).</summary>
    internal bool IsCreated => LifecycleState != ComponentState.New;

    /// <summary>Enabled-and-active as far as its steps go: the enable step ran, the disable step did not.</summary>
    internal bool IsRunning => LifecycleState is ComponentState.AwaitingStart or ComponentState.Running;

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Runtime Runtime => SceneObject.Runtime;

    public string Name => SceneObject.Name;

    /// <summary>False once <see cref="Destroy"/> was called on it or its object.</summary>
    public bool IsDestroyed => DestroyRequested || SceneObject.IsDestroyed;

    /// <summary>Enabled components get the enable and per-frame steps while their object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            SceneObject?.Runtime.Loop.RefreshRunning(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Destroys this component at the end of the frame; it reads as destroyed at once.</summary>
    public void Destroy() => Runtime.Loop.RequestDestroy(this);

    /// <summary>
    /// Starts a routine hosted on this component: it runs at once up to its first wait, then resumes as its
    /// waits allow; it stops when this component is destroyed or its object deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Moves to <paramref name="next"/>; debug builds throw on a move the state diagram does not allow.</summary>
    internal void MoveTo(ComponentState next)
    {
        CheckMove(LifecycleState, next);
        LifecycleState = next;
        RunsFrameSteps = next == ComponentState.Running && !_destroyRequested;
    }

    [System.Diagnostics.Conditional("DEBUG")]
    private void CheckMove(ComponentState from, ComponentState to)
    {
        if (!IsLegalMove(from, to))
            throw new InvalidOperationException($"{this}: illegal lifecycle move from {from} to {to} in {nameof(MoveTo)}.");
    }

    internal static bool IsLegalMove(ComponentState from, ComponentState to) => (from, to) switch
    {
        (ComponentState.Destroyed, _) => false,
        (_, ComponentState.Destroyed) => true,
        (ComponentState.New, ComponentState.Idle) => true,
        (ComponentState.Idle, ComponentState.AwaitingStart) => true,
        (ComponentState.AwaitingStart, ComponentState.Idle or ComponentState.Running) => true,
        (ComponentState.Running, ComponentState.Stopped) => true,
        (ComponentState.Stopped, ComponentState.Running) => true,
        _ => false,
    };

    internal void RunCreate() => OnCreate();
    internal void RunEnable() => OnEnable();
    internal void RunDisable() => OnDisable();
    internal void RunStart() => OnStart();

    // The frame lists call these for every member each frame: inlined, they cost one virtual call.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal void RunUpdate() => OnUpdate();

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDestroy() => OnDestroy();
    internal void RunFocusChanged(bool focused) => OnFocusChanged(focused);
    internal void RunPauseChanged(bool paused) => OnPauseChanged(paused);
    internal void RunQuit() => OnQuit();

    public override string ToString() => $"{SceneObject?.Name ?? "?"} ({GetType().Name})";
}
