/*
 * Checks the steakhouse's ingredient sources as the scene builder and the saved state leave them:
 * which are unlocked, what they charge, which sprites they use and what they pass on to the items
 * they make. Each test opens a level through StationsFixture with chosen saved integers, then
 * reads the sources directly or taps them first.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Restaurant;

public class SourceTests
{
    /// <summary>
    /// Both numbers have to reach the threshold: level 3 with 2 played and level 2 with 10 played
    /// each leave the fish salad locked, while 3 and 3 opens it.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "")]
    [InlineData(2, 10, "")]
    [InlineData(3, 3, "SaladFish")]
    [InlineData(5, 5, "SaladFish SauceSteak")]
    [InlineData(7, 7, "SaladFish SauceSteak SauceFish")]
    public void Lockable_sources_open_only_above_their_threshold_in_both_levels_played_and_the_level_number(int level, int played, string open)
    {
        using var f = StationsFixture.Open(level, [(GameConstants.totalLevelPlayed, played)]);

        ItemScr[] lockable = [f.S.SaladFish, f.S.SauceSteak, f.S.SauceFish];
        foreach (var source in lockable)
        {
            // Splitting an empty string yields one empty entry, which matches no source name, so
            // those rows expect all three to be locked.
            bool expected = open.Split(' ').Contains(source.name);
            Assert.Equal(!expected, source.isLocked);
            Assert.Equal(expected, source.GetComponent<Image>()!.enabled);
        }
        Assert.False(f.S.SaladSteak.isLocked);
    }

    [Fact]
    public void A_fresh_save_gives_every_source_upgrade_zero_prices_and_looks()
    {
        // Level 7 with 10 played is past every unlock in the rows above, so the lockable sources
        // are open here too.
        using var f = StationsFixture.Open(7, [(GameConstants.totalLevelPlayed, 10)]);
        var e = GameEconomy.Instance;

        (ItemScr source, int price)[] expected =
        [
            (f.S.SteakSource, e.steakValue[0]),
            (f.S.SaladSteak, e.steakSaladValue[0]),
            (f.S.SaladFish, e.fishSaladValue[0]),
            (f.S.SauceSteak, e.steakSauceValue[0]),
            (f.S.SauceFish, e.fishSauceValue[0]),
        ];
        foreach (var (source, price) in expected)
        {
            Assert.Equal(0, source.upgradeNumber);
            Assert.Equal(price, source.price);
            Assert.Same(source.rawSprites[0], source.GetComponent<Image>()!.sprite);
        }
    }

    [Fact]
    public void An_upgraded_source_prices_and_dresses_its_items_by_its_own_upgrade_number()
    {
        // Only the steak's upgrade is saved; index 2 must then select its price, its raw look and
        // both overlay sprites.
        using var f = StationsFixture.Open(saved: [(GameConstants.UpgradeKey(GameConstants.steak), 2)]);

        var steak = f.TapSteakSource()!;

        Assert.Equal(GameEconomy.Instance.steakValue[2], f.S.SteakSource.price);
        Assert.Equal("Steak", steak.name);
        var source = f.S.SteakSource;
        Assert.Same(source.updatesSprites[2], steak.GetComponent<Image>()!.sprite);
        Assert.Same(source.cookedSprite[2], steak.transform.GetChild(CookingItemScr.CookedOverlay).GetComponent<Image>()!.sprite);
        Assert.Same(source.burnSprite[2], steak.transform.GetChild(CookingItemScr.BurntOverlay).GetComponent<Image>()!.sprite);
        Assert.False(steak.isInstantiateable);
    }

    [Fact]
    public void The_steak_sauce_source_shrinks_once_it_has_made_a_sauce_and_its_tap_animation_keeps_that_size()
    {
        // Level 5 with 5 played is the row above that opens the steak sauce.
        using var f = StationsFixture.Open(5, [(GameConstants.totalLevelPlayed, 5)]);
        // Must precede the steak, because SteakOnPlate expects it to be cooked after two frames.
        f.Stoves.instantCook = true;
        f.SteakOnPlate();
        Assert.True(f.Tap(f.S.SaladSteak));

        Assert.True(f.Tap(f.S.SauceSteak));
        // Checking after the wait catches a tap animation that would put the scale back to its old
        // value.
        f.Wait(0.3f);

        Assert.Equal(new System.Numerics.Vector3(0.5824268f), f.S.SauceSteak.transform.localScale);
        Assert.Equal("Plate+Steak+SaladSteak+SauceSteak", string.Join("+", f.S.Plates[0].itemsName));
    }
}
