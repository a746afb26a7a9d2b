using System.Numerics;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds "1Main": the game's name over the steakhouse, the menu column (Play, Settings), the corner links (privacy
/// policy, more games), the dark backdrop, the sound popup, the exit popup and the game's own privacy page. The
/// sound service and the video services start here.
/// </summary>
public static class MainMenuBuilder
{
    public const string SceneName = SceneNames.MainMenu;

    // The menu column: entries top to bottom from the first row, a row apart; high enough that an open sound or exit
    // popup hides the last one whole instead of leaving its bottom showing under the window.
    private static readonly Vector2 FirstRow = new(0f, -15f);
    private const float RowStep = 140f;

    // Corner links, drawn smaller, bottom left and bottom right.
    private static readonly Vector2 PrivacyAt = new(-700f, -450f), MoreGamesAt = new(700f, -450f);
    private const float CornerScale = 0.7f;

    // Small popups (700 x 450): a separate ribbon over the top edge, two buttons side by side at 0.8.
    private static readonly Vector2 SmallRibbon = new(0f, 215f);
    private const float SmallTextY = 55f, SmallButtonY = -105f, SmallButtonX = 160f, SmallButtonScale = 0.8f;

    // The tagline's ribbon just under the name; its face is a little above its centre.
    private static readonly Vector2 TaglineAt = new(0f, -132f), TaglineFace = new(0f, 7f);
    private const float TaglineSize = 40f, TaglineRibbonHeight = 0.9f;

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        SoundServiceBuilder.Build();
        AdsServicesBuilder.Build();
        var root = new GameObject(MenuPaths.MainMenu);
        PictureNode(root, "Background", "bg_steakhouse", Vector2.Zero);
        Dim(root, "Shade", Color.black.WithAlpha(0.3f), hits: false);
        BuildTitle(root);

        var menu = root.AddComponent<MainScene>();
        menu.privacyLink = ShellSettings.PrivacyLink;
        menu.moreGames = ShellSettings.MoreGamesLink;

        var column = Node(root, "Menu", Vector2.Zero);
        menu.playBtn = Entry(column, 0, "Play", "button_green", "Play", "icon_play", menu.Play);
        menu.settingsBtn = Entry(column, 1, "Settings", "button_red", "Settings", "icon_settings", menu.SoundSettings);

        var corner = Node(root, "Corner", Vector2.Zero);
        menu.privacyPolicyBtn = BigButton(corner, "Privacy", "button_grey", PrivacyAt, CornerScale, "Privacy", "icon_privacy", menu.PrivacyPolicy).gameObject;
        menu.moreGamesBtn = BigButton(corner, "MoreGames", "button_grey", MoreGamesAt, CornerScale, "More", "icon_more", menu.MoreGames).gameObject;

        // Drawn in this order: the privacy page under the backdrop, so the exit popup can open over it.
        menu.privacyPage = PrivacyPageBuilder.Build(root, pops: true);
        menu.popupBg = Dim(root, "PopupBg", DimColour).gameObject;
        menu.popupBg.SetActive(false);
        menu.soundPopup = BuildSoundPopup(root, menu);
        menu.exitPopup = BuildExitPopup(root, menu);
        BuildOptions(root, menu);
    }

    /// <summary>
    /// The sound popup's gear, at its top-left corner as on the pause panel: it closes the popup and opens the
    /// settings panel (volumes, fullscreen, hints, starting over).
    /// </summary>
    private static void BuildOptions(GameObject root, MainScene menu)
    {
        var settings = SettingsPanelBuilder.Build(root, pauses: false);
        SettingsGear(menu.soundPopup, "Options", settings.gameObject, SettingsPanel.PlayClick, menu.CloseSoundPopup);
    }

    /// <summary>One entry of the menu column, <paramref name="row"/> rows below the first; its click runs <paramref name="clicks"/>.</summary>
    private static GameObject Entry(GameObject column, int row, string name, string sprite, string text, string glyph, params Action[] clicks) =>
        BigButton(column, name, sprite, FirstRow - new Vector2(0f, row * RowStep), text, glyph, clicks).gameObject;

    private static void BuildTitle(GameObject root)
    {
        var title = Node(root, "Title", new Vector2(0f, 300f));
        Bold(Label(title, "Name", Vector2.Zero, new Vector2(1100f, 220f), "Sizzle", Gold), 190f, Brown, 10f);
        // The tagline rides a ribbon of its own: straight on the wall it crossed the window sills.
        // Under a popup's ribbon and window, so an open popup hides it whole.
        var ribbon = PictureNode(title, "TaglineRibbon", "ribbon", TaglineAt).gameObject;
        ribbon.transform.localScale = new Vector3(1f, TaglineRibbonHeight, 1f);
        Bold(Label(title, "Tagline", TaglineAt + TaglineFace, new Vector2(470f, 80f), "Cook it hot, serve it fast!", Cream), TaglineSize, Brown, 4f);
        Scale(PictureNode(title, "Steak", "steak_plated_2", new Vector2(-560f, -40f)).gameObject, 1.6f);
        Scale(PictureNode(title, "Juice", "juice_glass_2", new Vector2(560f, -40f)).gameObject, 1.6f);
    }

    private static GameObject BuildSoundPopup(GameObject root, MainScene menu)
    {
        var popup = PopupWindow(root, "SoundPopup", "Sound");
        var settings = popup.AddComponent<SoundPanelSettings>();
        settings.musicClickSprite = Sprite("button_green");
        settings.musicUnClickSprite = Sprite("button_grey");
        settings.soundClickSprite = Sprite("button_red");
        settings.soundUnClickSprite = Sprite("button_grey");
        Words(popup, "Text", new Vector2(0f, SmallTextY), new Vector2(600f, 60f), "Music", BodySize);
        var on = BigButton(popup, "MusicOn", "button_green", new Vector2(-SmallButtonX, SmallButtonY), SmallButtonScale, "On", "icon_sound_on", settings.OnClickSoundOn);
        var off = BigButton(popup, "MusicOff", "button_grey", new Vector2(SmallButtonX, SmallButtonY), SmallButtonScale, "Off", "icon_sound_off", settings.OnClickSoundOff);
        settings.musicOn = (Image)on.targetGraphic!;
        settings.soundOff = (Image)off.targetGraphic!;
        CloseButton(popup, settings.OnClickCross, menu.CloseSoundPopup);
        return popup;
    }

    private static GameObject BuildExitPopup(GameObject root, MainScene menu)
    {
        var popup = PopupWindow(root, "ExitPopup", "Leave Sizzle?");
        Words(popup, "Text", new Vector2(0f, SmallTextY), new Vector2(600f, 60f), "Your kitchen will wait for you.", BodySize);
        BigButton(popup, "No", "button_green", new Vector2(-SmallButtonX, SmallButtonY), SmallButtonScale, "Stay", null, menu.CloseExitPopup);
        BigButton(popup, "Yes", "button_red", new Vector2(SmallButtonX, SmallButtonY), SmallButtonScale, "Exit", null, menu.Exit);
        CloseButton(popup, menu.CloseExitPopup);
        return popup;
    }

    /// <summary>
    /// A small popup window at the centre with its ribbon title and the animator states the menu plays. Hidden from
    /// the start, so its show steps run only when the menu shows it.
    /// </summary>
    private static GameObject PopupWindow(GameObject root, string name, string title)
    {
        var window = Node(root, name, Vector2.Zero);
        window.SetActive(false);
        Picture(window, "panel_small", hits: true);
        Title(window, SmallRibbon, title, ownRibbon: false);
        Animator(window, [MainScene.OpenState, MainScene.CloseState]);
        return window;
    }
}
