using System.Numerics;
using Sizzle.Game.Progression;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The icons of the boosts switched on for the level: a small two-by-two block in the HUD strip between the
/// side-target sign and the pause button (below the strip the customers' bubbles need the room), hidden until applied.
/// </summary>
public static class PowerUpIconsBuilder
{
    public const string Row = "PowerUps";

    // Sized so the block's two rows fit inside the strip's 112 units, clear of the gold trim under it.
    private static readonly Vector2 RowAt = new(CookingLayout.SideTargetX + 125f, CookingLayout.HudRowY);
    private const float Spacing = 54f;
    private const float IconScale = 0.4f;

    /// <summary>Builds the icons under <paramref name="parent"/> and gives them to <paramref name="powerUp"/>.</summary>
    public static void Build(GameObject parent, PowerUp powerUp, RestaurantManagerScr controller)
    {
        powerUp.resturantManager = controller;
        var row = Node(parent, Row, RowAt);
        var icons = BoostButtonsBuilder.Icons;
        powerUp.powerUpImages = new Image[icons.Length];
        powerUp.positions = new Transform[icons.Length];
        for (int n = 0; n < icons.Length; n++)
        {
            var at = new Vector2((n % 2 - 0.5f) * Spacing, (0.5f - n / 2) * Spacing);
            var icon = PictureNode(row, BoostButtonsBuilder.Names[n], icons[n], at);
            Scale(icon.gameObject, IconScale);
            icon.gameObject.SetActive(false);
            powerUp.powerUpImages[n] = icon;
            powerUp.positions[n] = icon.transform;
        }
    }
}
