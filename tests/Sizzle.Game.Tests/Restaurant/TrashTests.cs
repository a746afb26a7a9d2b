/*
 * Follows a burnt steak from the stove into the bin, and what that does to the no-trash side
 * target and to the stove it leaves. Each test cooks instantly, then waits 5.1 seconds so that the
 * steak is burnt before it is tapped.
 */
using Sizzle.Game.Data;

namespace Sizzle.Game.Tests.Restaurant;

public class TrashTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_thrown_burnt_steak_is_destroyed_after_a_quarter_second_which_fails_only_the_no_trash_side_target(int sideTarget, bool lost)
    {
        using var f = StationsFixture.Open(sideTarget: sideTarget);
        f.Stoves.instantCook = true;
        var steak = f.TapSteakSource()!;
        f.Wait(5.1f);

        Assert.True(f.Tap(steak));
        // The checks at 0.2 and 0.3 seconds lie on either side of the quarter second. The level
        // must not be lost before the steak is gone.
        f.Wait(0.2f);
        Assert.True(steak != null);
        Assert.False(f.Lost);
        f.Wait(0.1f);

        // The variable still holds its reference, so this comparison is true only because a
        // destroyed object counts as null.
        Assert.True(steak == null);
        Assert.Equal(lost, f.Lost);
        Assert.False(GameConstants.sideTargetNoTrash);
    }

    [Fact]
    public void A_broken_no_trash_target_stays_broken_while_the_level_goes_on_answering_its_side_target()
    {
        using var f = StationsFixture.Open(sideTarget: 3);
        f.Stoves.instantCook = true;
        var steak = f.TapSteakSource()!;
        f.Wait(5.1f);
        Assert.True(f.Tap(steak));
        f.Wait(0.3f);
        Assert.True(f.Lost);

        // Asking again is a question only: it must not arm the flag a second time.
        Assert.Equal(3, f.Controller.GetSideTarget());
        Assert.Equal(3, f.Controller.uiManager.GetSideTarget());
        Assert.False(GameConstants.sideTargetNoTrash);
    }

    [Fact]
    public void A_thrown_item_takes_no_more_taps_so_its_old_stove_stays_with_the_next_steak()
    {
        using var f = StationsFixture.Open();
        f.Stoves.instantCook = true;
        var burnt = f.TapSteakSource()!;
        f.Wait(5.1f);
        Assert.True(f.Tap(burnt));
        var next = f.TapSteakSource()!;
        // The stove is free again from the moment of the throw, so the next steak takes the same
        // one.
        Assert.True(next.itemOnStove == burnt.itemOnStove);

        // Tapped again where it lands, over the bin.
        burnt.transform.localPosition = System.Numerics.Vector3.Zero;
        Assert.False(f.Tap(burnt));

        // Had the thrown steak answered the second tap, it could have freed the stove the new
        // steak is on.
        Assert.False(next.itemOnStove.isFree);
    }
}
