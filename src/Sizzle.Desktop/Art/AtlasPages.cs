using System.Runtime.InteropServices;
using Sizzle.Platform.Media;

namespace Sizzle.Desktop.Art;

/// <summary>Rasterized atlas pages waiting for upload: native RGBA memory (freed on dispose), and where each sprite went.</summary>
internal sealed unsafe class AtlasPages : IDisposable
{
    public required IReadOnlyList<Sprite> Sprites { get; init; }
    /// <summary>Per sprite, then the white block last: pixel sizes and places.</summary>
    public required List<(int width, int height)> Sizes { get; init; }
    public required AtlasPlacement[] Places { get; init; }
    public required int[] Heights { get; init; }
    public required IntPtr[] Memory { get; init; }
    public float Scale { get; init; }
    public double Seconds { get; set; }

    public void Dispose()
    {
        for (int i = 0; i < Memory.Length; i++)
        {
            if (Memory[i] == IntPtr.Zero) continue;
            NativeMemory.Free((void*)Memory[i]);
            Memory[i] = IntPtr.Zero;
        }
    }
}
