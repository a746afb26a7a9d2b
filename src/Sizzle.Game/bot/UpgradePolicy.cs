namespace Sizzle.Game.Bot;

/// <summary>
/// The bot's one rule for spending coins, wherever it plays: of the steakhouse stations not yet at the top, the one
/// whose next upgrade is cheapest (the first in shop order on a tie). Cheap upgrades first spread the coins over
/// every dish's value and the grills and plates, and each purchase comes as early as the coins allow.
/// </summary>
public static class UpgradePolicy
{
    /// <summary>The index of the upgrade to buy next among <paramref name="prices"/> (a negative price: not on offer), or -1.</summary>
    public static int Pick(ReadOnlySpan<int> prices)
    {
        int best = -1;
        for (int i = 0; i < prices.Length; i++)
        {
            if (prices[i] < 0)
                continue;
            if (best < 0 || prices[i] < prices[best])
                best = i;
        }
        return best;
    }
}
