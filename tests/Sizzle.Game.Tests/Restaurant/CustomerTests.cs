/*
 * Checks a customer's visit from walking in to walking out: patience, order pictures, deliveries,
 * pay and the effect of a departure on the level's targets. Each test opens its own kitchen from a
 * level description, runs the level clock to a chosen moment and reads the state there. Until
 * takes an absolute level time, which is why patience is added to Seated, while Host.Advance moves
 * on from the present moment. Many events are bracketed by a check just before and one just after,
 * so a test fails if the timing shifts, not just if the event is missing.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;

namespace Sizzle.Game.Tests.Restaurant;

public class CustomerTests
{
    // Timeline of a single order: sent at 1 s, seated at 1.5 s (walk 0.5 s), patience in three equal stages.
    private const float Seated = 1f + TestKitchen.ReachTime;

    /// <summary>
    /// CustomerTime is 30 in each case, so the length of the order alone decides the patience: one
    /// dish gets 10 s, two get 15 s and three get the full 30 s.
    /// </summary>
    [Theory]
    [InlineData(new[] { "T1_S" }, 10f)]
    [InlineData(new[] { "T1_S", "T1_J" }, 15f)]
    [InlineData(new[] { "T1_S", "T1_J", "T1_SS" }, 30f)]
    public void Patience_changes_stage_at_one_and_two_thirds_and_runs_out_at_its_end(string[] order, float patience)
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [order], CustomerTime = 30, Time = 100 });
        kitchen.UntilWaiting(1);
        var customer = kitchen.Seated[0];
        Assert.Equal(patience, customer.totalWaitingTime, 3);

        // For the one-dish case the stage borders lie at 1.5 + 10 / 3 = 4.83 s and 1.5 + 20 / 3 =
        // 8.17 s, and patience ends at 11.5 s.
        Assert.Equal(Stage(customer, 0), LookAt(kitchen, customer, Seated + patience / 3 - 0.05f));
        Assert.Equal(Stage(customer, 1), LookAt(kitchen, customer, Seated + patience / 3 + 0.05f));
        Assert.Equal(Stage(customer, 1), LookAt(kitchen, customer, Seated + patience * 2 / 3 - 0.05f));
        Assert.Equal(Stage(customer, 2), LookAt(kitchen, customer, Seated + patience * 2 / 3 + 0.05f));
        kitchen.Until(Seated + patience - 0.05f);
        Assert.True(customer.isWaiting);
        kitchen.Until(Seated + patience + 0.05f);

        // The seat is given up as soon as patience ends, before the walk out is over. The single
        // giveReward effect shows that the departure ran once, even though nothing was served.
        Assert.False(customer.isWaiting);
        Assert.True(customer.customerPosition == null);
        Assert.Empty(kitchen.Seated);
        Assert.Equal(1, kitchen.Effects("giveReward"));
    }

    /// <summary>The bar and mood pictures of patience stage <paramref name="stage"/> (calm, impatient, angry).</summary>
    private static string Stage(CustomerScr customer, int stage) =>
        "patience_bar_" + (stage + 1) + " " + customer.moodSprites[stage].name;

    /// <summary>
    /// Moves the level clock before reading, so calls must come in rising time order. The result
    /// has the same form as that of Stage, bar sprite then mood sprite, so the two compare as plain
    /// strings.
    /// </summary>
    private static string LookAt(TestKitchen kitchen, CustomerScr customer, float time)
    {
        kitchen.Until(time);
        return customer.timeBar.sprite!.name + " " + customer.figureImage.sprite!.name;
    }

    [Fact]
    public void Leaving_customer_walks_out_and_is_free_again_after_its_walk()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_S"]], Time = 100 });
        kitchen.UntilWaiting(1);
        var customer = kitchen.Seated[0];
        // One dish gives 10 s of patience, so at 11.55 s the customer has given up its seat but
        // isSent is still true: the flag covers the walk out too.
        kitchen.Until(Seated + 10.05f);
        Assert.True(customer.isSent);

        // The customer is reusable half a second plus OutTime after its patience ends. Order,
        // position and bar must be back at their starting values by then, or its next visit would
        // begin with leftovers.
        kitchen.Until(Seated + 10f + 0.5f + TestKitchen.OutTime + 0.05f);

        Assert.False(customer.isSent);
        Assert.Empty(customer.orderIDs);
        Assert.Equal(CustomerScr.StartPosition, customer.transform.localPosition);
        Assert.Equal(1f, customer.timeBar.fillAmount);
        Assert.True(kitchen.Customers.customerPosition[0].isAvailable);
    }

    [Fact]
    public void Arrival_shows_the_order_pictures_and_plays_the_order_box_sound()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_SS", "T1_J"]] });

        kitchen.UntilWaiting(1);

        var box = kitchen.Seated[0].orderListObject.transform;
        // Slots follow the sequence of the order: T1_SS lights three pictures in slot 0, T1_J one
        // in slot 1, and slot 2 has no dish and stays dark.
        Assert.Equal(new[] { true, true, true, false }, Shown(box.GetChild(0)));
        Assert.Equal(new[] { true, false, false, false }, Shown(box.GetChild(1)));
        Assert.Equal(new[] { false, false, false, false }, Shown(box.GetChild(2)));
        Assert.Equal(1, kitchen.Effects("characterOrderboxSound"));
    }

    /// <summary>
    /// Reads the Images of the slot's first four children. The slot's own Image, which serves as
    /// its mark, is not part of the result.
    /// </summary>
    private static bool[] Shown(Transform slot)
    {
        var shown = new bool[4];
        for (int i = 0; i < 4; i++)
            shown[i] = slot.GetChild(i).GetComponent<Sizzle.Platform.Ui.Image>()!.enabled;
        return shown;
    }

    [Fact]
    public void No_angry_customer_side_target_is_lost_when_a_customer_turns_angry()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_S"]], SideTarget = 1, Time = 100 });

        // With 10 s of patience the third stage starts at 1.5 + 6.67 = 8.17 s. The level is lost
        // at that moment, not at 11.5 s when the customer would leave.
        kitchen.Until(Seated + 20f / 3 - 0.05f);
        Assert.Null(kitchen.Result.shownPanel);
        kitchen.Until(Seated + 20f / 3 + 0.05f);

        Assert.Equal("LevelFail", kitchen.Result.shownPanel);
        Assert.True(kitchen.Controller.isGameOver);
    }

    [Fact]
    public void No_angry_customer_boost_keeps_the_bar_full_and_the_side_target_safe()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_S"]], SideTarget = 1, Time = 100 });
        kitchen.Controller.activePowerUp(0);

        // Without the boost the side target would break at 8.17 s and the customer would leave at
        // 11.5 s, so 40 s is well past both.
        kitchen.Until(40f);

        Assert.True(kitchen.Seated[0].isWaiting);
        Assert.Equal("patience_bar_1", kitchen.Seated[0].timeBar.sprite!.name);
        Assert.Null(kitchen.Result.shownPanel);
        Assert.Contains("custoer angry boost", Log.Lines);
    }

    [Fact]
    public void Plate_goes_to_the_customer_seated_first_and_a_repeated_dish_fills_the_slots_in_order()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_S", "T1_S"], ["T1_S"]], Time = 100 });
        kitchen.UntilWaiting(2);
        var first = kitchen.Seated[0];
        var second = kitchen.Seated[1];

        Serve(kitchen, 5);
        // A served dish leaves an empty string in its place instead of being removed, so the other
        // dishes keep their index and still match their slots in the order box.
        Assert.Equal(new[] { "", "T1_S" }, first.orderIDs);
        Serve(kitchen, 5);

        // The second steak also goes to the first customer, although the other one wants the same
        // dish. Its pay adds up to 5 + 5 = 10.
        Assert.Equal(new[] { "", "" }, first.orderIDs);
        Assert.Equal(new[] { "T1_S" }, second.orderIDs);
        Assert.Equal(10, first.coinRewardAmount);
    }

    /// <summary>
    /// Makes a copy of a plate holding a steak and hands it to the controller, which picks the
    /// customer. The order entry is cleared at once, but a departure that follows from the dish
    /// needs the clock to move on.
    /// </summary>
    private static void Serve(TestKitchen kitchen, int price)
    {
        var (_, copy) = kitchen.PlateCopy(0, price, GameConstants.steak);
        kitchen.Controller.SendItem(copy.gameObject);
    }

    [Fact]
    public void Fully_served_customer_pays_everything_and_leaves_when_the_last_dish_arrives()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_S", "T1_S"]], Coins = 10, Time = 100 });
        kitchen.UntilWaiting(1);
        var customer = kitchen.Seated[0];

        Serve(kitchen, 5);
        Serve(kitchen, 7);
        // The last dish has to fly in first: the customer still waits 0.25 s after the delivery
        // and is gone by 0.35 s, paying 5 + 7 = 12.
        kitchen.Host.Advance(0.25f);
        Assert.True(customer.isWaiting);
        kitchen.Host.Advance(0.1f);

        Assert.False(customer.isWaiting);
        Assert.Equal(12, kitchen.Tally.CoinRewardReceived);
        Assert.Equal("12", kitchen.Tally.targetReceiveText.text);
        Assert.Equal(2, kitchen.Effects("serveItem"));
        Assert.Equal(0, Sizzle.Game.Results.LevelOutcome.customersLost);
    }

    [Fact]
    public void Customer_leaving_partly_served_pays_for_what_it_received_and_counts_dishes()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_S", "T1_SS"]], Coins = 0, Dishes = 3, Time = 100 });
        kitchen.UntilWaiting(1);

        Serve(kitchen, 5);
        // Two dishes give 15 s of patience. The served steak is paid for and counts as one dish,
        // yet the customer is still counted as lost because its order was not completed.
        kitchen.Until(Seated + 15.05f);

        Assert.Equal(5, kitchen.Tally.CoinRewardReceived);
        Assert.Equal(1, kitchen.Tally.otherRewardReceived);
        Assert.True(kitchen.Tally.isOtherReward);
        Assert.Equal(1, Sizzle.Game.Results.LevelOutcome.customersLost);
    }

    /// <summary>
    /// With 10 s of patience, 1 s after seating lies in the first stage with the bar still high,
    /// while 6.77 s is just inside the third, where the bar is down to about a third.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(20f / 3 + 0.1f, 0)]
    public void Thumbs_customer_served_while_the_bar_is_above_half_gives_a_thumb(float servedAfterSeating, int thumbs)
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_S"]], Coins = 0, Like = 2, Time = 100 });
        kitchen.UntilWaiting(1);
        var customer = kitchen.Seated[0];
        kitchen.Until(Seated + servedAfterSeating);

        Serve(kitchen, 5);
        kitchen.Host.Advance(0.35f);

        Assert.Equal(thumbs, kitchen.Tally.otherRewardReceived);
        Assert.False(customer.isWaiting);
    }

    [Fact]
    public void Patience_bar_empties_in_three_eased_stages()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_S"]], Time = 100 });
        kitchen.UntilWaiting(1);
        var bar = kitchen.Seated[0].timeBar;

        kitchen.Until(Seated + 10f / 3 - 0.02f);
        // Read 0.02 s before each stage ends, the bar stands near 0.7, 0.35 and 0. These are not
        // equal thirds: a fill of 2/3 or 1/3 would fall outside the ranges.
        Assert.InRange(bar.fillAmount, 0.69f, 0.72f);
        kitchen.Until(Seated + 20f / 3 - 0.02f);
        Assert.InRange(bar.fillAmount, 0.34f, 0.37f);
        kitchen.Until(Seated + 10f - 0.02f);

        Assert.InRange(bar.fillAmount, 0f, 0.02f);
    }

    [Fact]
    public void Customer_walks_to_its_seat_and_its_order_box_opens()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_S"]], Time = 100 });

        // At 2.05 s both the walk and the opening of the box are over, so the seat position can be
        // compared exactly. The open box rests at a scale of 0.7, not 1.
        kitchen.Until(Seated + 0.55f);

        var customer = kitchen.Seated[0];
        Assert.Equal(kitchen.Customers.customerPosition[0].transform.position, customer.transform.position);
        Assert.Equal(0.7f, customer.orderListObject.transform.localScale.X, 3);
    }

    [Fact]
    public void Delivered_dish_flies_into_its_slot_whose_mark_flashes_and_fades()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = [["T1_J", "T1_S"]], Time = 100 });
        kitchen.UntilWaiting(1);
        // The steak is the second dish ordered, so it belongs to child 1. The slot's own Image is
        // the mark, and its children hold the dish pictures.
        var slot = kitchen.Seated[0].orderListObject.transform.GetChild(1);
        var mark = slot.GetComponent<Sizzle.Platform.Ui.Image>()!;
        var (_, copy) = kitchen.PlateCopy(0, 5, GameConstants.steak);

        kitchen.Controller.SendItem(copy.gameObject);
        kitchen.Host.Advance(0.28f);
        Assert.True(copy != null);
        Assert.InRange(copy!.transform.position.X, slot.position.X - 5f, slot.position.X + 5f);
        kitchen.Host.Advance(0.05f);
        // The variable still holds its reference, yet the platform's == reports a destroyed object
        // as null. Assert.Null would test the reference itself and fail, hence Assert.True with
        // ==.
        Assert.True(copy == null);
        Assert.True(mark.enabled);
        Assert.Equal(new[] { false, false, false, false }, Shown(slot));
        kitchen.Host.Advance(1.05f);

        // The fade ends with the mark disabled and its alpha back at 1, so it is fully visible
        // when it is next enabled.
        Assert.False(mark.enabled);
        Assert.Equal(1f, mark.color.a, 2);
    }
}
