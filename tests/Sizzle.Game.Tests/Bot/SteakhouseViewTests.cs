/*
 * Checks what SteakhouseView reads off the running kitchen scene: orders, patience, stoves, plates
 * and sources. The tests drive the host with Step, Tap and Advance, and call Look after time has
 * passed and before asking the view anything.
 */
using Sizzle.Game.Bot;
using Sizzle.Game.Scenes;

namespace Sizzle.Game.Tests.Bot;

public class SteakhouseViewTests
{
    [Fact]
    public void An_order_is_read_from_its_box_once_the_customer_sits_down()
    {
        using var k = BotKitchen.Open([["T1_SSR", "T1_J"]]);
        var view = new SteakhouseView();

        // t = 1 s: the order is sent and the customer walks in; about a second later the box opens.
        k.Host.Advance(1.1f);
        Assert.True(view.Look());
        // The order is already sent, but no seat counts as waiting until its box is open.
        Assert.DoesNotContain(Enumerable.Range(0, SteakhouseView.Customers), view.Waiting);
        k.Host.Advance(2f);
        view.Look();

        // Single finds the seat without assuming which one the customer took, and fails if two
        // seats are waiting.
        int c = Enumerable.Range(0, SteakhouseView.Customers).Single(view.Waiting);
        Assert.Equal(DishParts.Steak | DishParts.SaladSteak | DishParts.SauceSteak, view.Want(c, 0));
        // The order has two dishes, so the third slot must read None.
        Assert.Equal((DishParts.Juice, DishParts.None), (view.Want(c, 1), view.Want(c, 2)));
        Assert.InRange(view.Patience(c), 0.9f, 1f);

        // Unserved, the customer's patience runs out and the box closes: what it showed is read no more.
        k.Host.Advance(120f);
        view.Look();
        Assert.DoesNotContain(Enumerable.Range(0, SteakhouseView.Customers), view.Waiting);
        Assert.Equal((DishParts.None, DishParts.None), (view.Want(c, 0), view.Want(c, 1)));
    }

    [Fact]
    public void A_steak_is_seen_raw_then_cooked_with_its_burn_ring_running_then_burnt()
    {
        using var k = BotKitchen.Open([["T1_S"]]);
        var view = new SteakhouseView();
        k.Host.Step();
        Assert.True(k.Host.Tap(CookingPaths.SteakSource));

        view.Look();
        Assert.Equal((SteakSight.Raw, SteakSight.Empty, SteakSight.Locked), (view.Stove(0), view.Stove(1), view.Stove(2)));
        // Upgrade 0: five seconds to cook, five more to burn.
        k.Host.Advance(5.1f);
        view.Look();
        Assert.Equal(SteakSight.Cooked, view.Stove(0));
        // Now 7.6 s after the tap, which is 2.6 s into the five-second burn, or about 0.52 on the
        // ring.
        k.Host.Advance(2.5f);
        view.Look();
        Assert.InRange(view.BurnProgress(0), 0.3f, 0.9f);
        // At 10.6 s the ten seconds of cooking and burning are over.
        k.Host.Advance(3f);
        view.Look();
        Assert.Equal(SteakSight.Burnt, view.Stove(0));
    }

    [Fact]
    public void A_plate_shows_what_lies_on_it_and_the_locked_sources_are_hidden()
    {
        using var k = BotKitchen.Open([["T1_S"]], level: 3);
        var view = new SteakhouseView();
        k.Host.Step();
        k.Host.Tap(CookingPaths.SteakSource);
        k.Host.Advance(5.1f);
        k.Host.Tap(CookingPaths.SteakOnStove0);
        k.Host.Tap(CookingPaths.SaladFishSource);
        k.Host.Advance(0.3f);

        view.Look();

        Assert.Equal(DishParts.Steak | DishParts.SaladFish, view.PlateHolds(0));
        // At level 3 the fish salad source is shown, while the steak sauce source and plate 2 are
        // not open yet.
        Assert.Equal((true, false, true, false), (view.PlateOpen(1), view.PlateOpen(2), view.SourceShown(SteakhouseSource.SaladFish), view.SourceShown(SteakhouseSource.SauceSteak)));
    }
}
