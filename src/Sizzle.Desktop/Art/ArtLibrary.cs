using System.Diagnostics;
using System.Reflection;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Media;
using Sizzle.Platform.Services;

namespace Sizzle.Desktop.Art;

/// <summary>
/// The game's art as the window needs it: one atlas with the art every scene draws and the art of one restaurant,
/// the one the scene being shown draws (<see cref="SceneArt"/>). When the game moves to a scene of the other
/// restaurant, the atlas is filled again for it before that scene is drawn, in the same textures (made tall enough for
/// either set), and pixels already drawn are kept deflated (about a twentieth of their size) and not drawn again.
/// </summary>
internal sealed class ArtLibrary : IDisposable
{
    private readonly Assembly assembly;
    private readonly IReadOnlyList<Sprite> sprites;
    private readonly string[] folders;
    private readonly float scale;
    private readonly Dictionary<Sprite, byte[]> drawn = new();
    private string folder = "";
    private const int SwitchWorkers = 1;

    public ArtLibrary(Assembly assembly, IReadOnlyList<Sprite> sprites, float scale)
    {
        this.assembly = assembly;
        this.sprites = sprites;
        this.scale = scale;
        folders = new string[sprites.Count];
        for (int i = 0; i < sprites.Count; i++) folders[i] = SceneArt.FolderOf(SvgArt.ResourceOf(sprites[i].name));
        // Pages tall enough for either restaurant's set, so a switch fills the same textures again.
        var steakhouse = Atlas.PageHeights(For(SceneArt.SteakhouseFolder), scale);
        var street = Atlas.PageHeights(For(SceneArt.StreetFolder), scale);
        minHeights = new int[Math.Max(steakhouse.Length, street.Length)];
        for (int p = 0; p < minHeights.Length; p++)
            minHeights[p] = Math.Max(p < steakhouse.Length ? steakhouse[p] : 0, p < street.Length ? street[p] : 0);
    }

    private readonly int[] minHeights;

    /// <summary>The atlas drawn from now.</summary>
    public Atlas? Current { get; private set; }

    /// <summary>Draws the pixels <paramref name="scene"/> needs (no window needed, any thread).</summary>
    public AtlasPages Prepare(string scene)
    {
        folder = SceneArt.RestaurantFolder(scene);
        return Atlas.Rasterize(assembly, For(folder), scale, drawn);
    }

    /// <summary>Uploads prepared pixels (main thread, window open).</summary>
    public Atlas Upload(AtlasPages pages) => Current = Atlas.Upload(pages, minHeights, null);

    /// <summary>
    /// Before a frame is drawn: when <paramref name="scene"/> draws the other restaurant's art, makes the atlas again
    /// for it and answers true (the renderer must take <see cref="Current"/>). Allocates nothing otherwise.
    /// </summary>
    public bool EnsureFor(string scene)
    {
        string need = SceneArt.RestaurantFolder(scene);
        if (need == folder) return false;
        var clock = Stopwatch.StartNew();
        // With the window open, a few workers: each holds an SVG reader's garbage on top of the running game.
        Atlas.Workers = SwitchWorkers;
        var pages = Atlas.Rasterize(assembly, For(need), scale, drawn);
        for (int i = 0; i < sprites.Count; i++)
            if (folders[i] == folder) sprites[i].hostData = null;
        folder = need;
        // The drawing's leftovers go back before the textures are filled again.
        NativeMemoryTrim.AfterLoad();
        Current = Atlas.Upload(pages, minHeights, Current);
        Log.Info($"Art: made again for {scene} in {clock.Elapsed.TotalSeconds:0.000} s.");
        return true;
    }

    /// <summary>The sprites drawn everywhere and those of the restaurant folder <paramref name="restaurant"/>.</summary>
    private List<Sprite> For(string restaurant)
    {
        var list = new List<Sprite>(sprites.Count);
        for (int i = 0; i < sprites.Count; i++)
            if (!SceneArt.IsRestaurantFolder(folders[i]) || folders[i] == restaurant) list.Add(sprites[i]);
        return list;
    }

    public void Dispose() => Current?.Dispose();
}
