/*
 * Exercises the stoves' whole handling of steaks: filling, cooking, burning, removal and the
 * resulting loss of a level. A test opens its own StationsFixture, with saved upgrades or a side
 * target where it needs them, then taps the steak source through it and moves time on with Wait or
 * Host.Step. The instantCook and burning switches on f.Stoves are set before the steak is tapped,
 * since they shape the cooking that the tap starts.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Restaurant;

public class StoveTests
{
    private static (string, int)[] StoveUpgrade(int u) => [(GameConstants.UpgradeKey(GameConstants.stoveSteak), u)];

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void Steaks_go_to_the_first_free_open_stove_and_one_too_many_is_thrown_away(int upgrade, int open)
    {
        using var f = StationsFixture.Open(saved: StoveUpgrade(upgrade));

        for (int i = 0; i < open; i++)
        {
            var steak = f.TapSteakSource();
            Assert.True(steak != null);
            // Stove i must hold the steak of tap i, which pins the filling order to ascending
            // index.
            Assert.True(f.S.Stoves[i].stoveItem == steak);
        }
        var extra = f.TapSteakSource();
        f.Host.Step();

        Assert.True(extra == null);
        // The wasted tap sounds the button as well: at upgrade 0 two stoves are open and three
        // taps give three sounds.
        Assert.Equal(open + 1, f.Effects("button"));
        // The source keeps only its raw-steak template.
        Assert.Equal(1, f.S.SteakSource.transform.childCount);
        for (int i = 0; i < 4; i++)
            Assert.Equal(i >= open, f.S.Stoves[i].isLoocked);
    }

    [Theory]
    [InlineData(0, 5f, 5f)]
    [InlineData(2, 3f, 9f)]
    public void A_steak_cooks_then_burns_by_its_stove_times_and_only_a_cooked_one_reacts_to_taps(int upgrade, float cook, float burn)
    {
        // The stove's upgrade sets the times, the steak source's the looks.
        using var f = StationsFixture.Open(saved: [.. StoveUpgrade(upgrade), (GameConstants.UpgradeKey(GameConstants.steak), upgrade)]);
        var steak = f.TapSteakSource()!;

        // 0 placed: cooking timer shown | cook: cooked, tappable, burn timer | cook + burn: burnt
        Assert.True(steak.transform.GetChild(CookingItemScr.CookingTimer).gameObject.activeSelf);
        // The waits add up to cook - 0.1, cook + 0.1, cook + burn - 0.2 and cook + burn; at
        // upgrade 0 that is 4.9, 5.1, 9.8 and 10 s.
        f.Wait(cook - 0.1f);
        Assert.False(steak.isCooked);
        f.Tap(steak);
        Assert.True(steak.transform.parent == ((StoveSteak)f.S.Stoves[0]).itemPosition.transform);

        f.Wait(0.2f);
        Assert.True(steak.isCooked && steak.isEnableTap);
        Assert.Same(steak.cookedSprite[upgrade], steak.GetComponent<Image>()!.sprite);
        Assert.False(steak.transform.GetChild(CookingItemScr.CookingTimer).gameObject.activeSelf);
        Assert.True(steak.transform.GetChild(CookingItemScr.BurnTimer).gameObject.activeSelf);
        Assert.Equal(1, f.Effects("foodCookedSound"));

        f.Wait(burn - 0.3f);
        Assert.False(steak.isBurned);
        f.Wait(0.2f);
        Assert.True(steak.isBurned);
        Assert.Same(steak.burnSprite[upgrade], steak.GetComponent<Image>()!.sprite);
        Assert.False(steak.transform.GetChild(CookingItemScr.BurnTimer).gameObject.activeSelf);
        // Burning doesn't release the stove; the steak blocks it until somebody taps it away.
        Assert.False(f.S.Stoves[0].isFree);
    }

    [Fact]
    public void A_burnt_steak_tapped_goes_to_the_trash_frees_its_stove_at_once_and_is_gone_after_a_quarter_second()
    {
        using var f = StationsFixture.Open(saved: StoveUpgrade(0));
        f.Stoves.instantCook = true;
        var steak = f.TapSteakSource()!;
        // Instant cooking leaves only the 5 s burn time to wait for.
        f.Wait(5.1f);
        Assert.True(steak.isBurned);

        Assert.True(f.Tap(steak));

        Assert.True(f.S.Stoves[0].isFree);
        Assert.True(steak.transform.parent == f.Trash.trashBin.transform);
        Assert.True(f.Effects("trashBin") > 0);
        // A new steak can land while the burnt one still exists, because the tap frees the stove
        // before the object is destroyed.
        Assert.True(f.TapSteakSource() == f.S.Stoves[0].stoveItem);
        f.Wait(0.1f);
        Assert.True(steak != null);
        f.Wait(0.15f);
        // The local is never reassigned, so this holds only because the comparison reports a
        // destroyed object as null; a plain reference check would fail here.
        Assert.True(steak == null);
        Assert.False(f.Lost);
    }

    [Fact]
    public void Instant_cooking_cooks_at_once_and_no_burn_keeps_the_steak_cooked_with_its_empty_burn_timer()
    {
        using var f = StationsFixture.Open();
        f.Stoves.instantCook = true;
        f.Stoves.burning = false;
        var steak = f.TapSteakSource()!;

        f.Host.Step();
        Assert.True(steak.isCooked);
        f.Wait(30f);

        Assert.False(steak.isBurned);
        Assert.True(steak.transform.GetChild(CookingItemScr.BurnTimer).gameObject.activeSelf);
        Assert.Equal(0f, steak.burnTimerSprite.fillAmount);
    }

    [Fact]
    public void Under_the_no_burn_side_target_the_first_burnt_item_loses_the_level()
    {
        using var f = StationsFixture.Open(sideTarget: 2);
        f.Stoves.instantCook = true;
        f.TapSteakSource();

        // Loss must come with the burning itself: at 4.9 s the steak is still good, at 5.1 s it is
        // burnt.
        f.Wait(4.9f);
        Assert.False(f.Lost);
        f.Wait(0.2f);

        Assert.True(f.Lost);
    }

    [Fact]
    public void A_steak_taken_off_while_burning_never_burns_and_its_stove_takes_the_next_one()
    {
        using var f = StationsFixture.Open();
        f.Stoves.instantCook = true;
        var steak = f.SteakOnPlate();

        f.Wait(10f);

        Assert.False(steak.isBurned);
        Assert.True(f.S.Plates[0].itemInPlate[0] == steak);
        // Both timer children are gone from a plated steak, so CookingTimer and BurnTimer can't be
        // used as child indices on it.
        Assert.Equal(0, steak.transform.childCount);
        Assert.True(f.S.Stoves[0].isFree);
        Assert.True(f.TapSteakSource() == f.S.Stoves[0].stoveItem);
    }
}
