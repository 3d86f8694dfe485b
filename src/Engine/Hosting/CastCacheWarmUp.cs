namespace Engine.Hosting;

/// <summary>
/// Grows the runtime's type-cast cache to its full size on a worker once per process, before any scene plays.
/// The runtime caches the answers of casts it cannot decide at a glance (array covariance, variant interfaces) in one
/// process-wide table that starts small and is replaced by one twice its size whenever a probe run fills up, up to
/// 4,096 entries. The last replacement allocates about 98 KB on whichever thread's cast overflowed the table, and where
/// that overflow falls depends on the addresses the types were loaded at: in some processes it fell in the middle of a
/// run frame. Casting a few thousand distinct array pairs here gets the table to its largest size, after which it only
/// overwrites entries and allocates nothing.
/// </summary>
internal static class CastCacheWarmUp
{
    /// <summary>How many of the array types each array is cast to: with the engine's classes, several thousand distinct pairs.</summary>
    private const int TargetsPerSource = 48;

    private static readonly object Gate = new();
    private static Task? _warming;

    /// <summary>Starts the warm-up on a worker the first time it is called in the process; later calls do nothing.</summary>
    public static Task StartOnce()
    {
        lock (Gate)
        {
            return _warming ??= Task.Run(Fill);
        }
    }

    /// <summary>Casts empty arrays of the engine's classes to one another's array types.</summary>
    private static void Fill()
    {
        var arrays = new List<object>();
        foreach (Type type in typeof(CastCacheWarmUp).Assembly.GetTypes())
        {
            if (!type.IsClass || type.ContainsGenericParameters || type.IsByRefLike)
            {
                continue;
            }

            try
            {
                arrays.Add(Array.CreateInstance(type, 0));
            }
            catch (Exception e) when (e is NotSupportedException or ArgumentException or TypeLoadException)
            {
                // A type the runtime will not make arrays of simply adds no pairs.
            }
        }

        for (int t = 0; t < TargetsPerSource && t < arrays.Count; t++)
        {
            Type target = arrays[t].GetType();
            foreach (object source in arrays)
            {
                _ = target.IsInstanceOfType(source);
            }
        }
    }
}
