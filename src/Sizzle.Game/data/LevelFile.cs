using Sizzle.Platform.Storage;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Data;

/// <summary>
/// The level file the game plays: the embedded resource "GameData", or the file given with <c>--levels FILE</c>.
/// The host checks it once at start and stops with the messages when it is broken, so a bad file never costs
/// progress in the middle of a level.
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// Makes the game play the level file at <paramref name="path"/> instead of the shipped one and returns its problems
    /// (empty when valid; an unreadable file gives one message). Call it after the host has started: a host start
    /// resets resource overrides.
    /// </summary>
    public static IReadOnlyList<string> UseFile(string path)
    {
        string? text = LevelFileValidator.ReadFile(path, out string? problem);
        if (text == null)
            return new[] { problem! };
        Resources.Override(LevelData.ResourceName, text);
        return CheckAndKeep(text);
    }

    /// <summary>
    /// The problems of the level file the game will load; empty when it is valid. Called once when the game starts,
    /// from any thread: the level readers to come take the parse it made.
    /// </summary>
    public static IReadOnlyList<string> Check()
    {
        string? text = ShippedText();
        return text == null ? new[] { MissingResource } : CheckAndKeep(text);
    }

    // One parse serves the check and every scene's level reader.
    private static IReadOnlyList<string> CheckAndKeep(string text)
    {
        var problems = LevelFileValidator.Validate(text, out JsonData? parsed);
        if (parsed != null)
            LevelData.Keep(text, JsonTree.Over(parsed, LevelData.ResourceName));
        return problems;
    }

    /// <summary>
    /// The <c>--validate-levels [FILE]</c> command: checks <paramref name="path"/>, or the level file the game would
    /// play when null, writes each problem on its own line (or one line saying it is valid), then each warning
    /// (<see cref="LevelFileWarnings"/>), and answers the exit code: 0 when valid, 1 when not; warnings never fail it.
    /// </summary>
    public static int RunValidateCommand(string? path, TextWriter output)
    {
        // One read of the file serves both the problems and the warnings.
        string? problem = null;
        string? text = path == null ? ShippedText() : LevelFileValidator.ReadFile(path, out problem);
        var problems = text == null ? new[] { problem ?? MissingResource } : LevelFileValidator.Validate(text);
        var warnings = text == null ? Array.Empty<string>() : LevelFileWarnings.Of(text);
        foreach (var line in problems)
            output.WriteLine(line);
        foreach (var warning in warnings)
            output.WriteLine(warning);
        string name = path ?? "resource \"" + LevelData.ResourceName + "\"";
        string verdict = problems.Count == 0 ? "valid" : Count(problems.Count, "problem");
        output.WriteLine(name + ": " + verdict + (warnings.Count == 0 ? "" : ", " + Count(warnings.Count, "warning")));
        return problems.Count == 0 ? 0 : 1;
    }

    private static readonly string MissingResource =
        "resource \"" + LevelData.ResourceName + "\": missing; the level file is not embedded";

    private static string Count(int n, string what) =>
        Num(n) + " " + what + (n == 1 ? "" : "s");

    private static string? ShippedText()
    {
        Resources.AddAssembly(typeof(LevelFile).Assembly);
        return Resources.LoadText(LevelData.ResourceName);
    }
}
