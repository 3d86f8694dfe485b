using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Runs every timed routine. A routine runs to its first wait inside Start. Waits resume in the host's routine
/// step (after the per-frame callbacks): one frame (null), scaled seconds, real seconds, frame counts, conditions;
/// end-of-frame waits resume after rendering. A wait of 0 seconds or less, a finished routine, or a nested routine
/// that ends at once does not wait at all: the caller goes on in the same frame, and a nested routine that ends
/// later resumes its caller at that moment. Routines owned by a component stop when it stops being live.
/// Stopping a routine also stops the nested routine it started, but not a routine handle it only waits for.
/// </summary>
public static class RoutineScheduler
{
    // Guards against float drift when a wait's end lands exactly on a frame boundary.
    private const double TimeEpsilon = 1e-6;

    private static readonly List<Routine> Active = new();
    private static readonly List<Routine> EndOfFrame = new();
    private static readonly List<Routine> EndOfFrameBatch = new();
    private static readonly HashSet<Type> WarnedWaitTypes = new();
    private static int _stoppedSinceCompact;

    public static int RunningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Active.Count; i++)
            {
                if (Active[i].IsRunning)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public static Routine Start(IEnumerator body, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(body, owner);
        if (owner != null && !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning("routine not started: " + owner.GetType().Name + " on inactive object '" + owner.GameObject.Name + "'");
            routine.IsRunning = false;
            return routine;
        }

        if (owner != null)
        {
            owner.Routines ??= new List<Routine>(4);
            owner.Routines.Add(routine);
        }

        Active.Add(routine);
        Advance(routine);
        return routine;
    }

    public static void Stop(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }

        End(routine);

        // A routine handle it only waited for belongs to someone else and goes on.
        if (routine.OwnsChild && routine.Child != null && routine.Child.IsRunning)
        {
            Stop(routine.Child);
        }
    }

    public static void StopAll(Component owner)
    {
        List<Routine>? list = owner.Routines;
        if (list == null)
        {
            return;
        }

        // All are marked before any ends: ending a nested routine resumes its caller, which must not run on
        // while its owner is being stopped.
        for (int i = 0; i < list.Count; i++)
        {
            list[i].Stopping = true;
        }

        // Ending a routine removes it from the list; a routine a waiter starts on the way is stopped as well.
        while (list.Count > 0)
        {
            Routine last = list[^1];
            if (last.IsRunning)
            {
                Stop(last);
            }
            else
            {
                list.RemoveAt(list.Count - 1);
            }
        }
    }

    internal static void Reset()
    {
        Active.Clear();
        EndOfFrame.Clear();
        EndOfFrameBatch.Clear();
        WarnedWaitTypes.Clear();
        _stoppedSinceCompact = 0;
    }

    /// <summary>The host's routine step.</summary>
    internal static void Step()
    {
        if (_stoppedSinceCompact > 0)
        {
            Active.RemoveAll(static r => !r.IsRunning);
            _stoppedSinceCompact = 0;
        }

        int frame = Time.FrameCount;
        double game = Time.GameTime + TimeEpsilon;
        double real = Time.RealtimeSinceStartup + TimeEpsilon;
        int count = Active.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = Active[i];
            if (!r.IsRunning)
            {
                continue;
            }

            bool ready = r.Mode switch
            {
                Routine.WaitMode.Frame => r.ResumeFrame <= frame,
                Routine.WaitMode.GameTime => game >= r.ResumeAt,
                Routine.WaitMode.RealTime => real >= r.ResumeAt,
                Routine.WaitMode.Until => r.ResumeFrame <= frame && Check(r),
                Routine.WaitMode.While => r.ResumeFrame <= frame && !Check(r),
                _ => false,
            };

            if (ready)
            {
                Advance(r);
            }
        }
    }

    /// <summary>The host's end-of-frame step.</summary>
    internal static void StepEndOfFrame()
    {
        EndOfFrameBatch.AddRange(EndOfFrame);
        EndOfFrame.Clear();
        for (int i = 0; i < EndOfFrameBatch.Count; i++)
        {
            Routine r = EndOfFrameBatch[i];
            if (r.IsRunning && r.Mode == Routine.WaitMode.EndOfFrame)
            {
                Advance(r);
            }
        }

        EndOfFrameBatch.Clear();
    }

    private static bool Check(Routine r)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception e) when (!World.RethrowExceptions)
        {
            World.ReportException("routine condition of " + OwnerName(r), e);
            End(r);
            return false;
        }
    }

    private static void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            bool more;
            try
            {
                more = r.Body.MoveNext();
            }
            catch (Exception e) when (!World.RethrowExceptions)
            {
                World.ReportException("routine of " + OwnerName(r), e);
                more = false;
            }

            if (!r.IsRunning)
            {
                return;
            }

            if (!more)
            {
                End(r);
                return;
            }

            if (Wait(r, r.Body.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets up the routine's wait; false when the wait is already over and the routine goes on now.</summary>
    private static bool Wait(Routine r, object? instruction)
    {
        r.Child = null;
        r.OwnsChild = false;
        r.Condition = null;
        switch (instruction)
        {
            case null:
                r.Mode = Routine.WaitMode.Frame;
                r.ResumeFrame = Time.FrameCount + 1;
                return true;
            case WaitForSeconds w:
                if (w.Seconds <= 0f)
                {
                    return false;
                }

                r.Mode = Routine.WaitMode.GameTime;
                r.ResumeAt = Time.GameTime + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                if (w.Seconds <= 0f)
                {
                    return false;
                }

                r.Mode = Routine.WaitMode.RealTime;
                r.ResumeAt = Time.RealtimeSinceStartup + w.Seconds;
                return true;
            case WaitFrames w:
                r.Mode = Routine.WaitMode.Frame;
                r.ResumeFrame = Time.FrameCount + Math.Max(1, w.Frames);
                return true;
            case WaitUntil w:
                r.Mode = Routine.WaitMode.Until;
                r.Condition = w.Condition;
                r.ResumeFrame = Time.FrameCount + 1;
                return true;
            case WaitWhile w:
                r.Mode = Routine.WaitMode.While;
                r.Condition = w.Condition;
                r.ResumeFrame = Time.FrameCount + 1;
                return true;
            case WaitForEndOfFrame:
                r.Mode = Routine.WaitMode.EndOfFrame;
                EndOfFrame.Add(r);
                return true;
            case Routine other:
                return WaitFor(r, other, owned: false);
            case IEnumerator nested:
                return WaitFor(r, Start(nested, r.Owner), owned: true);
            default:
                if (WarnedWaitTypes.Add(instruction.GetType()))
                {
                    Log.Warning("routine of " + OwnerName(r) + " yielded " + instruction.GetType().Name + "; treated as one frame");
                }

                r.Mode = Routine.WaitMode.Frame;
                r.ResumeFrame = Time.FrameCount + 1;
                return true;
        }
    }

    private static bool WaitFor(Routine r, Routine other, bool owned)
    {
        if (!other.IsRunning)
        {
            return false;
        }

        r.Mode = Routine.WaitMode.Child;
        r.Child = other;
        r.OwnsChild = owned;
        other.Waiters ??= new List<Routine>(1);
        other.Waiters.Add(r);
        return true;
    }

    private static void End(Routine r)
    {
        r.IsRunning = false;
        r.Mode = Routine.WaitMode.None;
        r.Owner?.Routines?.Remove(r);
        _stoppedSinceCompact++;

        List<Routine>? waiters = r.Waiters;
        if (waiters == null)
        {
            return;
        }

        r.Waiters = null;
        for (int i = 0; i < waiters.Count; i++)
        {
            Routine w = waiters[i];
            if (w.IsRunning && !w.Stopping && w.Mode == Routine.WaitMode.Child && w.Child == r)
            {
                w.Child = null;
                Advance(w);
            }
        }
    }

    private static string OwnerName(Routine r) => r.Owner == null ? "(runner)" : r.Owner.GetType().Name;
}
