using Sizzle.Platform.Media;
using Sizzle.Platform.Services;

namespace Sizzle.Game.Shell;

/// <summary>Fills a sound service's clips from the clip registry by their names.</summary>
public static class SoundClips
{
    /// <summary>The music clips, in the order of <see cref="SoundManager.bgClips"/>: main menu, level map, every other scene.</summary>
    public static readonly string[] Music = ["bg_main", "bg_map", "bg_restaurant"];

    /// <summary>
    /// Sets every clip of <paramref name="service"/> from the registry. A missing clip stays empty (that sound
    /// plays nothing) and one log line names all the missing ones.
    /// </summary>
    public static void Fill(SoundManager service) => Fill(service, FromRegistry);

    /// <summary>As <see cref="Fill(SoundManager)"/>, with the clips found by <paramref name="find"/> (null: missing).</summary>
    public static void Fill(SoundManager service, Func<string, AudioClip?> find)
    {
        var missing = new List<string>();
        service.buttons = [Clip(find, "button", missing)];
        service.itemPlacement = Clip(find, "itemPlacement", missing);
        service.taskComplete = Clip(find, "taskComplete", missing);
        service.trashBin = Clip(find, "trashBin", missing);
        service.characterOrderboxSound = Clip(find, "characterOrderboxSound", missing);
        service.levelFail = Clip(find, "levelFail", missing);
        service.levelPass = Clip(find, "levelPass", missing);
        service.coinPurchase = Clip(find, "coinPurchase", missing);
        service.serveItem = Clip(find, "serveItem", missing);
        service.foodCookedSound = Clip(find, "foodCookedSound", missing);
        service.comboSound = Clip(find, "comboSound", missing);
        service.cakePlace = Clip(find, "cakePlace", missing);
        service.upgradeSound = Clip(find, "upgradeSound", missing);
        service.cookingSound = Clip(find, "cookingSound", missing);
        service.sauceSound = Clip(find, "sauceSound", missing);
        service.popInSound = Clip(find, "popInSound", missing);
        service.popUpSound = Clip(find, "popUpSound", missing);
        service.errorSound = Clip(find, "errorSound", missing);
        service.throwItem = Clip(find, "throwItem", missing);
        service.giveReward = Clip(find, "giveReward", missing);
        var music = new AudioClip?[Music.Length];
        for (int i = 0; i < Music.Length; i++)
            music[i] = Clip(find, Music[i], missing);
        service.bgClips = music;
        if (missing.Count > 0)
            Log.Warn("SoundClips: no clip named " + string.Join(", ", missing) + "; those sounds stay silent");
    }

    private static AudioClip? FromRegistry(string name) => AudioClips.Has(name) ? AudioClips.Get(name) : null;

    private static AudioClip? Clip(Func<string, AudioClip?> find, string name, List<string> missing)
    {
        var clip = find(name);
        if (clip == null)
            missing.Add(name);
        return clip;
    }
}
