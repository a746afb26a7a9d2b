using Sizzle.Game.Restaurant.Pending;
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
    public static void Fill(SoundManager service)
    {
        var missing = new List<string>();
        service.buttons = [Clip("button", missing)];
        service.itemPlacement = Clip("itemPlacement", missing);
        service.taskComplete = Clip("taskComplete", missing);
        service.trashBin = Clip("trashBin", missing);
        service.characterOrderboxSound = Clip("characterOrderboxSound", missing);
        service.levelFail = Clip("levelFail", missing);
        service.levelPass = Clip("levelPass", missing);
        service.coinPurchase = Clip("coinPurchase", missing);
        service.serveItem = Clip("serveItem", missing);
        service.foodCookedSound = Clip("foodCookedSound", missing);
        service.comboSound = Clip("comboSound", missing);
        service.cakePlace = Clip("cakePlace", missing);
        service.upgradeSound = Clip("upgradeSound", missing);
        service.cookingSound = Clip("cookingSound", missing);
        service.sauceSound = Clip("sauceSound", missing);
        service.popInSound = Clip("popInSound", missing);
        service.popUpSound = Clip("popUpSound", missing);
        service.errorSound = Clip("errorSound", missing);
        service.throwItem = Clip("throwItem", missing);
        service.giveReward = Clip("giveReward", missing);
        var music = new AudioClip?[Music.Length];
        for (int i = 0; i < Music.Length; i++)
            music[i] = Clip(Music[i], missing);
        service.bgClips = music;
        if (missing.Count > 0)
            Log.Info("SoundClips: no clip named " + string.Join(", ", missing) + "; those sounds stay silent");
    }

    private static AudioClip? Clip(string name, List<string> missing)
    {
        if (AudioClips.Has(name))
            return AudioClips.Get(name);
        missing.Add(name);
        return null;
    }
}
