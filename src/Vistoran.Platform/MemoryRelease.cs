using System.Runtime;
using System.Runtime.InteropServices;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform;

/// <summary>
/// Gives memory back to the system once a large world has been torn down. The collector would keep the freed space
/// for later, and a visit that goes from one large exhibition to the next would then hold the sum of them.
/// </summary>
public sealed partial class MemoryRelease : EngineService
{
    // The work that a teardown sets off, such as baking the empty ground, should be garbage before the collection.
    private const double SettlingSeconds = 0.5;
    private const double LongestWait = 2;

    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    private double? _requested;

    public static MemoryRelease Current => Engine.Current.Get<MemoryRelease>();

    /// <summary>
    /// Has the C allocator give a large block back to the system as soon as it is freed. Left to itself, it raises that
    /// threshold to the largest block freed so far, and then keeps freed pictures and a software renderer's textures
    /// for later, in pieces too scattered to give back.
    /// </summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = SetAllocatorOption(MmapThresholdOption, LargeBlockBytes);
        }
    }

    /// <summary>
    /// Collects and compacts the heap soon, once the renderer has let go of what was torn down and the background work
    /// has ended. It stops the world for tens of milliseconds.
    /// </summary>
    public void Request()
    {
        _requested = Time.Now;
        RenderWorld.Current.ReleaseUnused();
    }

    protected internal override void BeginFrame()
    {
        double waited = Time.Now - _requested ?? 0;
        if (_requested is null || waited < SettlingSeconds
            || (waited < LongestWait && BackgroundWork.Current.Pending.Any()))
        {
            return;
        }

        _requested = null;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // The C allocator keeps what native code freed, such as a software renderer's copies of meshes.
        if (OperatingSystem.IsLinux())
        {
            _ = TrimNativeHeap(0);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetAllocatorOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimNativeHeap(nuint padding);
}
