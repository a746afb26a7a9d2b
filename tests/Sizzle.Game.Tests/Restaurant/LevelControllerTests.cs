/*
 * Checks how a level runs as a whole: when orders go out, what ends the level, how targets and
 * boosts are set up, and how play resumes after more customers or time are granted. Each test
 * opens a kitchen, moves the level clock and compares the controller's counters with the result
 * panel and the tally. customerCount goes up as orders are sent and customerInOut as customers
 * depart, so the two differ while customers are seated. Long patience keeps seats taken where
 * departures would disturb the timing, and short patience is used where departures drive the test.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Results;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Restaurant;

public class LevelControllerTests
{
    /// <summary>
    /// Makes a separate single-dish order for each customer, so patience is the same for each of
    /// them and departures follow the send times.
    /// </summary>
    private static string[][] OneDishOrders(int count, string id = "T1_S")
    {
        var orders = new string[count][];
        for (int i = 0; i < count; i++)
            orders[i] = [id];
        return orders;
    }

    /// <summary>
    /// With five orders just four go out on the timetable, since a CustomerTime of 300 keeps anyone
    /// from leaving and calling the fifth. With three orders the 9 s slot finds nothing left to
    /// send and must pass without an error.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1f, 4f, 7f, 9f })]
    [InlineData(3, new[] { 1f, 4f, 7f })]
    public void First_orders_go_out_1_4_7_and_9_seconds_after_the_start(int orders, float[] sendTimes)
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = OneDishOrders(orders), CustomerTime = 300 });

        for (int i = 0; i < sendTimes.Length; i++)
        {
            kitchen.Until(sendTimes[i] - 0.05f);
            Assert.Equal(i, kitchen.Controller.customerCount);
            kitchen.Until(sendTimes[i] + 0.05f);
            Assert.Equal(i + 1, kitchen.Controller.customerCount);
        }
        kitchen.Until(9.5f);

        Assert.Equal(sendTimes.Length, kitchen.Seated.Count);
        Assert.Equal(0, kitchen.Host.Errors);
    }

    [Fact]
    public void Order_without_a_free_seat_is_given_back_and_sent_at_the_next_departure()
    {
        // One seat: the orders of 4, 7 and 9 s find it taken; the first customer leaves at 1 + 0.5 + 10 s.
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = OneDishOrders(3) }, seats: 1);

        kitchen.Until(9.5f);
        // The counter is still 1 although three more send times have passed, so an order that
        // finds no seat does not use up its place in the sequence.
        Assert.Equal(1, kitchen.Controller.customerCount);
        kitchen.Until(11.6f);

        Assert.Equal(2, kitchen.Controller.customerCount);
        Assert.Single(kitchen.Seated);
    }

    [Fact]
    public void Customer_based_level_is_decided_when_the_last_customer_leaves_unserved()
    {
        // Three one-dish orders, patience 10 s each: departures at 11.5, 14.5 and 17.5 s.
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = OneDishOrders(3) });

        // Just before the last departure the tally still shows one customer and no panel is up.
        // The level is decided by that departure, not by the sending of the last order.
        kitchen.Until(17.4f);
        Assert.Null(kitchen.Result.shownPanel);
        Assert.Equal("1", kitchen.Tally.customerOrTimeRemaining.text);
        kitchen.Until(17.6f);

        Assert.Equal("MoreCustomerOrTime", kitchen.Result.shownPanel);
        Assert.Equal("0", kitchen.Tally.customerOrTimeRemaining.text);
        Assert.Equal("lost", LevelOutcome.outcome);
        Assert.Equal(3, LevelOutcome.customersLost);
    }

    [Fact]
    public void Time_out_sends_every_seated_customer_away_at_once_and_decides_3_seconds_later()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = OneDishOrders(6), Time = 20, CustomerTime = 300 });
        kitchen.Until(19.9f);
        Assert.Equal(4, kitchen.CountWaiting());

        // The clock runs out at 20 s and empties the seats at once, but the result is held back
        // until 23 s. isGameOver is already true in between, so it does not mean that a panel is
        // showing.
        kitchen.Until(20.05f);
        Assert.Equal(0, kitchen.CountWaiting());
        Assert.True(kitchen.Controller.isGameOver);
        Assert.Equal(4, kitchen.Effects("giveReward"));
        kitchen.Until(22.9f);
        Assert.Null(kitchen.Result.shownPanel);
        kitchen.Until(23.1f);

        Assert.Equal("MoreCustomerOrTime", kitchen.Result.shownPanel);
        Assert.Contains("GameOver :", Log.Lines);
        // The four departures at the end of the clock do not call in the two remaining orders,
        // unlike departures during play.
        Assert.Equal(4, kitchen.Controller.customerCount);
    }

    [Fact]
    public void Broken_side_target_decides_once_and_a_later_time_out_changes_nothing()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = OneDishOrders(6), Time = 20, CustomerTime = 300 });

        // The second call stands for a side target broken twice. The clock would end at 20 s and
        // decide at 23 s, so waiting until 25 s shows that neither adds another result.
        kitchen.Controller.GameOver();
        kitchen.Controller.GameOver();
        kitchen.Until(25f);

        Assert.Equal(1, kitchen.Result.results);
        Assert.Equal("LevelFail", kitchen.Result.shownPanel);
    }

    /// <summary>
    /// The numbers 1, 2 and 3 each switch on one rule: no angry customer, no burning, no trash.
    /// Both 0 and a number outside that range, such as 7, leave the three flags off.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    [InlineData(0, false, false, false)]
    [InlineData(7, false, false, false)]
    public void Side_target_number_sets_its_flag_alone(int number, bool noAngry, bool noBurn, bool noTrash)
    {
        using var kitchen = TestKitchen.Open(new TestLevel { SideTarget = number });

        Assert.Equal(noAngry, GameConstants.sideTargetNoCustomerAngry);
        Assert.Equal(noBurn, GameConstants.sideTargetNoBurn);
        Assert.Equal(noTrash, GameConstants.sideTargetNoTrash);
        Assert.Contains(Log.Lines, line => line.EndsWith(" is the Side Target : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Level_start_takes_one_energy_unit_and_sets_clock_target_and_patience()
    {
        // Coins is 0 and Dishes is 4, so the target value is the dish count. A Time above zero
        // makes the level run by the clock, and the tally then shows seconds instead of customers.
        using var kitchen = TestKitchen.Open(new TestLevel { Time = 60, Coins = 0, Dishes = 4, CustomerTime = 45 });

        Assert.Equal(4, Sizzle.Platform.Storage.SavedState.GetInt("Life"));
        Assert.True(kitchen.Ui.IsTimeBase());
        Assert.Equal("60", kitchen.Tally.customerOrTimeRemaining.text);
        Assert.Equal(4, kitchen.Target.targetValue);
        Assert.All(kitchen.Customers.customer, c => Assert.True(c.isDishesTarget && !c.isTumbupTarget && c.customerTime == 45));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_boost_applies_its_own_effect(int boost)
    {
        using var kitchen = TestKitchen.Open(new TestLevel());
        // Burning is switched on first so that boost 1 has something to put out. The other boosts
        // must leave it burning.
        kitchen.Stoves.burning = true;

        kitchen.Controller.activePowerUp(boost);

        Assert.Equal(boost == 0, kitchen.Customers.customer[0].customerAngryBoost);
        Assert.Equal(boost != 1, kitchen.Stoves.burning);
        Assert.Equal(boost == 2, kitchen.Stoves.instantCook);
        Assert.Equal(boost == 3, kitchen.Ui.doubleCoinBooster);
        Assert.Contains("boost number : " + boost, Log.Lines);
    }

    [Fact]
    public void More_customers_after_a_short_level_replay_only_the_orders_sent_and_end_after_as_many_departures()
    {
        // Three orders, so "five back" would point before the first one.
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = OneDishOrders(3) }, arrange: () => SavedState.SetInt(GameConstants.gems, 100));
        kitchen.Until(17.6f);
        Assert.Equal(1, kitchen.Result.results);

        // The offer of five more customers, bought on its panel.
        kitchen.BuyOffer();

        // Five back from three orders would be -2, so the replay starts at order 0. That order is
        // sent with the purchase itself, which makes the count 1 straight away, and three
        // departures end the level again.
        Assert.Equal(1, kitchen.Controller.customerCount);
        Assert.Equal(0, kitchen.Controller.customerInOut);
        Assert.Equal("3", kitchen.Tally.customerOrTimeRemaining.text);
        kitchen.Until(60f);
        Assert.Equal(2, kitchen.Result.results);
        Assert.Equal(3, kitchen.Controller.customerInOut);
        Assert.Equal(0, kitchen.Host.Errors);
    }

    [Fact]
    public void More_customers_after_a_long_level_replay_the_last_five()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = OneDishOrders(6) });
        kitchen.UntilDecided();

        kitchen.Ui.SendMoreCustomerAndStartGame(5);

        // Six orders less five leaves 1 for both counters, and the order sent at once raises
        // customerCount to 2. Five more departures then bring customerInOut from 1 to 6.
        Assert.Equal(2, kitchen.Controller.customerCount);
        Assert.Equal(1, kitchen.Controller.customerInOut);
        Assert.False(kitchen.Controller.isGameOver);
        Assert.Contains("Customer is sent : Again", Log.Lines);
    }

    [Fact]
    public void More_time_with_fewer_than_three_orders_sent_restarts_from_the_first_order()
    {
        // Clock of 2 s: orders go out at 1 and 4 s, the result comes at 5 s.
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = OneDishOrders(2), Time = 2, CustomerTime = 300 },
            arrange: () => SavedState.SetInt(GameConstants.gems, 100));
        kitchen.Until(5.05f);
        Assert.Equal(2, kitchen.Controller.customerCount);

        kitchen.BuyOffer();

        // The count drops from 2 to 1 because the first order is sent again with the purchase. The
        // clock starts over at 40 s, and the second order is out again by 10.1 s.
        Assert.Equal(1, kitchen.Controller.customerCount);
        Assert.False(kitchen.Controller.isGameOver);
        Assert.Equal("40", kitchen.Tally.customerOrTimeRemaining.text);
        kitchen.Until(10.1f);
        Assert.Equal(2, kitchen.Controller.customerCount);
        Assert.Equal(0, kitchen.Host.Errors);
    }

    [Fact]
    public void Departure_during_a_time_level_sends_the_next_order()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = OneDishOrders(6), Time = 100 });
        // Four orders are out by 9 s. The first customer leaves at 1 + 0.5 + 10 = 11.5 s, and the
        // fifth order follows that departure, not a fixed send time.
        kitchen.Until(11.4f);
        Assert.Equal(4, kitchen.Controller.customerCount);

        kitchen.Until(11.6f);

        Assert.Equal(5, kitchen.Controller.customerCount);
    }
}
