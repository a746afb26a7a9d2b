using System.Runtime.InteropServices;

namespace Sizzle.Desktop;

/// <summary>
/// Gives memory left over from loading back to the system once the game is loaded: the collector's free space and
/// the C heaps of the worker threads that drew the art and rendered the sounds.
/// </summary>
internal static partial class NativeMemoryTrim
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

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
