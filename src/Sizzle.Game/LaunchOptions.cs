namespace Sizzle.Game;

/// <summary>
/// What the command line asked of the game itself, set by the desktop host before the first scene loads and read by
/// the game layer. Not reset between hosts: tests set what they need.
/// </summary>
public static class LaunchOptions
{
    /// <summary>--level N: start with this level as the current level.</summary>
    public static int? Level { get; set; }

    /// <summary>--levels FILE: the level file to use instead of the built-in one.</summary>
    public static string? LevelsFile { get; set; }

    /// <summary>--autoplay: the bot plays.</summary>
    public static bool Autoplay { get; set; }

    /// <summary>--validate-levels [FILE]: check a level file and exit.</summary>
    public static bool ValidateLevels { get; set; }

    /// <summary>The file named after --validate-levels, or null for the built-in level file.</summary>
    public static string? ValidateLevelsFile { get; set; }
}
