/*
 * Checks the juice machine: when a run finishes, which places it fills and when a glass may be
 * served. The first run starts with the level and later ones start when a glass is served, so the
 * tests tell runs apart by time and by the running count of cakePlace effects. The saved upgrade,
 * set before the level opens, decides both the length of a run and the number of places.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Tests.Restaurant;

public class JuiceTests
{
    private static StationsFixture JuiceBar(int upgrade) =>
        StationsFixture.Open(saved: [(GameConstants.UpgradeKey(GameConstants.juiceMaker), upgrade)]);

    private static ItemJuiceScr? GlassIn(JuiceHolderScr place) => place.GetComponentInChildren<ItemJuiceScr>();

    // Glasses still on the machine: the template alone once the surplus is gone.
    private static int GlassesOnMachine(StationsFixture f)
    {
        var glasses = new List<ItemJuiceScr>();
        f.S.Juice.GetComponentsInChildren(glasses, includeInactive: true);
        return glasses.Count;
    }

    /// <summary>
    /// Each upgrade step takes a second off the run and opens one more place: 5.1 s for one glass,
    /// 4.1 s for two, 3.1 s for three.
    /// </summary>
    [Theory]
    [InlineData(0, 5.1f, 1)]
    [InlineData(1, 4.1f, 2)]
    [InlineData(2, 3.1f, 3)]
    public void The_first_run_starts_with_the_level_and_fills_the_open_places_the_surplus_glasses_are_destroyed(int upgrade, float ready, int places)
    {
        using var f = JuiceBar(upgrade);

        f.Wait(ready - 0.1f);
        Assert.All(f.S.JuicePlaces, p => Assert.True(GlassIn(p) == null));
        f.Wait(0.2f);

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i < places, f.S.JuicePlaces[i].gameObject.activeSelf);
            Assert.Equal(i < places, GlassIn(f.S.JuicePlaces[i]) != null);
        }
        Assert.Equal(places, f.Effects("cakePlace"));
        Assert.Equal(1, GlassesOnMachine(f));
        Assert.False(f.S.Juice.isBusy);
        Assert.False(f.S.Juice.timerObj.activeSelf);
    }

    [Fact]
    public void A_placed_glass_is_servable_only_after_a_quarter_second()
    {
        using var f = JuiceBar(0);
        f.UntilWaiting(1);
        // UntilWaiting has already moved the clock, so the time passed is subtracted to stop at
        // 5.15 s, just after landing.
        f.Wait(5.1f - f.Now + 0.05f);
        var glass = GlassIn(f.S.JuicePlaces[0])!;

        // landing at 5.1 s | tappable 0.25 s later
        Assert.False(glass.isReadyToServe);
        Assert.False(f.Tap(glass));
        f.Wait(0.25f);
        Assert.True(glass.isReadyToServe && glass.isEnableTap);
        Assert.True(f.Tap(glass));

        Assert.Equal(new[] { "" }, f.Seated[0].orderIDs);
        Assert.Equal(GameEconomy.Instance.juiceValue[0], f.Seated[0].coinRewardAmount);
    }

    [Fact]
    public void Serving_a_glass_starts_a_new_run_whose_one_glass_fills_the_freed_place()
    {
        using var f = JuiceBar(2);
        f.Wait(3.5f);
        f.UntilWaiting(1);
        var served = GlassIn(f.S.JuicePlaces[1])!;

        Assert.True(f.Tap(served));
        Assert.True(f.S.JuicePlaces[1].isFree);
        Assert.True(f.S.Juice.isBusy);
        // A run lasts 3.1 s at this upgrade, so the new glass has landed. Three effects from the
        // first run plus one make the four expected below.
        f.Wait(3.2f);

        Assert.True(GlassIn(f.S.JuicePlaces[1]) != null && GlassIn(f.S.JuicePlaces[1]) != served);
        Assert.Equal(4, f.Effects("cakePlace"));
        Assert.Equal(1, GlassesOnMachine(f));
    }
}
