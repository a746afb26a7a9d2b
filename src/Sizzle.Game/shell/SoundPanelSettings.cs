using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>The main menu's sound popup.</summary>
public class SoundPanelSettings : Behaviour
{
    public Image musicOn = null!;
    public Image soundOff = null!;
    public Sprite? musicClickSprite;
    public Sprite? musicUnClickSprite;
    public Sprite? soundClickSprite;
    public Sprite? soundUnClickSprite;

    public void OnClickSoundOn() { }
    public void OnClickSoundOff() { }
    public void OnClickCross() { }
}
