namespace Sizzle.Game.Bot;

/// <summary>
/// What a street-food dish is made of, as its pictures show it: a plate's contents or an order slot's drawing.
/// A dish is the set of its parts; order does not matter.
/// </summary>
[Flags]
public enum StreetParts
{
    None = 0,
    Taco = 1 << 0,
    SaladTaco = 1 << 1,
    SauceTaco = 1 << 2,
    Nachos = 1 << 3,
    LemonSalad = 1 << 4,
    SauceRed = 1 << 5,
    SauceBrown = 1 << 6,
    Kabab = 1 << 7,
    Roll = 1 << 8,
    MixSalad = 1 << 9,
    TomatoSalad = 1 << 10,
    Churros = 1 << 11,
    CupCake = 1 << 12,
    Fries = 1 << 13,
    Quesadilla = 1 << 14,

    /// <summary>The bare plate under a dish in an order box (not an ingredient).</summary>
    Plate = 1 << 15,

    /// <summary>The dishes served as they are, straight from their sources.</summary>
    Direct = Churros | CupCake | Fries | Quesadilla,
}
