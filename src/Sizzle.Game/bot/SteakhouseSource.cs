namespace Sizzle.Game.Bot;

/// <summary>The five ingredient sources of the steakhouse counter, in the order the view reads them.</summary>
public enum SteakhouseSource
{
    Steak,
    SaladSteak,
    SaladFish,
    SauceSteak,
    SauceFish,
}
