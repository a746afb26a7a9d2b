using Sizzle.Game.Results;
using Sizzle.Game.Scenes;

namespace Sizzle.Game.Tests.Bot;

public class StreetStrategyTests
{
    // A player slipped: a bare kabab lies on the kabab plate before the first customer comes. The salads land on the
    // kabab plate before the roll plate, so a roll with mixed salad needs it gone; any other order leaves it be.
    [Theory]
    [InlineData("T2_H2", 1)]
    [InlineData("T2_C2", 0)]
    [InlineData("T2_H1", 0)]
    public void A_kabab_plate_nobody_wants_is_thrown_away_only_when_it_would_catch_the_salad_a_roll_needs(string dish, int thrown)
    {
        using var k = BotKitchen.Open([[dish]], level: 21);
        Assert.True(k.Host.Tap(StreetPaths.Kabab), "could not tap the kabab source");

        Assert.True(k.PlayUntilDecided());

        Assert.Equal("won", LevelOutcome.outcome);
        Assert.Equal((1, 0), (LevelOutcome.dishesServed, LevelOutcome.customersLost));
        Assert.Equal((thrown, thrown), (k.TapsFor("throw plate away"), LevelOutcome.itemsTrashed));
    }
}
