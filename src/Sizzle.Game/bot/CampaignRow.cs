namespace Sizzle.Game.Bot;

/// <summary>
/// One level of the campaign: the sub-levels won and lost on the way through its three, the coins and gems held when
/// the bot came back to the map with the level done (before it spent anything), and the upgrades it bought while
/// working on it.
/// </summary>
public sealed class CampaignRow(int level)
{
    public int Level { get; } = level;
    public int Won { get; set; }
    public int Lost { get; set; }
    public int Coins { get; set; }
    public int Gems { get; set; }
    public List<string> Bought { get; } = new();
    public int Spent { get; set; }
    public int BoostsOn { get; set; }
}
