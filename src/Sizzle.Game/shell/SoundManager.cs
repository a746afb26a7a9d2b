using Sizzle.Game.Data;
using Sizzle.Platform.Core;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Shell;

/// <summary>
/// The one sound service: music on <see cref="bgSound"/> chosen by scene, effects as overlapping one-shots on
/// <see cref="otherSound"/>. The first instance is kept across scene loads; a later duplicate removes itself.
/// The "BgSound" switch affects the music only.
/// </summary>
public class SoundManager : Behaviour
{
    /// <summary>The live service; empty until the first one is created.</summary>
    public static SoundManager sound = null!;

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


    static SoundManager()
    {
        ProcessState.Register(ResetProcessState);
    }

    /// <summary>Back to process start: no service.</summary>
    public static void ResetProcessState() => sound = null!;

    protected override void Awake()
    {
        if (sound == null)
        {
            sound = this;
            DontDestroyOnLoad(gameObject);
            return;
        }
        if (sound != this)
            Destroy(gameObject);
    }

    protected override void Start()
    {
        // A duplicate that removed itself plays nothing.
        if (sound != this)
            return;
        PlayeBgSound();
    }

    /// <summary>Assigns the active scene's music and starts it when music is on ("BgSound" 1, written as 1 when absent).</summary>
    public void PlayeBgSound()
    {
        int index = MusicIndexFor(SceneManager.GetActiveScene().name);
        bgSound.clip = index < bgClips.Length ? bgClips[index] : null;
        if (!SavedState.HasKey(GameConstants.bgSound))
            SavedState.SetInt(GameConstants.bgSound, 1);
        if (SavedState.GetInt(GameConstants.bgSound) == 1 && !bgSound.isPlaying)
            bgSound.Play();
    }

    /// <summary>Which of <see cref="bgClips"/> (and <see cref="SoundClips.Music"/>) <paramref name="scene"/> plays.</summary>
    public static int MusicIndexFor(string scene) => scene == SceneNames.MainMenu ? 0 : scene == SceneNames.LevelSelection ? 1 : 2;

    public void StopMusic() => bgSound.Stop();

    public void ButtonSound() => Effect(buttons.Length > 0 ? buttons[0] : null);

    public void PlayPopupSound() => Effect(popUpSound);

    public void PlayPopInSound() => Effect(popInSound);

    public void PlayItemPlacementSound() => Effect(itemPlacement);

    public void PlayServeItemSound() => Effect(serveItem);

    public void PlayTrashSound() => Effect(trashBin);

    public void PlayOrderBoxSound() => Effect(characterOrderboxSound);

    public void PlayRewardSound() => Effect(giveReward);

    public void PlayErrorSound() => Effect(errorSound);

    public void CookingSound() => Effect(cookingSound);

    public void PlayCookedFoodSound() => Effect(foodCookedSound);

    public void PlayCakePlaceSound() => Effect(cakePlace);

    public void PlayLevelPass() => Effect(levelPass);

    public void PlayLevelFail() => Effect(levelFail);

    public void PlayUpgradeItemSound() => Effect(upgradeSound);

    public void PlayCoinParchaseSound() => Effect(coinPurchase);

    public void PlayComboSound() => Effect(comboSound);

    public void SauceSound() => Effect(sauceSound);

    public void PlayThrowItemSound() => Effect(throwItem);

    private void Effect(AudioClip? clip) => otherSound.PlayOneShot(clip);
}
