using System.Runtime.InteropServices;

namespace Brewdrop.Desktop.Audio;

/// <summary>
/// Asks the system to run the thread that feeds the sound device ahead of ordinary work, as sound servers do for
/// their own: on a busy machine it then wakes on time for every block. Where the system does not allow it
/// (no real-time or nice rights), the thread stays as it was.
/// </summary>
internal static partial class AudioThreadPriority
{
    // Real-time round-robin, at the low priority PulseAudio and PipeWire clients are given.
    private const int RoundRobin = 2;
    private const int RealTimePriority = 5;

    // Without real-time rights, a nice level well above ordinary work.
    private const int Nice = -11;
    private const int ThisProcessOrThread = 0;

    /// <summary>Raises the calling thread, once a thread; true when the system allowed it.</summary>
    public static bool RaiseThisThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var priority = RealTimePriority;
        return SetScheduler(ThisProcessOrThread, RoundRobin, ref priority) == 0
            || SetPriority(ThisProcessOrThread, ThisProcessOrThread, Nice) == 0;
    }

    // With 0 as the id, both act on the calling thread alone on Linux.
    [LibraryImport("libc", EntryPoint = "sched_setscheduler")]
    private static partial int SetScheduler(int threadId, int policy, ref int priority);

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int value);
}
