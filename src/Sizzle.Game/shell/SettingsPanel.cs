using Sizzle.Game.Data;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The settings panel: music and effects volume sliders, fullscreen on or off, the first-time hints on again, and
/// the way to a progress reset (which asks first). The music slider and the sound popup's music switch ("BgSound")
/// agree: music off shows the slider at 0, and moving it up switches music on; moving it to 0 switches it off.
/// </summary>
public class SettingsPanel : Behaviour
{
    public Scrollbar music = null!;
    public Scrollbar effects = null!;
    public Image fullscreenLook = null!;
    public Text fullscreenText = null!;
    public Sprite onSprite = null!;
    public Sprite offSprite = null!;
    public Text hintsNote = null!;
    public GameObject resetQuestion = null!;

    /// <summary>Below this the music counts as switched off.</summary>
    public const float Silent = 0.02f;

    [NonSerialized] private bool bound;

    protected override void OnEnable()
    {
        if (!bound)
        {
            music.onValueChanged.AddListener(OnMusic);
            effects.onValueChanged.AddListener(OnEffects);
            bound = true;
        }
        bool musicOn = SavedState.GetInt(GameConstants.bgSound, 1) == 1;
        music.SetValueWithoutNotify(musicOn ? PlayerSettings.MusicVolume : 0f);
        effects.SetValueWithoutNotify(PlayerSettings.EffectsVolume);
        ShowFill(music);
        ShowFill(effects);
        ShowFullscreen();
        hintsNote.text = "";
    }

    protected override void OnDisable() => PlayerSettings.Save();

    /// <summary>The button sound of whichever sound service is live when the button is pressed.</summary>
    public static void PlayClick()
    {
        if (SoundManager.sound != null) SoundManager.sound.ButtonSound();
    }

    /// <summary>The music slider moved.</summary>
    public void OnMusic(float value)
    {
        ShowFill(music);
        bool musicOn = SavedState.GetInt(GameConstants.bgSound, 1) == 1;
        if (value < Silent)
        {
            if (musicOn)
            {
                SavedState.SetInt(GameConstants.bgSound, 0);
                if (SoundManager.sound != null) SoundManager.sound.StopMusic();
            }
            return;
        }
        PlayerSettings.MusicVolume = value;
        if (!musicOn)
        {
            SavedState.SetInt(GameConstants.bgSound, 1);
            if (SoundManager.sound != null) SoundManager.sound.PlayeBgSound();
        }
    }

    /// <summary>The effects slider moved.</summary>
    public void OnEffects(float value)
    {
        ShowFill(effects);
        PlayerSettings.EffectsVolume = value;
    }

    // The bar fills up to the knob's centre.
    private static void ShowFill(Scrollbar slider)
    {
        var t = slider.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var image = t.GetChild(i).GetComponent<Image>();
            if (image != null && image.fillMethod == FillMethod.Horizontal) image.fillAmount = slider.size / 2f + slider.value * (1f - slider.size);
        }
    }

    public void OnClickFullscreen()
    {
        PlayerSettings.Fullscreen = !PlayerSettings.Fullscreen;
        ShowFullscreen();
        PlayerSettings.Save();
    }

    public void OnClickHintsAgain()
    {
        FirstTimeHints.SwitchOnAgain();
        hintsNote.text = "Hints will show again";
    }

    public void OnClickResetProgress() => resetQuestion.SetActive(true);

    private void ShowFullscreen()
    {
        fullscreenLook.sprite = PlayerSettings.Fullscreen ? onSprite : offSprite;
        fullscreenText.text = PlayerSettings.Fullscreen ? "On" : "Off";
    }
}
