namespace Engine.Core;

/// <summary>
/// The process-wide state kept above the engine. Each class that keeps such state registers, in its static
/// constructor beside the state it declares, how to forget it; <see cref="ResetAll"/> forgets all of it, so a second
/// boot in one process (a test's, a benchmark's) starts as a new process does. A class never touched has nothing to
/// forget and registers the first time it is. The engine's own parts are reset by every new host; the shared random
/// generator is left alone: its seed is its owner's choice, not state to forget.
/// </summary>
public static class ProcessState
{
    private static readonly List<(Type Owner, Action Reset)> Entries = new();

    /// <summary>The classes registered so far, in registration order.</summary>
    public static IReadOnlyList<Type> Owners
    {
        get
        {
            lock (Entries)
            {
                return Entries.Select(e => e.Owner).ToArray();
            }
        }
    }

    /// <summary>Registers the reset of <paramref name="owner"/>'s process-wide state; a second registration of the same class replaces the first.</summary>
    public static void Register(Type owner, Action reset)
    {
        lock (Entries)
        {
            int index = Entries.FindIndex(e => e.Owner == owner);
            if (index >= 0)
            {
                Entries[index] = (owner, reset);
            }
            else
            {
                Entries.Add((owner, reset));
            }
        }
    }

    /// <summary>Forgets every registered class's state, in registration order.</summary>
    public static void ResetAll()
    {
        (Type Owner, Action Reset)[] entries;
        lock (Entries)
        {
            entries = Entries.ToArray();
        }

        foreach ((Type _, Action reset) in entries)
        {
            reset();
        }
    }
}
