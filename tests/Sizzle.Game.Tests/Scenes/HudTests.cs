/*
 * Opens the game headless through FlowGame and measures what stands on the kitchen and map
 * canvases. The title and draw-order tests play a real level, serving a steak or waiting for
 * customers to arrive. The strip and close-button tests only load a scene and compare positions.
 * Each test owns its game through a using declaration, so the next one starts after the previous
 * game is disposed.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Scenes;

/// <summary>The kitchen's HUD and row as a player sees them: the level's name, figures that walk behind the seated ones.</summary>
public sealed class HudTests
{
    [Theory]
    [InlineData(1, 0, "Level 1-1")]
    [InlineData(3, 2, "Level 3-2")]
    [InlineData(20, 3, "Level 20-3")]
    public void The_HUD_names_the_level_and_sub_level_being_played_and_keeps_it_after_a_win(int level, int savedSub, string shown)
    {
        // A savedSub of 0 writes nothing, so the first case covers a player with no saved
        // sub-level, who must see "1-1". The others store the number that the title has to repeat,
        // as in 3 and 2 giving "Level 3-2".
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1 }, level,
            () => { if (savedSub > 0) SavedState.SetInt(GameConstants.SubLevelKey(level), savedSub); });

        Assert.Equal(shown, FlowGame.Get<Text>(CookingPaths.LevelTitle).text);

        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass);
        Assert.Equal(shown, FlowGame.Get<Text>(CookingPaths.LevelTitle).text);
    }

    // A strip short of the top edge shows a line of the scene above the bar.
    [Theory]
    [InlineData(SceneNames.Cooking, CookingPaths.HudStrip)]
    [InlineData(SceneNames.LevelSelection, MapPaths.TopBar + "/Strip")]
    public void The_top_strip_reaches_the_top_edge_of_the_canvas(string scene, string strip)
    {
        using var game = FlowGame.Open(new FlowLevel(), scene: scene);

        var image = FlowGame.Get<Image>(strip);
        // Centre plus half the scaled height gives the top edge in canvas units. The canvas
        // reaches up to 540, so a strip may overshoot by at most 20 but may not stop short.
        float top = image.CanvasCentre.Y + image.size.Y * image.transform.lossyScale.Y / 2f;
        Assert.InRange(top, 540f, 560f);
    }

    [Fact]
    public void Every_panel_has_its_close_button_at_the_same_place_from_its_window_s_top_right_corner()
    {
        using var game = FlowGame.Open(new FlowLevel());
        string[] closes = [PanelPaths.LevelPassClose, PanelPaths.OfferClose, PanelPaths.LevelFailClose, PanelPaths.ExitClose];

        var offsets = closes.Select(path =>
        {
            var close = HeadlessHost.Find(path)!.transform;
            var window = close.parent!.GetComponent<Image>()!;
            var at = close.localPosition;
            // Measured from the window's top right corner, because windows differ in size and the
            // raw local position would differ with them.
            return (window.size.X / 2f - at.X, window.size.Y / 2f - at.Y);
        }).ToList();

        Assert.Single(offsets.Distinct());
    }

    [Fact]
    public void A_customer_walking_in_passes_behind_the_one_already_seated()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"], ["T1_S"], ["T1_S"]], CustomerTime = 300 });
        var row = game.Customers.customerOnTable;
        game.Until(() => row.Count == 1 && row[0].isWaiting, 10f, "the first customer seated");
        game.Until(() => row.Count == 2, 10f, "the second customer walking in");
        game.Host.Step();

        // The running tween proves the second customer is still on the way when the order is
        // compared. A lower sibling index is drawn earlier, hence behind.
        Assert.True(Platform.Tweens.Tween.IsTweening(row[1].transform));
        Assert.True(row[1].transform.GetSiblingIndex() < row[0].transform.GetSiblingIndex());
        game.Until(() => row[1].isWaiting, 10f, "the second customer seated");
        Assert.Equal(0, game.Host.Errors);
    }
}
