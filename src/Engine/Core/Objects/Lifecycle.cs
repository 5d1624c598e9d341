using System.Runtime.InteropServices;
using Engine.Core.Logging;

namespace Engine.Core.Objects;

/// <summary>
/// Runs the components' steps for one engine: creation, enable and disable, first activation, the per-frame and
/// after-frame lists, destruction and the application events. Lists are never changed while they are iterated:
/// components that join during a frame are queued and take part from the next frame on. The per-frame lists are
/// rewritten only in frames where a member joined, stopped or was destroyed.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly Comparison<Component> ByOrder = static (a, b) =>
    {
        var order = a.TypeInfo.Order.CompareTo(b.TypeInfo.Order);
        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly Runtime _runtime;
    private readonly List<Component> _updates = [];
    private readonly List<Component> _lateUpdates = [];
    private readonly List<Component> _pendingUpdates = [];
    private readonly List<Component> _pendingLateUpdates = [];
    private List<Component> _pendingStarts = [];
    private List<Component> _startsRunning = [];
    private readonly List<Component> _construction = [];
    private readonly Queue<object> _destroyQueue = new();
    private readonly List<SceneObject> _scratchObjects = [];
    private long _sequence;
    private int _constructionDepth;
    private bool _listsDirty;
    private int _stepping;

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    /// <summary>How often the frame lists were rewritten; frames where nothing joined or left add nothing.</summary>
    internal int FrameListPasses { get; private set; }

    private Logger Log => _runtime.Log;

    /// <summary>Defers creation steps until the outermost batch ends, so that siblings can find each other.</summary>
    public ConstructionBatch BeginConstruction()
    {
        _constructionDepth++;
        return new ConstructionBatch(this);
    }

    internal void EndConstruction()
    {
        if (--_constructionDepth > 0 || _construction.Count == 0)
            return;
        var batch = _construction.ToArray();
        _construction.Clear();
        Array.Sort(batch, ByOrder);
        foreach (var component in batch)
        {
            if (!component.IsCreated && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
                Create(component);
        }
    }

    public void ComponentAdded(Component component)
    {
        component.Sequence = ++_sequence;
        if (_constructionDepth > 0)
        {
            _construction.Add(component);
            return;
        }
        if (component.SceneObject.ActiveInHierarchy)
            Create(component);
    }

    private void Create(Component component)
    {
        component.MoveTo(ComponentState.Idle);
        Invoke(component, static c => c.RunCreate());
        if (!component.IsDestroyed)
            RefreshRunning(component);
    }

    /// <summary>Brings the enable state in line with the enabled flag, the object's activity and destruction.</summary>
    public void RefreshRunning(Component component)
    {
        if (!component.IsCreated || component.LifecycleState == ComponentState.Destroyed || component is Transform)
            return;
        var shouldRun = component.Enabled && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy;
        if (shouldRun == component.IsRunning)
            return;
        if (!shouldRun)
        {
            Disable(component);
            return;
        }
        // The state moves before the step, so a component that disables itself while enabling ends disabled.
        var started = component.LifecycleState == ComponentState.Stopped;
        component.MoveTo(started ? ComponentState.Running : ComponentState.AwaitingStart);
        Invoke(component, static c => c.RunEnable());
        if (!component.IsRunning)
            return;
        if (started)
        {
            JoinFrameLists(component);
        }
        else if (!component.StartQueued)
        {
            component.StartQueued = true;
            _pendingStarts.Add(component);
        }
    }

    /// <summary>Re-evaluates activity below <paramref name="root"/> after its active flag or parent changed.</summary>
    public void RefreshActive(SceneObject root)
    {
        var objects = _scratchObjects;
        var start = objects.Count;
        Collect(root, objects);
        var parentActive = root.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var changed = false;
        for (var i = start; i < objects.Count; i++)
        {
            var obj = objects[i];
            var active = obj.ActiveSelf && (obj == root ? parentActive : obj.Transform.Parent!.SceneObject.ActiveInHierarchyCache);
            if (active != obj.ActiveInHierarchyCache)
            {
                obj.ActiveInHierarchyCache = active;
                changed = true;
            }
        }
        if (changed)
        {
            // Snapshot the components: steps may add or remove components and objects.
            var components = new List<Component>();
            for (var i = start; i < objects.Count; i++)
                components.AddRange(objects[i].Components);
            objects.RemoveRange(start, objects.Count - start);
            foreach (var component in components)
            {
                if (component.IsDestroyed || component is Transform)
                    continue;
                if (!component.SceneObject.ActiveInHierarchy)
                {
                    RefreshRunning(component);
                    _runtime.Routines.StopAll(component);
                }
                else if (!component.IsCreated)
                {
                    if (_constructionDepth > 0)
                    {
                        if (!_construction.Contains(component))
                            _construction.Add(component);
                    }
                    else
                    {
                        Create(component);
                    }
                }
                else
                {
                    RefreshRunning(component);
                }
            }
            return;
        }
        objects.RemoveRange(start, objects.Count - start);
    }

    private void JoinFrameLists(Component component)
    {
        if (component.TypeInfo.HasUpdate && !component.InUpdateList)
        {
            component.InUpdateList = true;
            _pendingUpdates.Add(component);
            _listsDirty = true;
        }
        if (component.TypeInfo.HasLateUpdate && !component.InLateUpdateList)
        {
            component.InLateUpdateList = true;
            _pendingLateUpdates.Add(component);
            _listsDirty = true;
        }
    }

    /// <summary>A member of a frame list stopped running or is going away: the next frame rewrites the lists.</summary>
    private void LeaveFrameLists(Component component)
    {
        if (component.InUpdateList || component.InLateUpdateList)
            _listsDirty = true;
    }

    /// <summary>First activation of every component that became enabled-and-active before this frame.</summary>
    public void RunStarts()
    {
        if (_pendingStarts.Count == 0)
            return;
        (_startsRunning, _pendingStarts) = (_pendingStarts, _startsRunning);
        var starts = _startsRunning;
        for (var i = 0; i < starts.Count; i++)
        {
            var component = starts[i];
            component.StartQueued = false;
            if (component.LifecycleState != ComponentState.AwaitingStart || component.IsDestroyed)
                continue;
            component.MoveTo(ComponentState.Running);
            Invoke(component, static c => c.RunStart());
            if (component.LifecycleState == ComponentState.Running && !component.IsDestroyed)
                JoinFrameLists(component);
        }
        starts.Clear();
    }

    /// <summary>Drops components that stopped running and merges the ones that joined, in execution order.</summary>
    public void ApplyFrameLists()
    {
        if (!_listsDirty)
            return;
        _listsDirty = false;
        FrameListPasses++;
        Apply(_updates, _pendingUpdates, update: true);
        Apply(_lateUpdates, _pendingLateUpdates, update: false);
    }

    private static void Apply(List<Component> list, List<Component> pending, bool update)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.RunsFrameSteps)
                list[kept++] = component;
            else
                SetMember(component, update, false);
        }
        list.RemoveRange(kept, list.Count - kept);
        if (pending.Count == 0)
            return;
        var needsSort = false;
        for (var i = 0; i < pending.Count; i++)
        {
            var component = pending[i];
            if (!component.RunsFrameSteps)
            {
                SetMember(component, update, false);
                continue;
            }
            if (list.Count > 0 && ByOrder(list[^1], component) > 0)
                needsSort = true;
            list.Add(component);
        }
        pending.Clear();
        if (needsSort)
            list.Sort(ByOrder);
    }

    private static void SetMember(Component component, bool update, bool member)
    {
        if (update)
            component.InUpdateList = member;
        else
            component.InLateUpdateList = member;
    }

    public void RunUpdates() => RunFrameList(_updates, late: false);

    public void RunLateUpdates() => RunFrameList(_lateUpdates, late: true);

    /// <summary>
    /// Steps every running member of <paramref name="list"/>. The try block wraps the whole loop rather than each
    /// call, so a frame without an exception enters it once and the loop keeps its index in a register; after an
    /// exception the loop resumes behind the component that threw.
    /// </summary>
    private void RunFrameList(List<Component> list, bool late)
    {
        var next = 0;
        while (next < list.Count)
        {
            try
            {
                RunMembers(list, next, late);
                return;
            }
            catch (Exception e)
            {
                Log.Exception(e, list[_stepping]);
                next = _stepping + 1;
            }
        }
    }

    /// <summary>
    /// The loop of <see cref="RunFrameList"/>. The list is not changed while a frame's steps run (joins and leaves
    /// are applied in <see cref="ApplyFrameLists"/>), so it is read as a span.
    /// </summary>
    private void RunMembers(List<Component> list, int start, bool late)
    {
        var members = CollectionsMarshal.AsSpan(list);
        for (var i = start; i < members.Length; i++)
        {
            var component = members[i];
            if (!component.RunsFrameSteps)
                continue;
            _stepping = i;
            if (late)
                component.RunLateUpdate();
            else
                component.RunUpdate();
        }
    }

    public void RequestDestroy(SceneObject obj)
    {
        if (obj.DestroyRequested)
            return;
        MarkDestroyRequested(obj);
        _destroyQueue.Enqueue(obj);
        // Its components read as destroyed from now on; the lists drop them next frame.
        _listsDirty = true;
    }

    public void RequestDestroy(Component component)
    {
        if (component is Transform)
        {
            RequestDestroy(component.SceneObject);
            return;
        }
        if (component.DestroyRequested)
            return;
        component.DestroyRequested = true;
        _destroyQueue.Enqueue(component);
        LeaveFrameLists(component);
    }

    private static void MarkDestroyRequested(SceneObject obj)
    {
        obj.DestroyRequested = true;
        // The components carry the mark too, so the per-frame loops test one flag of the component alone.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            components[i].DestroyRequested = true;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            MarkDestroyRequested(t.GetChild(i).SceneObject);
    }

    /// <summary>Finishes every destruction requested so far, including ones requested by destroy steps.</summary>
    public void ProcessDestroys()
    {
        while (_destroyQueue.TryDequeue(out var item))
        {
            if (item is SceneObject obj)
                DestroyNow(obj);
            else
                DestroyNow((Component)item);
        }
    }

    public void DestroyNow(SceneObject root)
    {
        if (root.DestroyDone)
            return;
        MarkDestroyRequested(root);
        _listsDirty = true;
        var objects = new List<SceneObject>();
        Collect(root, objects);
        foreach (var obj in objects)
        {
            foreach (var component in obj.Components.ToArray())
                Disable(component);
        }
        foreach (var obj in objects)
        {
            foreach (var component in obj.Components.ToArray())
                FinishDestroy(component);
            obj.DestroyDone = true;
        }
        if (root.Transform.Parent is null)
            _runtime.Scenes.DetachRoot(root);
        else
            root.Transform.ClearParentForDestroy();
    }

    public void DestroyNow(Component component)
    {
        if (component is Transform)
        {
            DestroyNow(component.SceneObject);
            return;
        }
        if (component.LifecycleState == ComponentState.Destroyed)
            return;
        component.DestroyRequested = true;
        LeaveFrameLists(component);
        Disable(component);
        FinishDestroy(component);
        component.SceneObject.RemoveComponentEntry(component);
    }

    private void Disable(Component component)
    {
        if (!component.IsRunning)
            return;
        component.MoveTo(component.LifecycleState == ComponentState.Running ? ComponentState.Stopped : ComponentState.Idle);
        LeaveFrameLists(component);
        Invoke(component, static c => c.RunDisable());
    }

    private void FinishDestroy(Component component)
    {
        if (component.LifecycleState == ComponentState.Destroyed)
            return;
        var created = component.IsCreated;
        component.MoveTo(ComponentState.Destroyed);
        _runtime.Routines.StopAll(component);
        if (created && component is not Transform)
            Invoke(component, static c => c.RunDestroy());
    }

    /// <summary>Sends an application event to every live, active and enabled component that handles one.</summary>
    public void DispatchApplicationEvent(Action<Component> send)
    {
        var targets = new List<Component>();
        foreach (var scene in _runtime.Scenes.LoadedScenesIncludingPersistent())
        {
            foreach (var root in scene.Roots.ToArray())
                CollectApplicationTargets(root, targets);
        }
        // A stable sort: execution order first, then hierarchy order.
        var ordered = targets.Select((c, i) => (c, i)).OrderBy(p => p.c.TypeInfo.Order).ThenBy(p => p.i).Select(p => p.c);
        foreach (var component in ordered)
        {
            if (component.IsActiveAndEnabled && component.IsCreated)
                Invoke(component, send);
        }
    }

    private static void CollectApplicationTargets(SceneObject obj, List<Component> targets)
    {
        if (obj.IsDestroyed)
            return;
        foreach (var component in obj.Components)
        {
            if (component.TypeInfo.HasApplicationEvents && component.IsRunning)
                targets.Add(component);
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            CollectApplicationTargets(t.GetChild(i).SceneObject, targets);
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i).SceneObject, into);
    }

    private void Invoke(Component component, Action<Component> step)
    {
        try
        {
            step(component);
        }
        catch (Exception e)
        {
            Log.Exception(e, component);
        }
    }
}
