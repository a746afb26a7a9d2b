using System.Numerics;
using Sizzle.Game.Bot;
using PInput = Sizzle.Platform.Input.Input;

namespace Sizzle.Desktop;

/// <summary>
/// --autoplay in the window: before each frame the bot may start a gesture, which is then played out over the next
/// frames through the same pointer input as the mouse (press in one frame, release in the next; a double tap presses
/// again a moment later). While a gesture runs the bot is not asked.
/// </summary>
internal sealed class WindowAutoplay
{
    private readonly AutoPlayer player;
    private Vector2 point;
    private int step;
    private bool twice;
    private float secondPressAt;

    public WindowAutoplay(AutoPlayer player) => this.player = player;

    /// <summary>Called before each frame, after the mouse and keys were read.</summary>
    public void BeforeFrame()
    {
        switch (step)
        {
            case 0:
                if (!player.Think(out var tap)) return;
                point = tap.Point;
                twice = tap.Twice;
                PInput.HostPointerPress(point);
                step = 1;
                return;
            case 1:
                PInput.HostPointerRelease(point);
                step = twice ? 2 : 0;
                secondPressAt = Platform.Timing.Time.unscaledTime + BotTap.DoubleTapGap;
                return;
            case 2:
                if (Platform.Timing.Time.unscaledTime < secondPressAt) return;
                PInput.HostPointerPress(point);
                twice = false;
                step = 1;
                return;
        }
    }
}
