namespace Vistoran.Platform;

/// <summary>
/// Collects, once the frames have settled, the garbage that a burst of loading left in the old generation. A steady frame
/// allocates nothing, so no collection would come for it otherwise, and the visit would go on at the size of its loading.
/// The collection runs beside the frames, which it stops for well under a millisecond, and the C allocator gives back
/// what it keeps free.
/// </summary>
internal sealed class LoadingCleanup : EngineService
{
    // Less garbage than this is not worth a collection.
    private const long WorthCollecting = 32L << 20;

    // A frame that allocates more than this is still building the scene.
    private const long QuietFrameBytes = 64 << 10;
    private const int SettledFrames = 30;

    private long _ownAllocated;
    private int _quietFrames;
    private int _fullCollections = -1;
    private long _allocatedAtFullCollection;

    protected internal override void BeginFrame()
    {
        long ownAllocated = GC.GetAllocatedBytesForCurrentThread();
        _quietFrames = ownAllocated - _ownAllocated < QuietFrameBytes ? _quietFrames + 1 : 0;
        _ownAllocated = ownAllocated;

        long allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(GC.MaxGeneration) is var fullCollections && fullCollections != _fullCollections)
        {
            (_fullCollections, _allocatedAtFullCollection) = (fullCollections, allocated);
        }
        else if (_quietFrames >= SettledFrames && allocated - _allocatedAtFullCollection >= WorthCollecting)
        {
            // Counted from here too, since the collection may be counted only once it ends.
            _allocatedAtFullCollection = allocated;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            NativeHeap.Trim();
        }
    }
}
