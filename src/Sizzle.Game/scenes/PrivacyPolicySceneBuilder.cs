using System.Numerics;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds "privacy_policy_scene", the entry scene: the game's name over the steakhouse and a welcome panel asking the
/// player to accept the privacy policy, with Accept, Exit and the policy itself. It makes no sound: the sound service
/// starts in the main menu, with the menu's music.
/// </summary>
public static class PrivacyPolicySceneBuilder
{
    public const string SceneName = SceneNames.PrivacyPolicy;

    public const string Welcome =
        "Sizzle keeps your progress and settings on this computer, and nothing leaves it. "
        + "Please read the privacy policy and accept it to start cooking.";

    private static readonly Vector2 WindowAt = Vector2.Zero;

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        var root = new GameObject(MenuPaths.Consent);
        PictureNode(root, "Background", "bg_steakhouse", Vector2.Zero);
        Dim(root, "Dim", Color.black.WithAlpha(0.45f), hits: false);
        Bold(Label(root, "Name", new Vector2(0f, 420f), new Vector2(1000f, 160f), "Sizzle", Gold), 130f, Brown, 8f);

        var consent = root.AddComponent<privacyPolicyScript>();
        consent.privacyLink = ShellSettings.ConsentPrivacyLink;

        var window = PictureNode(root, "Window", "panel_big", WindowAt, hits: true).gameObject;
        Title(window, new Vector2(0f, 285f), "Welcome!", ownRibbon: true);
        Words(window, "Text", new Vector2(0f, 110f), new Vector2(780f, 220f), Welcome, BodySize);
        BigButton(window, "Privacy", "button_grey", new Vector2(0f, -60f), 0.8f, "Privacy", "icon_privacy", consent.PrivacyPolicy);
        BigButton(window, "Exit", "button_red", new Vector2(-200f, -215f), "Exit", null, consent.OnClickExit);
        BigButton(window, "Accept", "button_green", new Vector2(200f, -215f), "Accept", null, consent.OnClickAccept);

        consent.privacyPage = PrivacyPageBuilder.Build(root, pops: false);
    }
}
