using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>Base of every tappable component.</summary>
public class Tap : Behaviour, ITapHandler
{
    /// <summary>The tap flag: set by the stations on the items that may be sent on by a tap (a cooked item, a placed glass).</summary>
    public bool isEnableTap;

    /// <summary>The platform's tap on this object's hit-testing image.</summary>
    public void OnTap() => OnPointerClick();

    /// <summary>The on-tap operation; components that react only in some states test <see cref="isEnableTap"/> themselves.</summary>
    public virtual void OnPointerClick() { }

    /// <summary>Pointer down: does nothing.</summary>
    public virtual void OnPointerDown() { }

    /// <summary>Pointer up: does nothing.</summary>
    public virtual void OnPointerUp() { }

    /// <summary>
    /// After an item is sent on: a station that takes an item moves it under itself, so one still under
    /// <paramref name="from"/> was taken by nobody (and is on its way out); the tap did nothing and
    /// <paramref name="tapped"/> says so. True when it answered.
    /// </summary>
    protected static bool AnswerIfUntaken(Transform item, Transform from, Transform? tapped = null)
    {
        if (item.parent != from) return false;
        Fx.TapAnswer.Refuse(tapped ?? from);
        return true;
    }
}
