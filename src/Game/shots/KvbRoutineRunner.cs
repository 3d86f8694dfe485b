using System.Collections;
using Engine.Routines;

namespace Game.Shots;

/// <summary>Runs timed routines on its own object, so they go on when the component that asked for them is switched off.</summary>
public sealed class KvbRoutineRunner : KvbSingleton<KvbRoutineRunner>
{
    public Routine StartIE(IEnumerator routine) => StartRoutine(routine);
}
