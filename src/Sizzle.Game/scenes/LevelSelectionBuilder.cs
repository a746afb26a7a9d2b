using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds "2LevelSelection", the level map: the land with its winding road and the 21 level buttons on a sideways
/// scrolling view, the top bar with lives, coins, gems and keys, and the map's panels (level start, lives, keys,
/// used-up level, coming level, shop, leave).
/// </summary>
public static class LevelSelectionBuilder
{
    public const string SceneName = SceneNames.LevelSelection;

    /// <summary>Registers the builder under <see cref="SceneName"/>.</summary>
    public static void Register() => SceneManager.Register(SceneName, () => Build());

    /// <summary>Builds the scene; the returned canvas holds its parts.</summary>
    public static MapCanvas Build()
    {
        SoundServiceBuilder.Build();
        var levelData = new GameObject(CookingPaths.LevelData).AddComponent<LevelData>();
        var root = new GameObject(MapPaths.Root);
        var hub = Node<LevelUiManager>(root, "Hub", Vector2.Zero);
        var manager = Node<LevelManager>(root, "LevelManager", Vector2.Zero);
        manager.levelUiManager = hub;
        manager.powerUp = Node<PowerUp>(root, "PowerUp", Vector2.Zero);

        // Land and road, then the level buttons on it.
        var land = BuildLand(root, manager);
        BuildLevelButtons(land, manager);

        // Top bar.
        var topBar = Node(root, "TopBar", new Vector2(0f, MapLayout.TopBarY));
        var panels = Node(root, "Panels", Vector2.Zero);
        var map = new MapCanvas { Root = root, Land = land, TopBar = topBar, Panels = panels, Hub = hub, LevelManager = manager };
        hub.topPanelUi = MapTopBarBuilder.Build(map);

        // Panels, drawn over everything above in this order.
        MapPanelsBuilder.Build(map, levelData);
        BuildExtras(map);
        MapPanelsBuilder.BuildExitPanel(map);
        return map;
    }

    /// <summary>
    /// The map's parts beyond the levels, the energy and the shop: the boost buttons along the bottom left, the
    /// upgrade shop's button at the bottom right and the shop itself with its confirmation among the panels. The
    /// level-start panel's Upgrade opens the shop on the tab of the chosen level's restaurant.
    /// </summary>
    private static void BuildExtras(MapCanvas map)
    {
        var start = map.Hub.targetPanelUi;
        var upgrades = UpgradePanelBuilder.Build(map.Panels, map.Hub);
        start.upgradePanelTable1 = upgrades.OpenSteakhouse;
        start.upgradePanelTable2 = upgrades.OpenStreet;
        map.Hub.upgradeManager = upgrades.Shop;
        map.Hub.UpgradeItemPanel = upgrades.Shop;
        var boosts = BoostButtonsBuilder.Build(map.Root, map.Panels, map.Hub, MapLayout.BoostsAt);
        var upgradesButton = UpgradePanelBuilder.BuildMapButton(map.Root, MapLayout.UpgradesAt, upgrades);
        HintsBuilder.BuildMap(map, boosts.Row, upgradesButton, upgrades.Shop);
        // The row, the button and the hints were added after the panels: the panels stay on top.
        map.Panels.transform.SetAsLastSibling();
    }

    private static GameObject BuildLand(GameObject root, LevelManager manager)
    {
        var view = Node(root, "View", Vector2.Zero);
        var mask = view.AddComponent<RectMask>();
        mask.size = new Vector2(1920f, 1080f);
        // The map opens at its left end, where the road starts.
        var land = Node(view, "Land", new Vector2((MapLayout.LandWidth - MapLayout.TileWidth) / 2f, 0f));
        for (int i = 0; i < MapLayout.Tiles; i++)
        {
            float x = (i - (MapLayout.Tiles - 1) / 2f) * MapLayout.TileWidth;
            // The land takes the presses that start a drag.
            PictureNode(land, "Tile" + Num(i), "map_land_" + Num(i), new Vector2(x, 0f), hits: true);
        }

        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = land.transform;
        scroll.viewport = view.transform;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.contentWidth = MapLayout.LandWidth;

        var track = PictureNode(root, "Scrollbar", "scroll_track", MapLayout.ScrollbarAt, hits: true);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.handle = PictureNode(track.gameObject, "Handle", "scroll_handle", Vector2.Zero).transform;
        bar.size = MapLayout.TileWidth / MapLayout.LandWidth;
        scroll.horizontalScrollbar = bar;
        manager.content = scroll;
        return land;
    }

    private static void BuildLevelButtons(GameObject land, LevelManager manager)
    {
        var levels = Node(land, "Levels", Vector2.Zero);
        var locked = Sprite("level_locked");
        var next = Sprite("level_next");
        // The street-food counter's level wears its teal and sunny yellow.
        var nextStreet = Sprite("level_next_street");
        var cleared = Sprite("level_cleared");
        for (int n = 1; n <= MapLayout.Levels; n++)
        {
            var image = PictureNode(levels, "Level" + Num(n), "level_next", MapLayout.LevelAt(n), hits: true);
            var go = image.gameObject;
            var button = go.AddComponent<Button>();
            button.targetGraphic = image;
            var shine = go.AddComponent<Shine>();
            shine.width = 36f;
            shine.enabled = false;

            var entry = go.AddComponent<LevelButtons>();
            entry.levelManager = manager;
            entry.levelNumber = n;
            entry.lockedSprite = locked;
            entry.unClearSprite = Restaurants.IsSecond(n) ? nextStreet : next;
            entry.clearSprite = cleared;
            entry.levelNumberText = Label(go, "Number", new Vector2(0f, 4f), new Vector2(120f, 80f), Num(n), White);
            Bold(entry.levelNumberText, NumberSize, Brown, 4f);
            entry.stars = new GameObject?[3];
            for (int i = 0; i < 3; i++)
            {
                var star = PictureNode(go, "Star" + Num(i), "star_filled", MapLayout.StarAt[i]).gameObject;
                Scale(star, MapLayout.StarScale);
                star.SetActive(false);
                entry.stars[i] = star;
            }
            entry.KeyImage = PictureNode(go, "Key", "icon_key", MapLayout.KeyAt);
            Scale(entry.KeyImage.gameObject, MapLayout.KeyScale);
            manager.levelButtons.Add(entry);
        }
        // Over the buttons, so it is drawn on top of its level.
        var marker = PictureNode(levels, "NextMarker", "map_pointer", Vector2.Zero).gameObject;
        marker.SetActive(false);
        manager.nextMarker = marker.transform;
    }
}
