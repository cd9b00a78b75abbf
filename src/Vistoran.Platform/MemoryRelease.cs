using System.Runtime;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform;

/// <summary>
/// Gives memory back to the system once a large world has been torn down. The collector would keep the freed space
/// for later, and a visit that goes from one large exhibition to the next would then hold the sum of them.
/// </summary>
public sealed class MemoryRelease : EngineService
{
    // The work that a teardown sets off, such as baking the empty ground, should be garbage before the collection.
    private const double SettlingSeconds = 0.5;
    private const double LongestWait = 2;

    private double? _requested;

    public static MemoryRelease Current => Engine.Current.Get<MemoryRelease>();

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
        NativeHeap.Trim();
    }
}
