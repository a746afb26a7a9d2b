using System.Numerics;
using Sizzle.Game.Progression;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The level map while it is being built: its parts and hubs, for the builders that add their own panels and
/// buttons to it (the upgrade shop, the boosts). Panels go under <see cref="Panels"/>, drawn over the land and the top bar.
/// </summary>
public sealed class MapCanvas
{
    /// <summary>The scene's root ("Map").</summary>
    public required GameObject Root { get; init; }

    /// <summary>The land that scrolls; a child placed here moves with the level buttons.</summary>
    public required GameObject Land { get; init; }

    /// <summary>The bar along the top (lives, coins, gems, keys).</summary>
    public required GameObject TopBar { get; init; }

    /// <summary>Where popup panels live; later children draw over earlier ones.</summary>
    public required GameObject Panels { get; init; }

    public required LevelUiManager Hub { get; init; }
    public required LevelManager LevelManager { get; init; }

    /// <summary>
    /// A new popup panel under <see cref="Panels"/>: hidden until shown, over a dimmed backdrop, with its window picture
    /// (<paramref name="window"/>: "panel_small" or "panel_big") and popup animation.
    /// </summary>
    public (GameObject panel, GameObject window, AnimationPopUp popup) Panel(string name, string window) =>
        PanelKit.Panel(Panels, name, window);

    /// <summary>A new object in the bar along the top, at canvas x <paramref name="x"/> on its row.</summary>
    public GameObject TopBarSlot(string name, float x) => SceneKit.Node(TopBar, name, new Vector2(x, MapLayout.TopRowY - MapLayout.TopBarY));
}
