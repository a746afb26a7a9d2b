/*
 * Checks how lives come back on the level map, through time away, the live countdown or gems, and
 * how the saved time is written and read. A test seeds the save before the map opens, because the
 * catch-up happens on opening, and then compares SavedState with the texts on screen. Time has two
 * handles: Host.Advance runs the open map, and SetWallClock moves the clock that measures time
 * away. Leaving the map saves what the next opening starts from. The last two tests need no map
 * and hold EnergyRefill's stamp methods against the platform's.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Tests.Progression.MapGame;

namespace Sizzle.Game.Tests.Progression;

/// <summary>Lives on the map: the catch-up of the time away, the live countdown, the refill for gems. The wall clock is set, never the machine's.</summary>
public sealed class EnergyTests
{
    /// <summary>
    /// Columns: saved lives, seconds away, the resume flag, seconds already used of the running
    /// countdown. Whole 600s of absence become lives, up to 5: 2500 seconds give 4, and with the
    /// flag at 0 the 100 left over are dropped. Full lives show dashes. With the flag at 1 the
    /// countdown resumes: 600 - 250 leaves 350 seconds, shown as 05:50.
    /// </summary>
    [Theory]
    // ScriptDisabled 0: a life was added live last time, the next countdown runs from the full 600 s.
    [InlineData(0, 2500, 0, 0f, 4, "10:00")]
    [InlineData(3, 2500, 0, 0f, 5, "--")]
    [InlineData(1, 3001, 1, 0f, 5, "--")]
    // Resumed: 600 - 0 consumed - 100 away.
    [InlineData(4, 100, 1, 0f, 4, "08:20")]
    // One life caught up; the resumed countdown (600 - 100 - 700 < 0) runs out at once for a second.
    [InlineData(2, 700, 1, 100f, 4, "10:00")]
    [InlineData(3, 0, 1, 250f, 3, "05:50")]
    // A clock set back a day counts as no time away: no life, and the countdown is not stretched by a day.
    [InlineData(3, -86400, 1, 100f, 3, "08:20")]
    public void Opening_the_map_catches_up_the_time_it_was_closed(int lives, double away, int scriptDisabled, float consumed, int livesNow, string countdown)
    {
        using var game = Open(() => Energy(lives, away, scriptDisabled, consumed));

        Assert.Equal(livesNow, SavedState.GetInt(GameConstants.life));
        Assert.Equal(livesNow + "/5", Text(MapPaths.Lives));
        Assert.Equal(countdown, Text(MapPaths.Countdown));
        Assert.Equal(0, game.Host.Errors);
    }

    /// <summary>
    /// Two frame lengths, 30 and 120 frames a second, so a countdown that counted frames instead of
    /// seconds would fail one of them.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    public void With_the_map_left_open_a_life_comes_every_600_real_seconds_until_the_lives_are_full(float frameSeconds)
    {
        using var game = Open(() => Energy(3, 0, 0, 0f));
        game.Host.StepSeconds = frameSeconds;

        game.Host.Advance(599f);
        Assert.Equal(3, SavedState.GetInt(GameConstants.life));
        // 605 seconds in all: one life has come and about 595 seconds remain, shown as 09:55 or
        // close to it. Only the start of the text is compared, as summed frame times drift a
        // little.
        game.Host.Advance(6f);
        Assert.Equal(4, SavedState.GetInt(GameConstants.life));
        Assert.StartsWith("09:5", Text(MapPaths.Countdown));
        game.Host.Advance(600f);

        Assert.Equal((5, "5/5", "--"), (SavedState.GetInt(GameConstants.life), Text(MapPaths.Lives), Text(MapPaths.Countdown)));
        // At 5 lives more than another full period passes and must add nothing.
        game.Host.Advance(700f);
        Assert.Equal(5, SavedState.GetInt(GameConstants.life));
    }

    [Fact]
    public void Short_visits_with_levels_in_between_keep_counting_down_the_same_life()
    {
        // Timeline: visit 100 s (500 left), away 200 s (300 left), visit 100 s (200 left), away 100 s: 100 s left.
        using var game = Open(() => Energy(4, 0, 0, 0f));
        game.Host.Advance(100f);
        Away(game, 200);
        Assert.Equal("05:00", Text(MapPaths.Countdown));
        game.Host.Advance(100f);
        Away(game, 100);

        Assert.Equal("01:40", Text(MapPaths.Countdown));
        Assert.Equal(4, SavedState.GetInt(GameConstants.life));
        // One second more than the 100 left, so rounding cannot hold the life back.
        game.Host.Advance(101f);
        Assert.Equal(5, SavedState.GetInt(GameConstants.life));
    }

    [Fact]
    public void Leaving_the_map_saves_the_time_and_the_countdown_s_progress()
    {
        using var game = Open(() => Energy(2, 0, 0, 0f));
        game.Host.Advance(30f);

        // Loading another scene is what makes the map save its state.
        game.Host.LoadScene(SceneNames.Loading);

        Assert.Equal(WallClock.Now.ToString(Sizzle.Game.Progression.EnergyRefill.TimeFormat, System.Globalization.CultureInfo.InvariantCulture),
            SavedState.GetString(GameConstants.systemTime));
        // The value saved is the seconds used up, about 30, not the 570 left. The margin allows
        // for the summing of frame times.
        Assert.InRange(float.Parse(SavedState.GetString(GameConstants.gameEnergyTime), System.Globalization.CultureInfo.InvariantCulture), 29.9f, 30.1f);
        // The flag tells the next opening to resume this countdown instead of starting a full one.
        Assert.Equal(1, SavedState.GetInt(GameConstants.scriptDisabled));
    }

    [Fact]
    public void A_saved_time_that_cannot_be_read_catches_up_nothing_and_breaks_nothing()
    {
        // Energy writes its own time first, so the unreadable text has to be set after it.
        using var game = Open(() => { Energy(2, 0, 1, 0f); SavedState.SetString(GameConstants.systemTime, "yesterday-ish"); });

        Assert.Equal(("2/5", "--"), (Text(MapPaths.Lives), Text(MapPaths.Countdown)));
        Assert.Equal(0, game.Host.Errors);
        // Leaving replaces the bad text with a proper stamp, so the save mends itself and the next
        // opening can catch up again.
        game.Host.LoadScene(SceneNames.Loading);
        Assert.Equal(WallClock.Now.ToString(Sizzle.Game.Progression.EnergyRefill.TimeFormat, System.Globalization.CultureInfo.InvariantCulture),
            SavedState.GetString(GameConstants.systemTime));
    }

    [Theory]
    [InlineData(9, "5/5")]
    [InlineData(-3, "0/5")]
    public void Lives_from_a_damaged_save_are_read_inside_0_to_5(int saved, string shown)
    {
        // Values outside the range go to its nearest end: 9 shows as 5 and -3 as 0.
        using var game = Open(() => SavedState.SetInt(GameConstants.life, saved));

        Assert.Equal(shown, Text(MapPaths.Lives));
    }

    /// <summary>
    /// The price is 4 gems for each missing life: 0 lives cost 5 times 4, or 20, and 3 lives cost
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(0, "20")]
    [InlineData(1, "16")]
    [InlineData(2, "12")]
    [InlineData(3, "8")]
    [InlineData(4, "4")]
    public void The_refill_costs_more_gems_the_fewer_lives_are_left(int lives, string price)
    {
        using var game = Open(() => { SavedState.SetInt(GameConstants.life, lives); SavedState.SetInt(GameConstants.gems, 50); });

        TapWhenIn(game, MapPaths.AddLives);
        game.Host.Advance(2f);
        Assert.Equal(price, Text(MapPaths.BuyEnergyPrice));
        TapWhenIn(game, MapPaths.BuyEnergyBuy);
        game.Host.Advance(2f);

        // One purchase fills the lives to 5, however many were missing. From 0 lives, 50 gems less
        // 20 leave 30.
        Assert.Equal((5, 50 - int.Parse(price)), (SavedState.GetInt(GameConstants.life), SavedState.GetInt(GameConstants.gems)));
        Assert.Equal(("5/5", (50 - int.Parse(price)).ToString()), (Text(MapPaths.Lives), Text(MapPaths.Gems)));
        Assert.False(FlowGame.Shown(MapPaths.BuyEnergy));
    }

    [Fact]
    public void Too_few_gems_for_the_refill_open_the_shop_and_charge_nothing()
    {
        // The refill costs 20 at 0 lives, so 5 gems are not enough and Buy must lead to the shop
        // instead.
        using var game = Open(() => { SavedState.SetInt(GameConstants.life, 0); SavedState.SetInt(GameConstants.gems, 5); });

        TapWhenIn(game, MapPaths.AddLives);
        TapWhenIn(game, MapPaths.BuyEnergyBuy);
        game.Host.Advance(2f);

        Assert.True(FlowGame.Shown(MapPaths.ShopPanel));
        Assert.False(FlowGame.Shown(MapPaths.BuyEnergy));
        Assert.Equal((0, 5), (SavedState.GetInt(GameConstants.life), SavedState.GetInt(GameConstants.gems)));
    }

    [Fact]
    public void Short_of_gems_the_refill_price_is_dimmed_with_what_is_missing_until_the_shop_fills_the_gap()
    {
        using var game = Open(() =>
        {
            // One life makes the price 16, and 10 gems fall 6 short of it. The 300 coins pay for
            // the gem pack bought later.
            SavedState.SetInt(GameConstants.life, 1);
            SavedState.SetInt(GameConstants.gems, 10);
            SavedState.SetInt(GameConstants.coinEarn, 300);
        });
        TapWhenIn(game, MapPaths.AddLives);
        game.Host.Advance(2f);
        Assert.Equal("Need 6 more", Text(MapPaths.BuyEnergyShortfall));
        var dimmed = FlowGame.Get<Text>(MapPaths.BuyEnergyPrice).color;
        // The price steps left to share the row with the line, and comes back to the middle when it goes.
        var row = FlowGame.Get<Text>(MapPaths.BuyEnergyPrice).transform.parent!;
        // Kept from the short state, to compare with the row's place once the gap is filled.
        float shortX = row.localPosition.X;

        TapWhenIn(game, MapPaths.BuyEnergyBuy); // the shop, where 300 coins buy 10 gems
        game.Host.Advance(2f);
        TapWhenIn(game, MapPaths.ShopPanel + "/" + ShopPanelBuilder.GemTab);
        TapWhenIn(game, MapPaths.ShopPanel + "/" + ShopPanelBuilder.Pack(ShopPanelBuilder.GemPage, 0) + "/BuySlot/Buy");
        TapWhenIn(game, MapPaths.ShopPanel + "/" + ShopPanelBuilder.Close);
        game.Host.Advance(2f);

        // Nothing tapped the refill open again: closing the shop brings it back. 10 gems plus the
        // 10 bought make 20, enough for 16, so the shortfall line goes.
        Assert.True(FlowGame.Shown(MapPaths.BuyEnergy));
        Assert.Equal(20, SavedState.GetInt(GameConstants.gems));
        Assert.False(FlowGame.Shown(MapPaths.BuyEnergyShortfall));
        var lit = FlowGame.Get<Text>(MapPaths.BuyEnergyPrice).color;
        // The lit colour is opaque, and the earlier one was that same colour times the tint of
        // disabled buttons.
        Assert.Equal((1f, lit * Button.DisabledTint), (lit.a, dimmed));
        // The row must have moved right, and the next check keeps it nearer the middle than
        // before, so a jump too far right fails as well.
        Assert.True(row.localPosition.X > shortX, "the price stayed aside: " + row.localPosition.X);
        Assert.True(MathF.Abs(row.localPosition.X) < MathF.Abs(shortX), "the price is not back in the middle");
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void The_refill_keeps_the_price_of_its_first_showing_in_a_visit()
    {
        using var game = Open(() => Energy(0, 0, 0, 0f));
        TapWhenIn(game, MapPaths.AddLives);
        TapWhenIn(game, MapPaths.BuyEnergyClose);
        // A life arrives while the panel is closed. At 1 life a fresh price would be 16, but the
        // price set at the first showing, 20, has to stand for the rest of the visit.
        game.Host.Advance(601f);
        Assert.Equal(1, SavedState.GetInt(GameConstants.life));

        TapWhenIn(game, MapPaths.AddLives);
        game.Host.Advance(2f);

        Assert.Equal("20", Text(MapPaths.BuyEnergyPrice));
    }

    [Fact]
    public void At_full_lives_the_add_lives_button_opens_nothing()
    {
        // With no save arranged, the game starts at full lives, as the last check confirms.
        using var game = Open();

        TapWhenIn(game, MapPaths.AddLives);
        game.Host.Advance(2f);

        Assert.False(FlowGame.Shown(MapPaths.BuyEnergy));
        Assert.Equal("5/5", Text(MapPaths.Lives));
    }

    /// <summary>Leaves the map for <paramref name="seconds"/> of wall-clock time and opens it again.</summary>
    private static void Away(FlowGame game, double seconds)
    {
        // The order matters: leaving saves the time, then the clock moves, then the map opens and
        // sees the difference. With the clock moved first, the saved time would already include
        // the absence and none would be counted.
        game.Host.LoadScene(SceneNames.Loading);
        game.Host.SetWallClock(WallClock.Now.AddSeconds(seconds));
        game.Host.LoadScene(SceneNames.LevelSelection);
        game.Host.Step();
    }

    // Years below 1000 keep their leading zeros; fractions of a second are not written.
    [Theory]
    [InlineData("2026-12-25T13:04:05.678")]
    [InlineData("0001-01-01T00:00:00")]
    [InlineData("0999-02-28T09:09:09")]
    [InlineData("2028-02-29T23:59:59.999")]
    [InlineData("9999-12-31T23:59:59.9999999")]
    public void The_saved_time_is_written_as_the_invariant_culture_writes_its_format(string time)
    {
        var t = DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture);

        // The platform's own formatting is the yardstick, so Stamp must match it to the character,
        // from the first year to the last.
        Assert.Equal(t.ToString(Sizzle.Game.Progression.EnergyRefill.TimeFormat, System.Globalization.CultureInfo.InvariantCulture), Sizzle.Game.Progression.EnergyRefill.Stamp(t));
    }

    // Read as the culture's exact parsing reads the format: written stamps, and what it turns down.
    [Theory]
    [InlineData("2026-12-25T13:04:05")]
    [InlineData("0001-01-01T00:00:00")]
    [InlineData("2028-02-29T23:59:59")]
    [InlineData("2027-02-29T10:00:00")]
    [InlineData("2026-13-01T10:00:00")]
    [InlineData("2026-00-10T10:00:00")]
    [InlineData("0000-01-01T10:00:00")]
    [InlineData("2026-04-31T10:00:00")]
    [InlineData("2026-12-25T24:00:00")]
    [InlineData("2026-12-25T13:60:05")]
    [InlineData("2026-12-25T13:04:60")]
    [InlineData("2026-12-25 13:04:05")]
    [InlineData("2026-1-25T13:04:05")]
    [InlineData("2026-12-25T13:04:05Z")]
    [InlineData(" 2026-12-25T13:04:05")]
    [InlineData("2026-12-2\uff15T13:04:05")]
    [InlineData("0")]
    [InlineData("")]
    public void A_saved_time_is_read_as_the_invariant_culture_reads_its_format(string text)
    {
        // The expected answer comes from the platform's parser and is not written in the rows,
        // which mix good stamps with bad ones such as 29 February in 2027 or a full-width digit
        // five.
        bool expected = DateTime.TryParseExact(text, Sizzle.Game.Progression.EnergyRefill.TimeFormat, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeLocal, out var culture);

        bool read = Sizzle.Game.Progression.EnergyRefill.TryReadStamp(text, out var time);

        // Kind is compared separately because DateTime equality ignores it. For refused text, both
        // must also give back the same default time.
        Assert.Equal((expected, culture, culture.Kind), (read, time, time.Kind));
    }
}
