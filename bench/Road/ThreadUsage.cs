using System.Runtime.InteropServices;

namespace Bench.Road;

/// <summary>
/// The calling thread's own CPU time and context switches from the kernel (Linux; zeros elsewhere). A frame whose
/// wall time is far above its CPU time was spent off the core: taken away (involuntary switches) or waiting in the
/// kernel (voluntary ones: a lock, the runtime suspending threads, a page read from disk).
/// </summary>
internal readonly partial record struct ThreadUsage(double CpuMs, long Voluntary, long Involuntary, long MajorFaults)
{
    private const int RusageThread = 1;
    private const int ThreadCpuClock = 3;

    public static ThreadUsage Now()
    {
        // The rusage times move in scheduler ticks; the thread's CPU clock is exact.
        if (!OperatingSystem.IsLinux() || GetRusage(RusageThread, out Rusage u) != 0 || GetClock(ThreadCpuClock, out TimeSpec cpu) != 0)
        {
            return default;
        }

        return new ThreadUsage((cpu.Seconds * 1000.0) + (cpu.Nanoseconds / 1e6), u.VoluntarySwitches, u.InvoluntarySwitches, u.MajorFaults);
    }

    public static ThreadUsage operator -(ThreadUsage a, ThreadUsage b) =>
        new(a.CpuMs - b.CpuMs, a.Voluntary - b.Voluntary, a.Involuntary - b.Involuntary, a.MajorFaults - b.MajorFaults);

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetRusage(int who, out Rusage usage);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetClock(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>The kernel's struct rusage on 64-bit Linux: two timevals, then fourteen longs.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Rusage
    {
        public long UserSeconds;
        public long UserMicros;
        public long SystemSeconds;
        public long SystemMicros;
        public long MaxResident;
        public long SharedText;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlockIn;
        public long BlockOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }
}
