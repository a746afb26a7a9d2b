namespace Sizzle.Game.Shell;

/// <summary>Which rewarded-video services have a video to offer.</summary>
[Flags]
public enum VideoServices
{
    None = 0,
    Main = 1,
    Second = 2,
    Both = Main | Second,
}
