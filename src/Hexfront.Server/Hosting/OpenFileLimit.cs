using System.Runtime.InteropServices;

namespace Hexfront.Server.Hosting;

/// <summary>
/// How many files the process may hold open, every socket among them. At the limit, the runtime cannot even start a
/// thread, and the process ends.
/// </summary>
/// <param name="Soft">The limit that counts.</param>
/// <param name="Hard">As far as the soft limit may be raised without privileges.</param>
sealed record OpenFileLimit(long Soft, long Hard)
{
    const int LinuxNoFile = 7;
    const int MacNoFile = 8;

    /// <summary>
    /// Raises the soft limit to the hard one, as the runtime may already have done. Null where the system has no such
    /// limit.
    /// </summary>
    public static OpenFileLimit? Raise()
    {
        var resource = OperatingSystem.IsLinux() ? LinuxNoFile : OperatingSystem.IsMacOS() ? MacNoFile : 0;
        if (resource == 0 || getrlimit(resource, out var before) != 0)
        {
            return null;
        }

        // Where the hard limit is past what the kernel takes, the old soft one stays.
        var raised = before with { Soft = before.Hard };
        var now = before.Soft < before.Hard && setrlimit(resource, raised) == 0 ? raised : before;
        return new OpenFileLimit(Count(now.Soft), Count(now.Hard));
    }

    static long Count(ulong limit) => (long)Math.Min(limit, long.MaxValue);

    [DllImport("libc", SetLastError = true)]
    static extern int getrlimit(int resource, out Limits limits);

    [DllImport("libc", SetLastError = true)]
    static extern int setrlimit(int resource, in Limits limits);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Limits(ulong Soft, ulong Hard);
}
