namespace Engine.Tests.Support;

/// <summary>
/// Measures what steady play allocates: the quietest of a few windows, so a one-time lazy initialisation of the
/// runtime or of a static (which depends on which tests ran before) does not count as a per-frame allocation.
/// </summary>
internal static class SteadyAllocation
{
    public static long Bytes(Action window, int windows = 3)
    {
        long quietest = long.MaxValue;
        for (int i = 0; i < windows && quietest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return quietest;
    }
}
