/*
 * Lays out a plain level list in code: a dimmed backdrop with a ribbon title, then a centred grid
 * of round buttons. Register hands Build to the scene manager under the level selection's name.
 * Build computes each level's grid position and passes it to BuildButton, which creates the
 * picture, number, hidden stars and click handler. No state is kept between builds; what a button
 * needs is stored on its own StandInLevelButton.
 */
using System.Numerics;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;
using Sizzle.Game.Data;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds a plain "2LevelSelection": levels 1 to 21 as round buttons in three rows that start the chosen level.
/// It stands in for the level map until the map exists, so a result's Next or Map leads somewhere playable.
/// </summary>
public static class LevelSelectionStandInBuilder
{
    public const string SceneName = SceneNames.LevelSelection;

    public const string Root = "LevelList";

    /// <summary>The button of level <paramref name="level"/> (1 to 21).</summary>
    public static string LevelButton(int level) => Root + "/Levels/Level" + Num(level);

    public const int Levels = GameConstants.LastLevel;
    private const int Columns = 7;
    private const float Spacing = 190f;
    private static readonly Vector2 GridCentre = new(0f, -60f);

    /// <summary>Registers the builder under <see cref="SceneName"/>.</summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        SoundServiceBuilder.Build();
        var root = new GameObject(Root);
        PictureNode(root, "Background", "bg_steakhouse", Vector2.Zero);
        var dim = PictureNode(root, "Dim", "dim", Vector2.Zero);
        dim.size = new Vector2(1920f, 1080f);
        dim.color = Color.black.WithAlpha(0.45f);
        var ribbon = PictureNode(root, "Ribbon", "ribbon", new Vector2(0f, 400f)).gameObject;
        Bold(Label(ribbon, "Title", new Vector2(0f, 8f), new Vector2(460f, 90f), "Choose a Level", Cream), TitleSize, Brown, 4f);

        // This name and the "Level" names below it must match the path LevelButton returns.
        var grid = Node(root, "Levels", GridCentre);
        // Rounds up so a part-filled last row still counts: 21 levels in 7 columns give (21 + 6) /
        // 7 = 3 rows.
        int rows = (Levels + Columns - 1) / Columns;
        for (int level = 1; level <= Levels; level++)
        {
            int col = (level - 1) % Columns, row = (level - 1) / Columns;
            // Centres the grid on its node, with y falling as rows go down: level 9 has col 1, row
            // 1, so it sits at (-380, 0).
            var at = new Vector2((col - (Columns - 1) / 2f) * Spacing, ((rows - 1) / 2f - row) * Spacing);
            BuildButton(grid, level, at);
        }
    }

    private static void BuildButton(GameObject grid, int level, Vector2 at)
    {
        var image = PictureNode(grid, "Level" + Num(level), "button_round_green", at, hits: true);
        var go = image.gameObject;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        var number = Label(go, "Number", new Vector2(0f, 8f), new Vector2(120f, 80f), Num(level), White);
        Bold(number, NumberSize, Brown, 4f);

        var entry = go.AddComponent<StandInLevelButton>();
        entry.levelNumber = level;
        entry.button = button;
        entry.stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var star = PictureNode(go, "Star" + Num(i), "star_filled", new Vector2(-38f + 38f * i, -62f)).gameObject;
            Scale(star, 0.3f);
            // Hidden here because no progress is read while building.
            star.SetActive(false);
            entry.stars[i] = star;
        }
        // Bound to this button's own entry, so the click uses that entry's level number.
        button.onClick.AddListener(entry.OnClick);
    }
}
