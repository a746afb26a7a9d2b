using System.Numerics;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Where things sit on the level map. The land is three 1920-wide pictures side by side, scrolled sideways; the road
/// drawn in them (map_land_0 to _2) follows <see cref="RoadY"/>, and the level buttons stand on it, level 1 nearest
/// the steakhouse, the last one before the street-food counter. Land coordinates are centred on the land.
/// </summary>
public static class MapLayout
{
    public const int Levels = 21;
    public const int Tiles = 3;
    public const float TileWidth = 1920f;
    public const float LandWidth = Tiles * TileWidth;

    // The buttons' spacing keeps the next level in view wherever the opening scroll stops (it stops at
    // progress / 21 - 0.3 of the way along).
    public const float FirstLevelX = -2580f, Spacing = 183f;
    private const float RoadMid = -70f, RoadAmplitude = 175f, RoadPeriod = 1280f, RoadPhase = 0.35f;

    /// <summary>The road's height at land x (y up).</summary>
    public static float RoadY(float x) =>
        RoadMid + RoadAmplitude * MathF.Sin(2f * MathF.PI * (x - FirstLevelX) / RoadPeriod + RoadPhase);

    /// <summary>Where level <paramref name="level"/>'s button stands on the land.</summary>
    public static Vector2 LevelAt(int level)
    {
        float x = FirstLevelX + (level - 1) * Spacing;
        return new Vector2(x, RoadY(x));
    }

    // Level buttons: the stars in an arc above, the key mark at the lower right.
    public const float StarScale = 0.34f;
    public static readonly Vector2[] StarAt = [new(-40f, 62f), new(0f, 74f), new(40f, 62f)];
    public static readonly Vector2 KeyAt = new(46f, -40f);
    public const float KeyScale = 0.62f;

    // The top bar along the canvas top.
    public const float TopBarY = 475f, TopRowY = 482f;
    // The four boxes are all one size, spaced evenly between Home and the shop.
    public const float HomeX = -870f, LivesX = -611f, CoinsX = -197f, GemsX = 195f, KeysX = 609f, ShopX = 870f;
    public const float RoundButtonScale = 0.72f;
    public static readonly Vector2 BoxIcon = new(-125f, 0f);
    public static readonly Vector2 BoxPlus = new(170f, 0f);

    // The boost buttons along the bottom left, the upgrade shop's button at the bottom right, their captions clear
    // of the scrollbar.
    public static readonly Vector2 BoostsAt = new(-470f, -380f);
    public static readonly Vector2 UpgradesAt = new(820f, -380f);

    // The scrollbar under the land.
    public static readonly Vector2 ScrollbarAt = new(0f, -505f);

    // Small panels (700 x 450): a separate ribbon over the top edge, the cream below.
    public static readonly Vector2 SmallRibbon = new(0f, 215f);
    public const float SmallButtonY = -140f, SmallButtonScale = 0.8f;

    // The big panel (900 x 700) of the shop.
    public static readonly Vector2 BigRibbon = new(0f, 285f);
}
