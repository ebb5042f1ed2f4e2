using System.Runtime.InteropServices;

namespace Hexfront.Engine.Platform;

/// <summary>The C library's allocator, from which Skia and the graphics driver take their memory.</summary>
static class NativeHeap
{
    const int MmapThresholdOption = -3;
    const int LargeBlockBytes = 256 * 1024;

    /// <summary>
    /// Has large blocks go back to the system when they are freed. Left to itself, the GNU C library learns to keep
    /// them, and every atlas page that was ever unpacked stays in the game's memory.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt))
        {
            _ = ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, LargeBlockBytes);
        }
    }
}
