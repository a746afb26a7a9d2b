using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Videos;

/// <summary>A level of one plain steak, passed, with the double-coins offer opened from the level-passed panel.</summary>
internal static class OfferGame
{
    /// <summary>
    /// Passes level 1-1 with "RewardDoubleCoin" at <paramref name="counter"/> before the pass; <paramref name="arrange"/>
    /// scripts the video services. With <paramref name="open"/> the offer is opened and has settled.
    /// </summary>
    public static FlowGame Passed(int counter, Action? arrange = null, bool open = true)
    {
        var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1 }, arrange: () =>
        {
            SavedState.SetInt("RewardDoubleCoin", counter);
            arrange?.Invoke();
        });
        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass, 60f);
        if (open)
        {
            game.Tap(PanelPaths.LevelPassDoubleCoins);
            game.UntilPanel(PanelPaths.RewardVideoPanel, 5f);
        }
        return game;
    }

    public static string Message => FlowGame.Get<Sizzle.Platform.Ui.Text>(PanelPaths.RewardVideoMessage).text;

    public static string ShownCoins => FlowGame.Get<Sizzle.Platform.Ui.Text>(PanelPaths.LevelPassCoins).text;
}
