/*
 * Gives the slash-separated names that lead from the scene's root down to single objects of the
 * level map, so a caller can find them without a reference. Most are literals that repeat the
 * names used by the map's builders, so renaming an object there means changing its path here, with
 * no compile error as a reminder. The target and shop panels take their names from their builders'
 * constants instead.
 */
using System.Globalization;

namespace Sizzle.Game.Scenes;

/// <summary>Object paths of the level map, for tests, the bot and tap-by-path.</summary>
public static class MapPaths
{
    /// <summary>
    /// The other paths spell this name out, so changing it here alone does not move them.
    /// </summary>
    public const string Root = "Map";
    public const string View = "Map/View";
    public const string Land = "Map/View/Land";
    /// <summary>
    /// LevelButton builds on this: level 7 gives "Map/View/Land/Levels/Level7". It does not check
    /// the range.
    /// </summary>
    public const string Levels = "Map/View/Land/Levels";
    public const string Scrollbar = "Map/Scrollbar";
    public const string Manager = "Map/LevelManager";

    /// <summary>The button of level <paramref name="level"/> (1 to 21).</summary>
    public static string LevelButton(int level) => Levels + "/Level" + level.ToString(CultureInfo.InvariantCulture);

    public const string TopBar = "Map/TopBar";
    /// <summary>
    /// The slot only carries the scale; the Button component is on the child, so the path must go
    /// down to it.
    /// </summary>
    public const string Home = "Map/TopBar/HomeSlot/Home";
    public const string Lives = "Map/TopBar/Lives/Value";
    public const string Countdown = "Map/TopBar/Lives/Countdown";
    public const string AddLives = "Map/TopBar/Lives/Add";
    public const string Coins = "Map/TopBar/Coins/Value";
    public const string Gems = "Map/TopBar/Gems/Value";
    public const string AddGems = "Map/TopBar/Gems/Add";
    public const string Keys = "Map/TopBar/Keys/Value";
    public const string Shop = "Map/TopBar/ShopSlot/Shop";

    public const string Panels = "Map/Panels";
    public const string TargetPanel = "Map/Panels/" + TargetPanelBuilder.Name;
    public const string TargetPlay = TargetPanel + "/" + TargetPanelBuilder.Play;
    public const string TargetClose = TargetPanel + "/" + TargetPanelBuilder.Close;

    public const string BuyEnergy = "Map/Panels/BuyEnergyPanel";
    /// <summary>
    /// BigButton adds the "BuySlot" holder only for a scale other than 1. Building the button at
    /// full scale would remove that step and break this path.
    /// </summary>
    public const string BuyEnergyBuy = "Map/Panels/BuyEnergyPanel/Window/BuySlot/Buy";
    public const string BuyEnergyPrice = "Map/Panels/BuyEnergyPanel/Window/Price/Value";
    /// <summary>
    /// Built inactive, so the object existing does not mean the message is showing.
    /// </summary>
    public const string BuyEnergyShortfall = "Map/Panels/BuyEnergyPanel/Window/Shortfall";
    public const string BuyEnergyClose = "Map/Panels/BuyEnergyPanel/Window/Close";

    public const string KeyNotFilled = "Map/Panels/KeyNotFilled";
    public const string KeyNotFilledOk = "Map/Panels/KeyNotFilled/Window/OkSlot/Ok";
    public const string FindaJob = "Map/Panels/FindaJobPanel";
    public const string FindaJobOk = "Map/Panels/FindaJobPanel/Window/OkSlot/Ok";
    public const string ComingLevel = "Map/Panels/NextUpCommingLevel";
    public const string ComingLevelPlay = "Map/Panels/NextUpCommingLevel/Window/PlaySlot/Play";
    /// <summary>
    /// CloseButton adds its button straight to the window, so there is no slot step.
    /// </summary>
    public const string ComingLevelClose = "Map/Panels/NextUpCommingLevel/Window/Close";

    public const string ShopPanel = "Map/Panels/" + ShopPanelBuilder.Name;
    public const string ExitPanel = "Map/Panels/LevelExitPanel";
    public const string ExitMenu = "Map/Panels/LevelExitPanel/Window/MenuSlot/Menu";
    public const string ExitStay = "Map/Panels/LevelExitPanel/Window/StaySlot/Stay";
}
