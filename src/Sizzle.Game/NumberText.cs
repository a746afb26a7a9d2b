using System.Globalization;

namespace Sizzle.Game;

/// <summary>
/// Whole numbers as the game writes them in texts, object names and log lines: in the invariant culture, so a
/// player's locale cannot change what is shown or looked up.
/// </summary>
internal static class NumberText
{
    public static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static string Num(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a whole number written as <see cref="Num(int)"/> writes it (what a label shows); false for any other text.</summary>
    public static bool TryRead(string text, out int n) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out n);

    /// <summary>An amount kept as a float (coins, targets) shown rounded to a whole number.</summary>
    public static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
