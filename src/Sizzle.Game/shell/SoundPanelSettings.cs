using Sizzle.Game.Data;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>The main menu's sound popup: music on and music off, each showing whether it is the current choice.</summary>
public class SoundPanelSettings : Behaviour
{
    public Image musicOn = null!;
    public Image soundOff = null!;
    public Sprite? musicClickSprite;
    public Sprite? musicUnClickSprite;
    public Sprite? soundClickSprite;
    public Sprite? soundUnClickSprite;

    /// <summary>The show step: the buttons show the saved choice.</summary>
    protected override void OnEnable() => ShowChoice(SavedState.GetInt(GameConstants.bgSound) == 1);

    public void OnClickSoundOn()
    {
        SoundManager.sound.ButtonSound();
        SavedState.SetInt(GameConstants.bgSound, 1);
        SoundManager.sound.PlayeBgSound();
        ShowChoice(true);
    }

    public void OnClickSoundOff()
    {
        SavedState.SetInt(GameConstants.bgSound, 0);
        SoundManager.sound.StopMusic();
        ShowChoice(false);
    }

    /// <summary>The popup itself is closed by the main menu.</summary>
    public void OnClickCross() => SoundManager.sound.PlayPopupSound();

    private void ShowChoice(bool musicIsOn)
    {
        musicOn.sprite = musicIsOn ? musicClickSprite : musicUnClickSprite;
        soundOff.sprite = musicIsOn ? soundUnClickSprite : soundClickSprite;
    }
}
