using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// The boosts between the map and a level: on the level map it clears the switched-on flags; in a restaurant it
/// switches the armed boosts on at level start and shows their icons.
/// </summary>
public class PowerUp : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public Transform[] positions = [];
    public bool[] positionStatus = new bool[4];
    public bool isDoubleCoins;
    public bool isInstantCooking;
    public bool isHappyCustomers;
    public bool isBurntSave;

    /// <summary>The icon of each active boost, by boost number.</summary>
    public Image[] powerUpImages = [];

    /// <summary>The level map starts: nothing is switched on.</summary>
    public void resetPowerUps()
    {
        for (int i = 0; i < positionStatus.Length; i++)
            positionStatus[i] = false;
        for (int n = 0; BoostKeys.Of(n) is { } keys; n++)
            SavedState.SetInt(keys.SwitchedOn, 0);
    }

    /// <summary>The level starts: every boost switched on on the map takes effect.</summary>
    public void activeAnyPowerUpAvailable()
    {
        isHappyCustomers = Arm(0);
        isBurntSave = Arm(1);
        isInstantCooking = Arm(2);
        isDoubleCoins = Arm(3);
    }

    public void activePowerUp(int powerUpNumber)
    {
        for (int i = 0; i < positionStatus.Length; i++)
        {
            if (positionStatus[i])
                continue;
            positionStatus[i] = true;
            break;
        }
        resturantManager.activePowerUp(powerUpNumber);
        if ((uint)powerUpNumber < (uint)powerUpImages.Length && powerUpImages[powerUpNumber] != null)
            powerUpImages[powerUpNumber].gameObject.SetActive(true);
    }

    // Boost number n takes effect when it was left switched on on the map.
    private bool Arm(int boostNumber)
    {
        bool on = BoostKeys.Of(boostNumber) is { } keys && SavedState.GetInt(keys.SwitchedOn, 0) == 1;
        if (on)
            activePowerUp(boostNumber);
        return on;
    }
}
