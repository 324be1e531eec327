namespace Kurunoki.Engine.Rendering;

/// <summary>The runtime's memory figures, read without forcing a collection (for the statistics overlay).</summary>
public static class MemoryStats
{
    /// <summary>How many collections of the generation have run.</summary>
    public static int CollectionCount(int generation = 0) => GC.CollectionCount(generation);

    /// <summary>Bytes currently allocated on the managed heap.</summary>
    public static long AllocatedBytes => GC.GetTotalMemory(false);

    /// <summary>Bytes allocated since the process started, collected or not.</summary>
    public static long TotalAllocatedBytes => GC.GetTotalAllocatedBytes();
}
