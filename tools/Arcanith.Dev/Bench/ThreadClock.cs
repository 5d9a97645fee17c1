using System.Runtime.InteropServices;

namespace Arcanith.Dev;

/// <summary>
/// The processor time that the calling thread has used: what a frame costs the game itself, beside its wall time,
/// which also holds whatever else the machine ran meanwhile.
/// </summary>
internal static class ThreadClock
{
    /// <summary>The clock of the calling thread's own processor time, as Linux numbers it.</summary>
    private const int ThreadCpuTime = 3;

    private static readonly bool Works = OperatingSystem.IsLinux() && Read(out _);

    /// <summary>Whether this system tells a thread's processor time; without it the figures of it are not printed.</summary>
    public static bool Available => Works;

    /// <summary>The calling thread's processor time so far, in milliseconds; 0 where the system does not tell it.</summary>
    public static double NowMs() => Works && Read(out var ms) ? ms : 0;

    private static bool Read(out double ms)
    {
        ms = 0;
        try
        {
            if (clock_gettime(ThreadCpuTime, out var time) != 0)
                return false;
            ms = time.Seconds * 1e3 + time.Nanoseconds / 1e6;
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
