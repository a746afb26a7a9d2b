/*
 * Opens each development scene by its prefix and panel name, lets it run for two seconds, and
 * checks that the named panel is showing without errors. DevPanelScenes.Register is passed as the
 * arrange step so that the scenes are known before FlowGame loads one. The second test also checks
 * which restaurant was built beneath the panel.
 */
using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;

namespace Sizzle.Game.Tests.Shell;

/// <summary>The development scenes that open one panel each, for looking at it in the window.</summary>
public sealed class DevPanelScenesTests
{
    [Theory]
    [InlineData("LevelPass", PanelPaths.LevelPass)]
    [InlineData("LevelFail", PanelPaths.LevelFail)]
    [InlineData("MoreCustomerOrTime", PanelPaths.MoreCustomerOrTime)]
    [InlineData("PausePanel", PanelPaths.PausePanel)]
    [InlineData("LevelExitPanel", PanelPaths.LevelExitPanel)]
    [InlineData("RateUsPanel", PanelPaths.RateUsPanel)]
    [InlineData("TargetPanel", MapPaths.TargetPanel)]
    [InlineData("BuyEnergyPanel", MapPaths.BuyEnergy)]
    [InlineData("ShopPanel", MapPaths.ShopPanel)]
    [InlineData("KeyNotFilled", MapPaths.KeyNotFilled)]
    [InlineData("FindaJobPanel", MapPaths.FindaJob)]
    [InlineData("NextUpCommingLevel", MapPaths.ComingLevel)]
    [InlineData("MapExitPanel", MapPaths.ExitPanel)]
    public void Each_opens_its_panel(string panel, string path)
    {
        // No level is supplied, so the scene has to set up whatever its panel needs by itself.
        using var game = FlowGame.Open(null, scene: DevPanelScenes.Prefix + panel, arrange: DevPanelScenes.Register);

        // Leaves time for panels that open after a delay or with an animation.
        game.Host.Advance(2f);

        Assert.True(FlowGame.Shown(path));
        Assert.Equal(0, game.Host.Errors);
    }

    // A street-food counter's level opens its own counter under the panel, not the steakhouse's stations.
    [Theory]
    [InlineData("LevelPass", 20, PanelPaths.LevelPass)]
    [InlineData("LevelPass", 21, PanelPaths.LevelPass)]
    [InlineData("LevelFail", 21, PanelPaths.LevelFail)]
    [InlineData("MoreCustomerOrTime", 21, PanelPaths.MoreCustomerOrTime)]
    [InlineData("PausePanel", 21, PanelPaths.PausePanel)]
    public void A_restaurant_panel_opens_over_its_level_s_restaurant(string panel, int level, string path)
    {
        using var game = FlowGame.Open(null, level, DevPanelScenes.Register, DevPanelScenes.Prefix + panel);

        game.Host.Advance(2f);

        Assert.True(FlowGame.Shown(path));
        Assert.Equal(0, game.Host.Errors);
        // Compares two booleans, so it works both ways: level 21 must have the kabab station, and
        // level 20 must not have it.
        Assert.Equal(Restaurants.IsSecond(level), HeadlessHost.Find(StreetPaths.Kabab) != null);
    }
}
