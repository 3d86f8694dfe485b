using Engine.Core;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Calls by delegate after a delay of game or real time, run in the host's routine step right after the routines.
/// A call whose owner component is destroyed is dropped; ownerless calls survive scene loads. The bookkeeping of a
/// call that has run or been dropped goes back to a pool, so scheduling allocates nothing once the pool has grown.
/// </summary>
public static class DelayedCalls
{
    private const double TimeEpsilon = 1e-6;
    private static readonly List<Entry> Pending = new();
    private static readonly Stack<Entry> Free = new();

    public static DelayedCall After(float seconds, Action action, bool realTime = false) => Schedule(action, seconds, realTime, null);

    internal static DelayedCall Schedule(Action action, float seconds, bool realTime, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(action);
        double now = realTime ? Time.RealtimeSinceStartup : Time.GameTime;
        Entry entry = Free.Count > 0 ? Free.Pop() : new Entry();
        entry.Action = action;
        entry.DueAt = now + Math.Max(0f, seconds);
        entry.RealTime = realTime;
        entry.Owner = owner;
        entry.IsPending = true;
        Pending.Add(entry);
        return new DelayedCall(entry);
    }

    internal static void CancelAll(Component owner)
    {
        for (int i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].Owner == owner)
            {
                Pending[i].IsPending = false;
            }
        }
    }

    internal static void Reset()
    {
        for (int i = 0; i < Pending.Count; i++)
        {
            Release(Pending[i]);
        }

        Pending.Clear();
    }

    internal static void Step()
    {
        double game = Time.GameTime + TimeEpsilon;
        double real = Time.RealtimeSinceStartup + TimeEpsilon;
        int count = Pending.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            Entry call = Pending[i];
            if (!call.IsPending)
            {
                anyDone = true;
                continue;
            }

            if ((call.RealTime ? real : game) < call.DueAt)
            {
                continue;
            }

            call.IsPending = false;
            anyDone = true;
            try
            {
                call.Action!();
            }
            catch (Exception e) when (!World.RethrowExceptions)
            {
                World.ReportException("delayed call", e);
            }
        }

        if (anyDone)
        {
            // Calls scheduled by the calls above sit past the old end and are pending, so they stay.
            int write = 0;
            for (int read = 0; read < Pending.Count; read++)
            {
                Entry call = Pending[read];
                if (call.IsPending)
                {
                    Pending[write++] = call;
                }
                else
                {
                    Release(call);
                }
            }

            Pending.RemoveRange(write, Pending.Count - write);
        }
    }

    private static void Release(Entry entry)
    {
        entry.Generation++;
        entry.IsPending = false;
        entry.Action = null;
        entry.Owner = null;
        Free.Push(entry);
    }

    /// <summary>One scheduled call; the generation tells a handle whether it still speaks of the same call.</summary>
    internal sealed class Entry
    {
        public int Generation;
        public bool IsPending;
        public Action? Action;
        public double DueAt;
        public bool RealTime;
        public Component? Owner;
    }
}
