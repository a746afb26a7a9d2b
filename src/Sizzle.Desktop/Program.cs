using System.Runtime.CompilerServices;
using Sizzle.Game.Data;

namespace Sizzle.Desktop;

/// <summary>The game's executable: the command line, then the window or the headless run.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine("Sizzle: " + error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        Sizzle.Platform.Services.Log.Verbose = options.Verbose;
        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Help);
            Console.Out.WriteLine(CommandLine.SceneList());
            return 0;
        }
        if (options.ValidateLevels) return LevelFile.RunValidateCommand(options.ValidateLevelsFile, Console.Out);
        if (options.Balance) return BotRuns.Balance(options);
        if (options.Soak) return BotRuns.Soak(options);
        return options.Headless ? HeadlessRun.Run(options) : RunWindow(options);
    }

    // Apart from Main, so a headless run never loads the window's types and the Raylib assembly.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindow(DesktopOptions options) => new WindowHost(options).Run();
}
