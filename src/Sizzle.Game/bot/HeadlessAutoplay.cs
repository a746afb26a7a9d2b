using Sizzle.Platform.Hosting;

namespace Sizzle.Game.Bot;

/// <summary>
/// Runs a headless host with the bot at the controls: each step is one frame, or the frames of a whole gesture when
/// the bot taps (a tap is a press frame and a release frame, as <see cref="HeadlessHost.TapAt"/> makes it).
/// </summary>
public sealed class HeadlessAutoplay
{
    private readonly HeadlessHost host;

    public HeadlessAutoplay(HeadlessHost host, AutoPlayer player)
    {
        this.host = host;
        Player = player;
    }

    public AutoPlayer Player { get; }

    /// <summary>A tap is a press frame and a release frame.</summary>
    private const int TapFrames = 2;

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>
    /// Runs one frame, or the gesture the bot asks for; returns the frames run. With fewer than a gesture's frames
    /// left of <paramref name="framesLeft"/>, only plain frames are run (the bot is not asked).
    /// </summary>
    public int Step(long framesLeft = long.MaxValue)
    {
        long before = host.Loop.Frames;
        int gap = Math.Max(0, (int)MathF.Round(BotTap.DoubleTapGap / host.StepSeconds) - TapFrames);
        if (framesLeft >= 2 * TapFrames + gap && Player.Think(out var tap))
        {
            host.TapAt(tap.Point.X, tap.Point.Y);
            if (tap.Twice)
            {
                host.Step(gap);
                host.TapAt(tap.Point.X, tap.Point.Y);
            }
        }
        else
        {
            host.Step();
        }
        int ran = (int)(host.Loop.Frames - before);
        Frames += ran;
        return ran;
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="maxFrames"/> have run; true when done.</summary>
    public bool RunUntil(Func<bool> done, long maxFrames)
    {
        long limit = Frames + maxFrames;
        while (!done())
        {
            if (Frames >= limit)
                return false;
            Step();
        }
        return true;
    }
}
