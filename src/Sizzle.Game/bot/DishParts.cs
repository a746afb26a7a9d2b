namespace Sizzle.Game.Bot;

/// <summary>
/// What a steakhouse dish is made of, as its pictures show it: a plate's contents, an order slot's drawing, a glass.
/// A dish is the set of its parts ("Steak" + "SaladSteak" is the steak-and-salad plate); order does not matter.
/// </summary>
[Flags]
public enum DishParts
{
    None = 0,
    Steak = 1,
    SaladSteak = 2,
    SaladFish = 4,
    SauceSteak = 8,
    SauceFish = 16,
    Juice = 32,

    /// <summary>The bare plate under a dish in an order box (not an ingredient).</summary>
    Plate = 64,
}
