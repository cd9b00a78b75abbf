using System.Runtime.InteropServices;

namespace Vistoran.Platform;

/// <summary>The C allocator, which native code such as a software renderer and the picture decoder allocates from.</summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Has a large block go back to the system as soon as it is freed. Left to itself, the allocator raises that threshold
    /// to the largest block freed so far, and then keeps freed pictures and a software renderer's textures for later, in
    /// pieces too scattered to give back.
    /// </summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = SetOption(MmapThresholdOption, LargeBlockBytes);
        }
    }

    /// <summary>Gives back the free memory that the allocator keeps for later.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = TrimFree(0);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimFree(nuint padding);
}
