using Engine.Core;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Calls by delegate after a delay of game or real time, run in the host's routine step right after the routines.
/// A call whose owner component is destroyed is dropped; ownerless calls survive scene loads.
/// </summary>
public static class DelayedCalls
{
    private const double TimeEpsilon = 1e-6;
    private static readonly List<DelayedCall> Pending = new();

    public static DelayedCall After(float seconds, Action action, bool realTime = false) => Schedule(action, seconds, realTime, null);

    internal static DelayedCall Schedule(Action action, float seconds, bool realTime, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(action);
        double now = realTime ? Time.RealtimeSinceStartup : Time.GameTime;
        var call = new DelayedCall(action, now + Math.Max(0f, seconds), realTime, owner);
        Pending.Add(call);
        return call;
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

    internal static void Reset() => Pending.Clear();

    internal static void Step()
    {
        double game = Time.GameTime + TimeEpsilon;
        double real = Time.RealtimeSinceStartup + TimeEpsilon;
        int count = Pending.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            DelayedCall call = Pending[i];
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
                call.Action();
            }
            catch (Exception e) when (!World.RethrowExceptions)
            {
                World.ReportException("delayed call", e);
            }
        }

        if (anyDone)
        {
            Pending.RemoveAll(static c => !c.IsPending);
        }
    }
}
