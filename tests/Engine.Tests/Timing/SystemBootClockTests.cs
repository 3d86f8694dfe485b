/*
 * Checks SystemBootClock against real time and, on Linux, against the kernel's own files, so these
 * tests depend on the machine they run on and allow some slack. The derived boot id is a pure
 * function of its arguments and is tested with fixed times.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class SystemBootClockTests
{
    [Fact]
    public void SinceBootNeverGoesBackAndFollowsRealTime()
    {
        var clock = new SystemBootClock();
        TimeSpan first = clock.SinceBoot;
        var watch = Stopwatch.StartNew();
        Thread.Sleep(50);
        TimeSpan second = clock.SinceBoot;
        watch.Stop();

        Assert.True(first > TimeSpan.Zero);
        Assert.True(second >= first);
        // The upper limit follows the stopwatch rather than the 50 ms asked for, because Sleep can
        // last much longer on a busy machine.
        Assert.InRange((second - first).TotalMilliseconds, 30, watch.Elapsed.TotalMilliseconds + 30);
        Assert.False(string.IsNullOrWhiteSpace(clock.BootId));
    }

    [Fact]
    public void OnLinuxItUsesTheKernelBootIdAndBootTime()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var clock = new SystemBootClock();
        Assert.True(clock.UsesKernelClock);
        Assert.Equal(File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim(), clock.BootId);

        // /proc/uptime counts from boot including suspend, like CLOCK_BOOTTIME.
        double uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
        Assert.InRange(clock.SinceBoot.TotalSeconds, uptime - 2, uptime + 2);
        Assert.Equal(clock.BootId, new SystemBootClock().BootId);
    }

    [Fact]
    public void DerivedBootIdRoundsTheBootInstantToTheMinute()
    {
        var now = new DateTime(2026, 12, 27, 13, 15, 0, DateTimeKind.Utc);
        // 13:15:00 less 30:10 is 12:44:50, and 13:15:35 less 30:40 is 12:44:55; both round to
        // 12:45, where cutting off the seconds would give 12:44.
        string a = SystemBootClock.DerivedBootId(now, TimeSpan.FromMinutes(30) + TimeSpan.FromSeconds(10));
        string b = SystemBootClock.DerivedBootId(now.AddSeconds(35), TimeSpan.FromMinutes(30) + TimeSpan.FromSeconds(40));
        Assert.Equal("boot-20261227-1245", a);
        Assert.Equal(a, b);
        Assert.NotEqual(a, SystemBootClock.DerivedBootId(now.AddHours(1), TimeSpan.FromMinutes(30)));
    }
}
