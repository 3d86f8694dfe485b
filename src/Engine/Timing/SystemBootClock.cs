using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Timing;

/// <summary>
/// The real boot clock. On Linux: the kernel's boot id (/proc/sys/kernel/random/boot_id) and CLOCK_BOOTTIME through
/// libc's clock_gettime, which keeps counting while the machine is suspended. Elsewhere (or when those are not
/// available): <see cref="Environment.TickCount64"/>, with a boot id made from the boot instant it implies
/// (wall time − uptime, rounded to the minute); moving the system clock while the game is closed then looks like a
/// reboot, so the steady clock falls back to its weaker promise (never earlier than its last reading).
/// </summary>
public sealed class SystemBootClock : IBootClock
{
    private const int ClockBootTime = 7;
    private const string BootIdPath = "/proc/sys/kernel/random/boot_id";

    private readonly bool _bootTime;
    private TimeSpan _last;

    public SystemBootClock()
    {
        string? kernelId = null;
        if (OperatingSystem.IsLinux())
        {
            _bootTime = TryReadBootTime(out _last);
            kernelId = TryReadKernelBootId();
        }

        UsesKernelClock = _bootTime && kernelId != null;
        BootId = kernelId ?? DerivedBootId(DateTime.UtcNow, SinceBoot);
    }

    public string BootId { get; }

    /// <summary>True when both the kernel's boot id and CLOCK_BOOTTIME are in use (Linux).</summary>
    public bool UsesKernelClock { get; }

    public TimeSpan SinceBoot
    {
        get
        {
            if (_bootTime)
            {
                // CLOCK_BOOTTIME does not fail once it has worked; should it, the last reading stands.
                if (TryReadBootTime(out var now) && now >= _last)
                {
                    _last = now;
                }

                return _last;
            }

            return TimeSpan.FromMilliseconds(Environment.TickCount64);
        }
    }

    /// <summary>A boot id from the boot instant (UTC wall time − uptime) rounded to the minute.</summary>
    internal static string DerivedBootId(DateTime utcNow, TimeSpan sinceBoot)
    {
        long bootTicks = utcNow.Ticks - sinceBoot.Ticks;
        long minute = TimeSpan.TicksPerMinute;
        long rounded = (bootTicks + minute / 2) / minute * minute;
        return "boot-" + new DateTime(rounded, DateTimeKind.Utc).ToString("yyyyMMdd-HHmm", CultureInfo.InvariantCulture);
    }

    private static string? TryReadKernelBootId()
    {
        try
        {
            string id = File.ReadAllText(BootIdPath).Trim();
            return id.Length > 0 ? id : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool TryReadBootTime(out TimeSpan sinceBoot)
    {
        try
        {
            if (clock_gettime(ClockBootTime, out var ts) == 0)
            {
                sinceBoot = new TimeSpan((long)ts.Seconds * TimeSpan.TicksPerSecond + (long)ts.Nanoseconds / 100);
                return true;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libc with clock_gettime: the fallback serves.
        }

        sinceBoot = default;
        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clockId, out Timespec time);
}
