namespace Sizzle.Game.Data;

/// <summary>
/// The item ids of both restaurants: the vocabulary of level-file orders, customers and served dishes.
/// The two lists are in matching order, the order in which a plate's contents are tried against the recipes.
/// </summary>
public static class ItemIds
{
    public const string T1_S = "T1_S";
    public const string T1_SS = "T1_SS";
    public const string T1_ST = "T1_ST";
    public const string T1_SSR = "T1_SSR";
    public const string T1_STK = "T1_STK";
    public const string T1_J = "T1_J";

    public const string T2_A1 = "T2_A1";
    public const string T2_A2 = "T2_A2";
    public const string T2_A3 = "T2_A3";
    public const string T2_A4 = "T2_A4";
    public const string T2_A5 = "T2_A5";
    public const string T2_A6 = "T2_A6";
    public const string T2_B1 = "T2_B1";
    public const string T2_B2 = "T2_B2";
    public const string T2_B3 = "T2_B3";
    public const string T2_B4 = "T2_B4";
    public const string T2_C1 = "T2_C1";
    public const string T2_C2 = "T2_C2";
    public const string T2_C3 = "T2_C3";
    public const string T2_C4 = "T2_C4";
    public const string T2_H1 = "T2_H1";
    public const string T2_H2 = "T2_H2";
    public const string T2_H3 = "T2_H3";
    public const string T2_H4 = "T2_H4";
    public const string T2_D1 = "T2_D1";
    public const string T2_E1 = "T2_E1";
    public const string T2_F1 = "T2_F1";
    public const string T2_G1 = "T2_G1";

    /// <summary>The steakhouse's six dishes (levels 1 to 20), in matching order.</summary>
    public static readonly IReadOnlyList<string> FirstRestaurant = Array.AsReadOnly(new[]
    {
        T1_S, T1_SS, T1_ST, T1_SSR, T1_STK, T1_J,
    });

    /// <summary>The street-food counter's twenty-two dishes (levels above 20), in matching order.</summary>
    public static readonly IReadOnlyList<string> SecondRestaurant = Array.AsReadOnly(new[]
    {
        T2_A1, T2_A2, T2_A3, T2_A4, T2_A5, T2_A6,
        T2_B1, T2_B2, T2_B3, T2_B4,
        T2_C1, T2_C2, T2_C3, T2_C4,
        T2_H1, T2_H2, T2_H3, T2_H4,
        T2_D1, T2_E1, T2_F1, T2_G1,
    });

    /// <summary>The dishes of the restaurant that plays <paramref name="level"/>.</summary>
    public static IReadOnlyList<string> ForLevel(int level) =>
        Restaurants.IsSecond(level) ? SecondRestaurant : FirstRestaurant;
}
