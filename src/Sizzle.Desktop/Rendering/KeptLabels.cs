using System.Runtime.CompilerServices;
using Sizzle.Platform.Ui;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// The outlined labels' kept drawings: one <see cref="LabelCache"/> per label, made on its first draw, and the list of
/// those holding a texture, freed once their label has not been drawn for a while (gone with its scene, or hidden).
/// </summary>
internal sealed class KeptLabels : IDisposable
{
    /// <summary>Larger labels are drawn in passes: their texture would cost more memory than their passes cost time.</summary>
    public const int MaxPixels = 256 * 1024;

    private const int FramesUnusedBeforeFree = 120;

    private readonly ConditionalWeakTable<Text, LabelCache> caches = new();
    private readonly List<LabelCache> holding = new();

    /// <summary>The label's cache, made on first asking.</summary>
    public LabelCache For(Text text) => caches.GetValue(text, static _ => new LabelCache());

    /// <summary>Counts <paramref name="cache"/> among those holding a texture (once).</summary>
    public void List(LabelCache cache)
    {
        if (cache.Listed) return;
        holding.Add(cache);
        cache.Listed = true;
    }

    /// <summary>Frees the textures of labels not drawn in the last frames before <paramref name="frame"/>.</summary>
    public void FreeUnused(int frame)
    {
        for (int i = holding.Count - 1; i >= 0; i--)
        {
            var cache = holding[i];
            if (frame - cache.LastFrame < FramesUnusedBeforeFree) continue;
            cache.Free();
            cache.Listed = false;
            holding[i] = holding[^1];
            holding.RemoveAt(holding.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var cache in holding) cache.Free();
        holding.Clear();
    }
}
