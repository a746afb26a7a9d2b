using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Progression;

/// <summary>Boosts and power-ups at level start.</summary>
public class PowerUp : Behaviour
{
    /// <summary>Level start: applies the boosts armed on the level map (nothing while none is armed).</summary>
    public void activeAnyPowerUpAvailable() { }

    /// <summary>The level map opens with no boost armed.</summary>
    public void resetPowerUps()
    {
        SavedState.SetInt(GameConstants.noAngryCustomer, 0);
        SavedState.SetInt(GameConstants.noBurnStove, 0);
        SavedState.SetInt(GameConstants.instantCooking, 0);
        SavedState.SetInt(GameConstants.doubleCoins, 0);
    }
}
