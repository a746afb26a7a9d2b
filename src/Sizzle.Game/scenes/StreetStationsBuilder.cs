/*
 * Lays out the street kitchen's stations under the kitchen object and hands them to the
 * restaurant's managers. Build makes one parent node per group and passes it to a builder, which
 * creates the stations, links them to their manager and stores stoves, machines and presses in
 * fixed arrays whose index order tells the kinds apart. The managers on the controller must exist
 * beforehand, because the builders write into them. Stoves start active but flagged as locked,
 * while mincers, dough machines and presses start as inactive objects; nothing here opens them.
 */
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The street-food counter's cooking line: three qeema and three roti stoves (locked until the level start opens
/// them), three mince and three dough machines with their holders and item templates, three pressure machines and
/// the nachos machine (hidden until opened), and the bin. Closed machine spots show a padlock tile.
/// </summary>
internal static class StreetStationsBuilder
{
    public static void Build(GameObject kitchen, RestaurantManagerScr controller)
    {
        // The group nodes sit at zero, so the StreetLayout positions used inside them still read
        // as kitchen coordinates.
        BuildStoves(Node(kitchen, "Stoves", Vector2.Zero), controller.stoveManager);
        BuildMachines(Node(kitchen, "Machines", Vector2.Zero), controller);
        BuildPresses(Node(kitchen, "Presses", Vector2.Zero), controller.makerManager);
        BuildNachos(Node(kitchen, "Nachos", Vector2.Zero), controller);

        // The bin is a single station without a group node, handed straight to the trash manager.
        var bin = Node<TrashBinScr>(kitchen, "Trash", StreetLayout.TrashBin);
        Picture(bin.gameObject, "t2_trash");
        controller.trashManager.trashBin = bin;
    }

    private static void BuildStoves(GameObject root, StoveManagerScr manager)
    {
        // Slots 0 to 2 hold the qeema stoves and 3 to 5 the roti stoves. Code that looks up a
        // stove by index depends on this split.
        manager.stoves = new StoveScr[6];
        for (int i = 0; i < 6; i++)
        {
            bool qeema = i < 3;
            // The roti positions have their own array counted from 0, hence the shift: i = 4 gives
            // the roti stove at RotiStoveX[1].
            float x = qeema ? StreetLayout.QeemaStoveX[i] : StreetLayout.RotiStoveX[i - 3];
            var holder = Node(root, "Stove" + Num(i), new Vector2(x, StreetLayout.Row1));
            string kind = qeema ? GameConstants.stoveQeema_Table2 : GameConstants.stoveRoti_Table2;
            string look = qeema ? "t2_stove_qeema" : "t2_stove_roti";
            StoveScr stove;
            GameObject itemPosition;
            // The branch is there for the concrete type: Node needs it to create the component,
            // and itemPosition is set through it. What both kinds share is set below through the
            // base StoveScr.
            if (qeema)
            {
                var q = Node<StoveQeema>(holder, kind, Vector2.Zero);
                stove = q;
                q.itemPosition = itemPosition = Lock(q.gameObject, look);
            }
            else
            {
                var r = Node<StoveRoti>(holder, kind, Vector2.Zero);
                stove = r;
                r.itemPosition = itemPosition = Lock(r.gameObject, look);
            }
            // The look component gets the same station name the stove's node carries, plus that
            // kind's full upgrade set.
            var lookOf = stove.gameObject.AddComponent<StationLook>();
            lookOf.station = kind;
            lookOf.looks = UpgradeSet(look);
            stove.stovemanager = manager;
            // A locked stove stays an active object with a flag, unlike the machines, which are
            // switched off whole.
            stove.isLoocked = true;
            stove.lockSprite = Sprites.Get("t2_stove_locked");
            // Smoke is added after Lock has run, so it comes behind the lock visual among the
            // children and leaves that one at index 0.
            stove.smoke = PictureNode(stove.gameObject, "Smoke", "smoke", StreetLayout.StoveSmoke).gameObject;
            Scale(stove.smoke, 0.7f);
            stove.smoke.AddComponent<Fx.SmokeDrift>();
            stove.smoke.SetActive(false);
            manager.stoves[i] = stove;
        }
    }

    /// <summary>The stove's picture, its lock visual (child 0, shown by the stove a moment after start) and its item position.</summary>
    private static GameObject Lock(GameObject stove, string look)
    {
        // This picture goes on the stove object itself and takes no child index. The lock must
        // then be created before the item position, or it would lose its place as child 0.
        Picture(stove, look + "_0");
        PictureNode(stove, "Lock", "t2_stove_locked", Vector2.Zero);
        return Node(stove, "ItemPosition", StreetLayout.StoveTop);
    }

    private static void BuildMachines(GameObject root, RestaurantManagerScr controller)
    {
        var makers = controller.makerManager;
        // One array serves both kinds: mincers at 0 to 2, dough machines at 3 to 5. With i = 1 the
        // loop fills maker[1] and maker[4].
        makers.maker = new MakerScr[6];
        for (int i = 0; i < 3; i++)
        {
            // The slot stays active while the machine inside it starts inactive, which is why the
            // closed tile can be seen at first.
            var slot = ClosedSpot(root, "Mince" + Num(i), new Vector2(StreetLayout.MinceMachineX[i], StreetLayout.Row1));
            var mince = Machine<MinceMaker>(slot, GameConstants.minceMaker_Table2, "t2_mince_machine", makers);
            var look = mince.gameObject.AddComponent<StationLook>();
            look.station = GameConstants.minceMaker_Table2;
            // Reuses the set that Machine has just stored, so this line has to follow the Machine
            // call.
            look.looks = mince.upgradeSprites;
            // The holder is a child of the machine, so it appears and disappears together with it.
            var holder = Node<MinceHolder>(mince.gameObject, StreetPaths.Holder, StreetLayout.HolderUnderMachine);
            HolderLook(holder);
            // Machine and holder refer to each other; both links must be set, here and in the
            // dough half below.
            holder.minceMaker = mince;
            mince.minceHolder = holder;
            var minceTemplate = CookingItem<Item_Mince_Table2>(mince.gameObject, GameConstants.mince_Table2, controller.itemManager);
            MinceLooks(minceTemplate);
            // The template also hangs under its machine and is handed over as the item the machine
            // works from.
            mince.item_mince = minceTemplate;
            makers.maker[i] = mince;

            slot = ClosedSpot(root, "Dough" + Num(i), new Vector2(StreetLayout.DoughMachineX[i], StreetLayout.Row1));
            var dough = Machine<DoughMaker>(slot, GameConstants.doughMaker_Table2, "t2_dough_machine", makers);
            var doughHolder = Node<DoughHolder>(dough.gameObject, StreetPaths.Holder, StreetLayout.HolderUnderMachine);
            HolderLook(doughHolder);
            doughHolder.doughMaker = dough;
            dough.doughHolder = doughHolder;
            var template = CookingItem<Item_Dough_Table2>(dough.gameObject, GameConstants.dough_Table2, controller.itemManager);
            DoughLooks(template);
            dough.item_dough = template;
            makers.maker[3 + i] = dough;
        }
    }

    /// <summary>A slot holder with the padlock tile of a closed spot, drawn beneath the station it holds.</summary>
    private static GameObject ClosedSpot(GameObject root, string name, Vector2 at)
    {
        var slot = Node(root, name, at);
        Picture(slot, "t2_spot_closed");
        return slot;
    }

    private static T Machine<T>(GameObject slot, string station, string look, MakerManagerScr makers) where T : MakerScr, new()
    {
        var machine = Node<T>(slot, station, Vector2.Zero);
        Picture(machine.gameObject, look + "_0", hits: true);
        machine.upgradeSprites = UpgradeSet(look);
        machine.makerManager = makers;
        machine.timerBarImage = TimerRing(machine.gameObject, "Timer", StreetLayout.MachineTimer, StreetLayout.MachineTimerScale);
        machine.timerBar = machine.timerBarImage.gameObject;
        // TimerRing returns the inner image. Its parent is the whole ring, so timerObj shows or
        // hides everything while timerBar is just the fill. The ring must therefore keep a parent
        // of its own.
        machine.timerObj = machine.timerBarImage.transform.parent!.gameObject;
        // Switched off separately from the machine, so that activating the machine does not bring
        // up the timer as well.
        machine.timerObj.SetActive(false);
        // Hidden until the level start opens it by its upgrade number.
        machine.gameObject.SetActive(false);
        return machine;
    }

    private static void HolderLook(ReadyToServeItemHolderScr holder)
    {
        Picture(holder.gameObject, "t2_holder");
        // The holder serves as its own item location, so items are placed relative to its centre.
        holder.itemLocation = holder.gameObject;
    }

    /// <summary>
    /// A machine's item template: unseen and inactive (each run copies it into the holder), with the four child
    /// visuals of a cooking item (cooked overlay, burnt overlay, cooking timer, burn timer).
    /// </summary>
    private static T CookingItem<T>(GameObject machine, string name, ItemManagerScr items) where T : CookingItemScr, new()
    {
        // The template is a child of the machine and not of the holder, so the holder's offset is
        // added to reach the same spot above the holder.
        var item = Node<T>(machine, name, StreetLayout.ItemOnHolder + StreetLayout.HolderUnderMachine);
        item.itemManager = items;
        item.isInstantiateable = true;
        // Creates the overlay children that Overlays later fetches by index, so it must run before
        // MinceLooks or DoughLooks. Those replace the overlay sprites chosen here.
        CookingVisuals(item, "smoke", "smoke", StreetLayout.ItemTimer, StreetLayout.ItemTimerScale);
        item.gameObject.SetActive(false);
        return item;
    }

    private static void MinceLooks(Item_Mince_Table2 mince)
    {
        Picture(mince.gameObject, "t2_mince_raw_0", hits: true);
        mince.rawSprites = UpgradeSet("t2_mince_raw");
        // Mince has the same set for its raw and its updated look; dough, below, changes from ball
        // to raw roti.
        mince.updatesSprites = UpgradeSet("t2_mince_raw");
        mince.cookedSprite = UpgradeSet("t2_mince_cooked");
        mince.burnSprite = UpgradeSet("t2_mince_burnt");
        mince.plateSprite = UpgradeSet("t2_mince_filling");
        Overlays(mince, "t2_mince_cooked_0", "t2_mince_burnt_0");
    }

    private static void DoughLooks(Item_Dough_Table2 dough)
    {
        Picture(dough.gameObject, "t2_dough_ball_0", hits: true);
        dough.rawSprites = UpgradeSet("t2_dough_ball");
        dough.updatesSprites = UpgradeSet("t2_roti_raw");
        dough.cookedSprite = UpgradeSet("t2_roti_cooked");
        dough.burnSprite = UpgradeSet("t2_roti_burnt");
        dough.plateSprite = UpgradeSet("t2_taco");
        // The plate and pressure looks share the taco set, so new taco art changes both.
        dough.pressureSprite = UpgradeSet("t2_taco");
        Overlays(dough, "t2_roti_cooked_0", "t2_roti_burnt_0");
    }

    /// <summary>The overlays start with the made look's silhouette; the item sets their looks when it goes to a stove.</summary>
    private static void Overlays(CookingItemScr item, string cooked, string burnt)
    {
        var t = item.transform;
        // The children are found by the index constants of CookingItemScr, and a child without an
        // Image would fail here. The native size is taken after the sprite is set, because it
        // follows from that sprite.
        var c = t.GetChild(CookingItemScr.CookedOverlay).GetComponent<Image>()!;
        c.sprite = Sprites.Get(cooked);
        c.SetNativeSize();
        var b = t.GetChild(CookingItemScr.BurntOverlay).GetComponent<Image>()!;
        b.sprite = Sprites.Get(burnt);
        b.SetNativeSize();
    }

    private static void BuildPresses(GameObject root, MakerManagerScr makers)
    {
        // Presses go into makerClick, apart from the machines in maker, with the index running
        // along PressX.
        makers.makerClick = new MakerClick[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = Node(root, "Press" + Num(i), new Vector2(StreetLayout.PressX[i], StreetLayout.PressY));
            // The stand stays when the press is closed, so the spot reads as an empty press.
            var stand = PictureNode(slot, "Stand", "t2_press_base_0", StreetLayout.PressStand);
            // The upgrade look belongs to the stand and not to the press, whose own picture
            // switches between one open and one closed sprite.
            var look = stand.gameObject.AddComponent<StationLook>();
            look.station = GameConstants.pressureMaker_Table2;
            look.looks = UpgradeSet("t2_press_base");
            var press = Node<TacoMaker>(slot, GameConstants.pressureMaker_Table2, Vector2.Zero);
            Picture(press.gameObject, "t2_press_open");
            Scale(press.gameObject, StreetLayout.PressScale);
            press.makerManager = makers;
            press.pressureOpenSprite = Sprites.Get("t2_press_open");
            press.pressureCloseSprite = Sprites.Get("t2_press_closed");
            // The ring is a child of the scaled press, so position and scale are divided by
            // PressScale to cancel it. At a press scale of 0.5, a ring scale of 1 is stored as 2
            // and shows as 1 again. PressScale must not be zero.
            press.fillCenter = TimerRing(press.gameObject, "Timer", StreetLayout.PressTimer / StreetLayout.PressScale, StreetLayout.MachineTimerScale / StreetLayout.PressScale);
            press.timerObj = press.fillCenter.transform.parent!.gameObject;
            press.timerObj.SetActive(false);
            press.gameObject.SetActive(false);
            makers.makerClick[i] = press;
        }
    }

    private static void BuildNachos(GameObject root, RestaurantManagerScr controller)
    {
        var machine = Node<NachosMaker>(root, GameConstants.nachoMaker_Table2, StreetLayout.NachosMachine);
        Picture(machine.gameObject, "t2_nachos_machine_0", hits: true);
        machine.upgradeSprites = UpgradeSet("t2_nachos_machine");
        machine.makerManager = controller.makerManager;
        var nachos = Node<Item_Nachos_Table2>(machine.gameObject, GameConstants.nachos_table2, Vector2.Zero);
        // Disables the image but not the object, so the nachos item stays active while unseen.
        Picture(nachos.gameObject, "t2_nachos_0").enabled = false;
        nachos.itemManager = controller.itemManager;
        nachos.updatesSprites = UpgradeSet("t2_nachos");
        nachos.plateSprite = UpgradeSet("t2_nachos");
        // The machine holds this one item directly, without a holder or an inactive template, and
        // it sits at the machine's own position.
        machine.readyToServeItem = nachos;
    }
}
