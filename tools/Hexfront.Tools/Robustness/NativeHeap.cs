using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hexfront.Tools.Robustness;

/// <summary>The memory that lies outside the managed heap, where pictures, fonts and shaders are kept.</summary>
static class NativeHeap
{
    /// <summary>
    /// What the C allocator has handed out and not got back. Where it cannot be asked, the working set stands in.
    /// </summary>
    public static long BytesInUse()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Environment.WorkingSet - GC.GetGCMemoryInfo().TotalCommittedBytes;
        }

        var usage = ReadUsage();
        return (long)(usage[Usage.InArenas] + usage[Usage.Mapped]);
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern Usage ReadUsage();

    [InlineArray(10)]
    struct Usage
    {
        public const int Mapped = 4;
        public const int InArenas = 7;

        nuint first;
    }
}
