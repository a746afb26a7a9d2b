namespace Sizzle.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed class DesktopOptions
{
    public bool Help;
    public string? SaveDir;
    public string? LogFile;
    public string? Scene;
    public int WindowWidth;
    public int WindowHeight;
    public bool Fullscreen;
    public int Fps = 60;
    public bool Mute;
    public bool Verbose;
    /// <summary>--now: the local time the game's wall clock starts at.</summary>
    public DateTime? Now;
    public bool Headless;
    public long Frames = -1;
    public int? Seed;
    public string? Screenshot;
    public string? Report;
    public bool Bench;
    public int? Level;
    public string? LevelsFile;
    public bool ValidateLevels;
    public string? ValidateLevelsFile;
    public bool Autoplay;
    /// <summary>--player: how the bot plays (--autoplay, --soak, --balance --level).</summary>
    public Game.Bot.PlayerProfile Player = Game.Bot.PlayerProfile.Good;
    public Game.Shell.VideoServices? Videos;
    public bool Offline;
    public bool WatchVideos;
    public bool Balance;
    /// <summary>--seeds N: the balance check over seeds 1 to N, both players; --processes: its worker count.</summary>
    public int? Seeds;
    public int? Processes;
    /// <summary>--plot FILE: the sweep's difficulty curve as a PNG.</summary>
    public string? Plot;
    /// <summary>--balance-part K/W: this process is worker K of W of a sweep (W is 0 otherwise).</summary>
    public int BalancePart;
    public int BalanceParts;
    public bool Soak;
    public int SoakLastLevel = Game.Data.GameConstants.LastLevel;
}
