/*
 * Steps iterator-based routines and decides when they may resume. Start runs a new routine to its
 * first wait and lists it only if it is still unfinished; RunFrame and RunEndOfFrame then resume
 * the listed ones whose wait is over. Advance does the stepping and hands the yielded value to
 * SetWait, which records what IsReady and the end-of-frame pass later test. Stopping only marks a
 * routine as done, and Compact drops it from the lists after a pass.
 */
using System.Collections;
using Engine.Core.Objects;

namespace Engine.Core.Routines;

/// <summary>
/// Runs routines: once a frame after the per-frame steps, and once more at the end of the frame for those
/// waiting for it. Routines started during a pass run at once up to their first wait and join the next pass.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = [];
    private bool _inEndOfFrame;

    public RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _routines.Count;

    public Routine Start(Component host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(host, body);
        // The caller still gets a routine, already stopped, so waiting on it does not hang.
        if (host.IsDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            _runtime.Log.Error($"Routine couldn't be started because the object '{host.Name}' is inactive or destroyed.", host);
            routine.Stop();
            return routine;
        }
        Advance(routine);
        if (!routine.IsDone)
        {
            _routines.Add(routine);
            (host.RoutinesOnHost ??= []).Add(routine);
        }
        return routine;
    }

    public void StopAll(Component host)
    {
        var hosted = host.RoutinesOnHost;
        if (hosted is null)
            return;
        // Stop leaves this list untouched, so the loop is sound; the entries go at the next
        // Compact.
        for (var i = 0; i < hosted.Count; i++)
            hosted[i].Stop();
    }

    public void RunFrame()
    {
        // The count is fixed up front, so routines added during the pass wait for the next one.
        // Indexes hold because entries are removed only in Compact.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone)
                continue;
            // An inactive host ends the routine for good; it does not pause until the host is
            // active again.
            if (!HostIsLive(routine))
            {
                routine.Stop();
                continue;
            }
            if (routine.Current is Wait.EndOfFrameWait || !IsReady(routine))
                continue;
            Advance(routine);
        }
        Compact();
    }

    public void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        var frame = _runtime.Time.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone || routine.Current is not Wait.EndOfFrameWait || routine.EndOfFrameTarget > frame)
                continue;
            if (!HostIsLive(routine))
            {
                routine.Stop();
                continue;
            }
            Advance(routine);
        }
        _inEndOfFrame = false;
        Compact();
    }

    private static bool HostIsLive(Routine routine) =>
        routine.Host is { } host && !host.IsDestroyed && host.SceneObject.ActiveInHierarchy;

    private bool IsReady(Routine routine)
    {
        var time = _runtime.Time;
        // Even a wait of zero seconds lasts until the next frame.
        if (time.FrameCount < routine.ResumeFrame)
            return false;
        try
        {
            // A faulted or cancelled task also counts as completed. Null and values of unknown
            // type resume on the next frame.
            return routine.Current switch
            {
                null => true,
                Wait.GameTimeWait => time.GameTime >= routine.ResumeTime,
                Wait.RealTimeWait => time.RealTimeSinceStartup >= routine.ResumeTime,
                Wait.ConditionWait condition => condition.Satisfied,
                Task task => task.IsCompleted,
                IWaitable waitable => waitable.IsDone,
                _ => true,
            };
        }
        catch (Exception e)
        {
            // A test that throws, such as a condition, ends its routine without disturbing the
            // rest of the pass.
            _runtime.Log.Exception(e, routine.Host);
            routine.Stop();
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        while (true)
        {
            var top = routine.Top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _runtime.Log.Exception(e, routine.Host);
                // An exception in a nested iterator ends the whole routine, not just that level.
                // IsStopped stays false here.
                routine.Finish();
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty,
            // and Pop would throw.
            if (routine.IsDone)
                return;
            if (!moved)
            {
                routine.Pop();
                if (routine.Depth == 0)
                {
                    routine.Finish();
                    return;
                }
                // The outer iterator goes on in the same frame once the nested one ends, just as a
                // nested one starts without delay.
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                routine.Push(nested);
                continue;
            }
            SetWait(routine, yielded);
            return;
        }
    }

    private void SetWait(Routine routine, object? yielded)
    {
        var time = _runtime.Time;
        routine.Current = yielded;
        routine.ResumeFrame = time.FrameCount + 1;
        switch (yielded)
        {
            case Wait.GameTimeWait wait:
                routine.ResumeTime = time.GameTime + wait.Seconds;
                break;
            case Wait.RealTimeWait wait:
                routine.ResumeTime = time.RealTimeSinceStartup + wait.Seconds;
                break;
            case Wait.EndOfFrameWait:
                // Yielded in frame 10 before the end pass, the target is 10 and it resumes that
                // same frame; yielded during that pass, the target is 11.
                routine.EndOfFrameTarget = _inEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                break;
        }
    }

    private void Compact()
    {
        // Shifts live routines forward in place and keeps their order: done A, B, done C, D
        // becomes B, D with kept = 2, and the last two slots are cut.
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsDone)
            {
                _routines[kept++] = routine;
                continue;
            }
            routine.Host?.RoutinesOnHost?.Remove(routine);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
