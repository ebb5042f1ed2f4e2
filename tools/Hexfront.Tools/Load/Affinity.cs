using System.Diagnostics;
using System.Runtime.Versioning;
using Hexfront.Testing;

namespace Hexfront.Tools.Load;

/// <summary>
/// Which processors a running process may use, set for all of its threads through Linux's <c>taskset</c>.
/// </summary>
static class Affinity
{
    [SupportedOSPlatformGuard("linux")]
    public static bool IsSupported => OperatingSystem.IsLinux();

    /// <summary>The processors that this process may use now.</summary>
    [SupportedOSPlatform("linux")]
    public static IReadOnlyList<int> Own()
    {
        using var self = Process.GetCurrentProcess();
        return CoreList.FromMask(self.ProcessorAffinity);
    }

    /// <summary>The processors that a process's first thread may use: all of a single-threaded one.</summary>
    [SupportedOSPlatform("linux")]
    public static IReadOnlyList<int> Of(int processId)
    {
        using var process = Process.GetProcessById(processId);
        return CoreList.FromMask(process.ProcessorAffinity);
    }

    /// <summary>
    /// Keeps every thread of a process on the given processors, and those that its threads start after this. A
    /// process's own affinity setting reaches only its first thread on Linux.
    /// </summary>
    /// <returns>Why it could not, or null.</returns>
    public static string? Pin(int processId, IEnumerable<int> cores)
    {
        var start = new ProcessStartInfo(
            "taskset", ["--all-tasks", "--cpu-list", "--pid", CoreList.Format(cores), $"{processId}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var taskset = Process.Start(start)!;
            var said = taskset.StandardError.ReadToEndAsync();
            taskset.StandardOutput.ReadToEnd();
            taskset.WaitForExit();
            return taskset.ExitCode == 0 ? null : said.Result.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"taskset: {e.Message}";
        }
    }
}
