using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Timing;

namespace Game.Core;

/// <summary>
/// Waits in real time (they ignore slow motion and pauses: the continue countdown, the death delay, the reward fly)
/// and delayed actions in game time that belong to a component (fever ends, tutorial steps, self-switching-off objects).
/// </summary>
public static class CoroutineUtil
{
    /// <summary>A wait of <paramref name="time"/> real seconds for a routine to yield; 0 or less does not wait at all.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        // The body first runs when the routine reaches this wait, so the start is read then.
        double end = Time.RealtimeSinceStartup + time;
        while (Time.RealtimeSinceStartup < end)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Runs <paramref name="aAction"/> (when given) after <paramref name="aDelay"/> seconds of game time, at the
    /// earliest in the next frame. The routine belongs to <paramref name="component"/>: switched off or destroyed
    /// before the wait ends, the action never runs.
    /// </summary>
    public static Routine After(Component component, float aDelay, Action? aAction)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.StartRoutine(_RunAfter(aDelay, aAction));
    }

    public static IEnumerator _RunAfter(float aDelay, Action? aAction)
    {
        // The engine's waits of no length do not wait; this delay always lasts until the next frame.
        yield return aDelay > 0f ? Yielders.Get(aDelay) : null;
        aAction?.Invoke();
    }
}
