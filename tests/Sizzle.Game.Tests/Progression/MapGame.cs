using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Progression;

/// <summary>The level map in the headless host, its wall clock set, with helpers that look at it as a player does.</summary>
internal static class MapGame
{
    /// <summary>The wall clock when the map opens; it runs on with the simulated seconds.</summary>
    public static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Opens the map (its first frame run) after <paramref name="arrange"/> has written the saved state.</summary>
    public static FlowGame Open(Action? arrange = null, FlowLevel? file = null, int fileLevel = 1) =>
        FlowGame.Open(file, fileLevel, arrange, LevelSelectionBuilder.SceneName, now: Now);

    /// <summary>Marks levels 1 to <paramref name="last"/> passed and cleared with the given sub-level counter.</summary>
    public static void Cleared(int last, int counter = 2)
    {
        for (int n = 1; n <= last; n++)
        {
            SavedState.SetInt(GameConstants.LevelKey(n), 1);
            SavedState.SetInt(GameConstants.LevelClearKey(n), 1);
            SavedState.SetInt(GameConstants.SubLevelKey(n), counter);
        }
    }

    /// <summary>Writes the saved energy of a map closed <paramref name="secondsAgo"/> before <see cref="Now"/>.</summary>
    public static void Energy(int lives, double secondsAgo, int scriptDisabled, float consumed)
    {
        SavedState.SetInt(GameConstants.life, lives);
        SavedState.SetString(GameConstants.systemTime, Now.AddSeconds(-secondsAgo).ToString(EnergyRefill.TimeFormat, System.Globalization.CultureInfo.InvariantCulture));
        SavedState.SetInt(GameConstants.scriptDisabled, scriptDisabled);
        SavedState.SetString(GameConstants.gameEnergyTime, consumed.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static string Look(int level) => FlowGame.Get<Image>(MapPaths.LevelButton(level)).sprite!.name;

    public static bool Shines(int level) => FlowGame.Get<Shine>(MapPaths.LevelButton(level)).enabled;

    public static int Stars(int level)
    {
        int shown = 0;
        for (int i = 0; i < 3; i++)
            if (FlowGame.Shown(MapPaths.LevelButton(level) + "/Star" + i))
                shown++;
        return shown;
    }

    public static string Text(string path) => FlowGame.Get<Text>(path).text;

    /// <summary>Taps a level and lets the panel it opens pop in.</summary>
    public static void TapLevel(FlowGame game, int level)
    {
        game.Tap(MapPaths.LevelButton(level));
        game.Host.Advance(2f);
    }

    /// <summary>Taps the object at <paramref name="path"/> once it has popped in.</summary>
    public static void TapWhenIn(FlowGame game, string path)
    {
        game.Host.Advance(1.5f);
        game.Tap(path);
    }
}
