using System.Collections;

namespace Engine.Routines;

/// <summary>Routines that belong to no object: they survive scene loads and stop only when stopped or finished.</summary>
public static class RoutineRunner
{
    public static Routine Start(IEnumerator body) => RoutineScheduler.Start(body, null);

    public static void Stop(Routine? routine)
    {
        if (routine != null)
        {
            RoutineScheduler.Stop(routine);
        }
    }
}
