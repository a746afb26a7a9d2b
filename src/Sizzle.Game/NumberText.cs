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
}
