using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;
using LoadingScreen = Sizzle.Game.Shell.LoadingScene;

namespace Sizzle.Game.Scenes;

/// <summary>Builds "LoadingScene": the dimmed steakhouse, the game's name, the loading bar with its percentage, and a tip.</summary>
public static class LoadingSceneBuilder
{
    public const string SceneName = SceneNames.Loading;

    public const string Root = "Loading";
    public const string Bar = "Loading/Bar";
    public const string BarFill = "Loading/Bar/Fill";
    public const string Percentage = "Loading/Percentage";
    public const string Tip = "Loading/Tip";

    /// <summary>Shown until the first three levels are passed.</summary>
    public const string FirstTip = "Loading the kitchen...";

    private static readonly string[] Tips =
    [
        "Tap a cooked steak before it burns!",
        "Salad and sauce make a plate worth more.",
        "Angry customers leave without paying in full.",
        "Double-tap a wrong plate to throw it away.",
        "Upgrade your stoves to cook faster.",
        "Keys open the levels after level 10.",
        "Juice is ready when the glass is full.",
    ];

    /// <summary>Registers the builder under <see cref="SceneName"/>.</summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        SoundServiceBuilder.Build();
        var root = new GameObject(Root);
        PictureNode(root, "Background", "bg_steakhouse", Vector2.Zero);
        Dim(root, "Dim", Color.black.WithAlpha(0.55f), hits: false);

        // Where and as large as the main menu draws it, so the name stays put from the menu to the loading screen
        // (lower, it ran across the window sills).
        var name = Label(root, "Name", new Vector2(0f, 300f), new Vector2(1100f, 220f), "Sizzle", Gold);
        Bold(name, 190f, Brown, 10f);

        var screen = root.AddComponent<LoadingScreen>();
        var bar = PictureNode(root, "Bar", "loading_bar_bg", new Vector2(0f, -60f)).gameObject;
        screen.LoadingBar = PictureNode(bar, "Fill", "loading_bar_fill", Vector2.Zero);
        screen.LoadingBar.fillMethod = FillMethod.Horizontal;
        screen.LoadingBar.fillAmount = 0f;

        screen.percentageText = Number(root, "Percentage", new Vector2(-50f, 30f), Cream, TextAlignment.MiddleRight);
        var percent = Number(root, "PercentSign", new Vector2(140f, 30f), Cream, TextAlignment.MiddleLeft);
        percent.text = "%";

        screen.tipText = Label(root, "Tip", new Vector2(0f, -200f), new Vector2(1500f, 70f), FirstTip, Cream);
        Bold(screen.tipText, BodySize, Brown, 3f);
        screen.tipString = (string[])Tips.Clone();
    }
}
