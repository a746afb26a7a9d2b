/*
 * Checks that a player profile shapes how the bot plays: its pace, its slips and its earnings. The
 * games run on forty orders in a repeating pattern of four, and each opens a fresh BotKitchen with
 * a chosen profile and seed. Play gives the coins and slips of a decided level, Trace the taps of
 * the first 45 seconds.
 */
using Sizzle.Game.Bot;
using Sizzle.Game.Results;

namespace Sizzle.Game.Tests.Bot;

public class PlayerProfileTests
{
    // A long time-based level keeps the counter busy, so the pauses between taps are the player's own.
    private static readonly string[][] Orders = Enumerable.Range(0, 40)
        .Select(i => (i % 4) switch { 0 => new[] { "T1_SS", "T1_J" }, 1 => ["T1_S"], 2 => ["T1_SSR"], _ => ["T1_ST", "T1_S"] })
        .ToArray();

    [Theory]
    [InlineData("good")]
    [InlineData("casual")]
    public void Taps_keep_the_profiles_pace(string name)
    {
        var profile = PlayerProfile.Named(name)!;
        using var k = BotKitchen.Open(Orders, time: 90, profile: profile);

        k.PlayFor(60f);

        // Gap i runs from tap i - 1 to tap i, so n taps give n - 1 gaps.
        var gaps = Enumerable.Range(1, k.Taps.Count - 1).Select(i => k.Taps[i].at - k.Taps[i - 1].at).ToList();
        Assert.True(gaps.Count > 20, gaps.Count + " taps");
        Assert.True(gaps.Min() >= profile.MinReaction - 0.001f, "shortest pause " + gaps.Min());
        // One pause in the upper half of the range shows that the bot does not just tap at its
        // fastest. The 0.02 s is there because a tap falls on a whole host step, which can come
        // slightly after the pause ends.
        Assert.Contains(gaps, g => g <= profile.MaxReaction + 0.02f && g >= (profile.MinReaction + profile.MaxReaction) / 2);
    }

    [Fact]
    public void The_casual_player_slips_and_looks_away_and_earns_less_than_the_good_one_on_the_same_seed()
    {
        // Both games share orders, clock and seed 3, so the profile is the only input that
        // differs.
        var (goodCoins, goodSlips) = Play(PlayerProfile.Good);
        var (casualCoins, casualSlips) = Play(PlayerProfile.Casual);

        Assert.Equal((0, 0), goodSlips);
        Assert.True(casualSlips.wrong > 0 && casualSlips.lapses > 0, casualSlips.ToString());
        Assert.True(casualCoins < goodCoins, casualCoins + " against " + goodCoins);
    }

    [Fact]
    public void The_seed_decides_the_casual_players_whole_game()
    {
        // Equal traces alone would also pass if the seed were ignored; the second check, with seed
        // 6, rules that out.
        Assert.Equal(Trace(5), Trace(5));
        Assert.NotEqual(Trace(5), Trace(6));
    }

    /// <summary>
    /// Case matters in the lookup, and an empty or null name gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("good", true)]
    [InlineData("casual", true)]
    [InlineData("Casual", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Profiles_are_found_by_their_exact_name(string? name, bool found)
    {
        Assert.Equal(found, PlayerProfile.Named(name) is not null);
    }

    /// <summary>
    /// LevelOutcome is static, so the coins are copied into the returned tuple before another game
    /// can overwrite them.
    /// </summary>
    private static (int coins, (int wrong, int lapses) slips) Play(PlayerProfile profile)
    {
        using var k = BotKitchen.Open(Orders, time: 120, upgrade: 0, seed: 3, profile: profile);
        Assert.True(k.PlayUntilDecided());
        return (LevelOutcome.coins, (k.Player.WrongTaps, k.Player.Lapses));
    }

    private static List<string> Trace(int seed)
    {
        using var k = BotKitchen.Open(Orders, time: 90, seed: seed, profile: PlayerProfile.Casual);
        k.PlayFor(45f);
        return k.Taps.Select(t => t.at.ToString("0.000") + " " + t.tap.Why).ToList();
    }
}
