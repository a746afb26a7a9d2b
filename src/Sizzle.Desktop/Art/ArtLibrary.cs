using System.Diagnostics;
using System.Reflection;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Media;
using Sizzle.Platform.Services;

namespace Sizzle.Desktop.Art;

/// <summary>
/// The game's art as the window needs it: one atlas with the art the scene being shown draws (its group, see
/// <see cref="SceneArt"/>). When the game moves to a scene of another group, the atlas is filled again for it before
/// that scene is drawn, in the same textures when they are tall enough, and pixels already drawn are kept deflated
/// (about a twentieth of their size) and not drawn again.
/// </summary>
internal sealed class ArtLibrary : IDisposable
{
    // With the window open, one worker: each holds an SVG reader's garbage on top of the running game.
    private const int SwitchWorkers = 1;

    private readonly Assembly assembly;
    private readonly IReadOnlyList<Sprite> sprites;
    private readonly string[] resources;
    private float scale;
    private int[] minHeights;
    private readonly Dictionary<Sprite, byte[]> drawn = new();
    private string group = "";

    public ArtLibrary(Assembly assembly, IReadOnlyList<Sprite> sprites, float scale)
    {
        this.assembly = assembly;
        this.sprites = sprites;
        this.scale = scale;
        resources = new string[sprites.Count];
        for (int i = 0; i < sprites.Count; i++) resources[i] = SvgArt.ResourceOf(sprites[i].name);
        minHeights = MinHeights();
    }

    /// <summary>Pixels per canvas unit the atlas is drawn at.</summary>
    public float Scale => scale;

    // Tall enough for either restaurant, so moving between them fills the same textures; the map's lands need
    // taller ones, made when the map is first shown (and kept, as every group fits in them).
    private int[] MinHeights()
    {
        var tallest = new List<int>();
        foreach (var g in (string[])[SceneArt.SteakhouseGroup, SceneArt.StreetGroup])
        {
            var heights = Atlas.PageHeights(For(g), scale);
            for (int p = 0; p < heights.Length; p++)
            {
                if (p == tallest.Count) tallest.Add(0);
                tallest[p] = Math.Max(tallest[p], heights[p]);
            }
        }
        return tallest.ToArray();
    }

    /// <summary>The atlas drawn from now.</summary>
    public Atlas? Current { get; private set; }

    /// <summary>Draws the pixels <paramref name="scene"/> needs (no window needed, any thread).</summary>
    public AtlasPages Prepare(string scene)
    {
        group = SceneArt.GroupOf(scene);
        return Atlas.Rasterize(assembly, For(group), scale, drawn);
    }

    /// <summary>Uploads prepared pixels (main thread, window open).</summary>
    public Atlas Upload(AtlasPages pages) => Current = Atlas.Upload(pages, minHeights, null);

    /// <summary>
    /// Before a frame is drawn: when <paramref name="scene"/> draws another group's art, fills the atlas again for it
    /// and answers true (the renderer must take <see cref="Current"/>). Allocates nothing otherwise.
    /// </summary>
    public bool EnsureFor(string scene)
    {
        string need = SceneArt.GroupOf(scene);
        if (need == group) return false;
        var clock = Stopwatch.StartNew();
        Atlas.Workers = SwitchWorkers;
        // Packed into the textures there are (plus new pages as needed): a taller texture in place of one freed
        // would stack on the old one's memory, which the driver gives back late.
        var pages = Atlas.Rasterize(assembly, For(need), scale, drawn, Current?.TextureRows() ?? []);
        for (int i = 0; i < sprites.Count; i++)
            if (!SceneArt.Draws(need, resources[i], sprites[i].name)) sprites[i].hostData = null;
        group = need;
        // The drawing's leftovers go back before the textures are filled again.
        NativeMemoryTrim.AfterLoad();
        Current = Atlas.Upload(pages, minHeights, Current);
        Log.Info($"Art: filled again for {scene} in {clock.Elapsed.TotalSeconds:0.000} s.");
        return true;
    }

    /// <summary>
    /// When a window of this size shows the canvas larger than the art's scale, draws the shown group again at that scale (every
    /// core: a resize is rare and the player waits on it) and answers true (the renderer must take <see cref="Current"/>).
    /// A smaller window keeps the larger art.
    /// </summary>
    public bool EnsureScale(int windowWidth, int windowHeight)
    {
        float wanted = Atlas.ScaleFor(windowWidth, windowHeight, sprites);
        if (wanted <= scale * 1.01f) return false;
        var clock = Stopwatch.StartNew();
        scale = wanted;
        drawn.Clear();
        minHeights = MinHeights();
        Atlas.Workers = -1;
        var pages = Atlas.Rasterize(assembly, For(group), scale, drawn);
        NativeMemoryTrim.AfterLoad();
        Current = Atlas.Upload(pages, minHeights, Current);
        Log.Info($"Art: drawn again at scale {scale:0.00} for the larger window in {clock.Elapsed.TotalSeconds:0.000} s.");
        return true;
    }

    /// <summary>The sprites scenes of <paramref name="artGroup"/> draw.</summary>
    private List<Sprite> For(string artGroup)
    {
        var list = new List<Sprite>(sprites.Count);
        for (int i = 0; i < sprites.Count; i++)
            if (SceneArt.Draws(artGroup, resources[i], sprites[i].name)) list.Add(sprites[i]);
        return list;
    }

    public void Dispose() => Current?.Dispose();
}
