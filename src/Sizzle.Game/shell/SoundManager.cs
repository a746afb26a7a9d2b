using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Shell;

/// <summary>The persistent sound service.</summary>
public class SoundManager : Behaviour
{
    public static SoundManager? sound;

    public AudioSource bgSound = null!;
    public AudioSource otherSound = null!;
    public AudioClip?[] bgClips = [];
    public AudioClip?[] buttons = [];
    public AudioClip? itemPlacement;
    public AudioClip? taskComplete;
    public AudioClip? trashBin;
    public AudioClip? characterOrderboxSound;
    public AudioClip? levelFail;
    public AudioClip? levelPass;
    public AudioClip? coinPurchase;
    public AudioClip? serveItem;
    public AudioClip? foodCookedSound;
    public AudioClip? comboSound;
    public AudioClip? cakePlace;
    public AudioClip? upgradeSound;
    public AudioClip? cookingSound;
    public AudioClip? sauceSound;
    public AudioClip? popInSound;
    public AudioClip? popUpSound;
    public AudioClip? errorSound;
    public AudioClip? throwItem;
    public AudioClip? giveReward;

    public void ButtonSound() { }
    public void PlayPopupSound() { }
    public void PlayPopInSound() { }
    public void PlayItemPlacementSound() { }
    public void PlayServeItemSound() { }
    public void PlayTrashSound() { }
    public void PlayOrderBoxSound() { }
    public void PlayRewardSound() { }
    public void PlayErrorSound() { }
    public void CookingSound() { }
    public void PlayCookedFoodSound() { }
    public void PlayCakePlaceSound() { }
    public void PlayLevelPass() { }
    public void PlayLevelFail() { }
    public void PlayUpgradeItemSound() { }
    public void PlayCoinParchaseSound() { }
    public void PlayComboSound() { }
    public void SauceSound() { }
    public void PlayThrowItemSound() { }
    public void PlayeBgSound() { }
    public void StopMusic() { }
}
