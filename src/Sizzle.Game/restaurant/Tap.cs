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
}
