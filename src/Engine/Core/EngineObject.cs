namespace Engine.Core;

/// <summary>
/// Base of objects and components. A destroyed one stays in memory while something references it,
/// but reads as gone: test <see cref="IsAlive"/> (or the null-safe <c>Exists()</c>) before using a stored reference.
/// </summary>
public abstract class EngineObject
{
    internal bool DestroyQueued;

    public string Name { get; set; } = string.Empty;

    /// <summary>False once the object has been destroyed (destruction takes effect at the end of the frame).</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>
    /// The number of the pool holding the object while it waits there to be used again, 0 while it is out. Kept by
    /// the game's pools, so that asking whether an object is stored reads the object, which the caller has in hand,
    /// rather than a table as large as the crowd; the engine never reads it.
    /// </summary>
    public int PoolMark { get; set; }

    public override string ToString() => Name;
}
