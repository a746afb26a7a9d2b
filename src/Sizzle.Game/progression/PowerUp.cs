using Sizzle.Platform.Objects;

namespace Sizzle.Game.Progression;

/// <summary>Boosts and power-ups at level start.</summary>
public class PowerUp : Behaviour
{
    /// <summary>Applies the boosts armed on the level map; the boost work fills it in.</summary>
    public void activeAnyPowerUpAvailable() { }
}
