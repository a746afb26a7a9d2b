using System.Runtime.InteropServices;

namespace Sizzle.Desktop;

/// <summary>
/// Keeps the C heaps from holding on to memory: blocks from 256 KB up go straight to and from the system (glibc
/// otherwise raises that size after each big free, up to 32 MB, and then keeps megabytes freed by the art workers
/// in their own heaps for good), a heap gives back free space at its end beyond 4 MB, and what loading leaves over is
/// given back once the game is loaded.
/// </summary>
internal static partial class NativeMemoryTrim
{
    private const int TrimThreshold = -1, MmapThreshold = -3;
    private const int BigBlock = 256 * 1024;
    // Far above what a frame frees: smaller, and the main heap shrinks and grows again every frame.
    private const int HeapSlack = 4 * 1024 * 1024;

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    /// <summary>Fixes the big-block and heap-slack sizes (call first, before any loading thread starts).</summary>
    public static void AtStart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(MmapThreshold, BigBlock);
            Mallopt(TrimThreshold, HeapSlack);
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    /// <summary>Collects everything and gives the free space back (call once a loading step is over).</summary>
    public static void AfterLoad()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNative();
    }

    /// <summary>Gives the C heaps' free memory back.</summary>
    public static void TrimNative()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
