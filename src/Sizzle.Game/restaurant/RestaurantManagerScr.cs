using System.Collections;
using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Game.Results;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Restaurant;

/// <summary>
/// The level controller, one per restaurant scene: starts the level, sends the orders on their schedule,
/// routes every tapped item to its next station, and ends or continues the level.
/// </summary>
public class RestaurantManagerScr : Behaviour
{
    public CustomerManagerScr customerManager = null!;
    public ProductManagerScr productManager = null!;
    public ItemManagerScr itemManager = null!;
    public StoveManagerScr stoveManager = null!;
    public PlateManagerScr plateManager = null!;
    public MakerManagerScr makerManager = null!;
    public ReadyToServeItemHolderServeManagerScr serveManager = null!;
    public TrashManagerScr trashManager = null!;
    public UiManagerScr uiManager = null!;
    public LevelData levelData = null!;
    public PowerUp powerUp = null!;

    public int totalCustomer;
    public int customerCount;
    public int customerInOut;
    public List<string> customerIDs = new();
    public List<List<Sprite>> itemsSprites = new();
    private readonly List<List<Sprite>> orderPictures = new();
    public bool isGameOver;

    // The level's side target, read once at level start.
    private int sideTargetNumber;

    // A continuation sends the last orders again.
    private const int OrdersBackForTime = 3;
    private const int OrdersBackForCustomers = 5;

    protected override void Start()
    {
        levelData.SetSubLevelNumber();
        SetUpSideTarget();
        // Energy first: a retry reloads the scene and pays again.
        // A damaged save or a start without the map's energy check never drives the lives below 0.
        SavedState.SetInt(GameConstants.life, Math.Max(0, SavedValues.Lives() - 1));
        uiManager.StartGame();
        LevelOutcome.BeginLevel();
        SetUpPlay();
        powerUp.activeAnyPowerUpAvailable();
    }

    private void SetUpPlay()
    {
        uiManager.SetTimeOfGame(levelData.GetTImeOfLevel());
        SetUpTarget();
        customerManager.SetCustomerWaitingTime(levelData.GetCustomerWaitingTime());
        totalCustomer = 0;
        customerCount = 0;
        customerInOut = 0;
        productManager.LoadSpriteList();
        levelData.loadDataOfLevel();
        totalCustomer = levelData.GetTotalCustomer();
        SetServerdCustomer(0);
        Invoke(SendMultipleCustomers, 1f);
    }

    private void SetUpTarget()
    {
        int coins = levelData.GetLevelTargetCoins();
        if (coins > 0)
        {
            uiManager.SetTarget(coins, 1);
            return;
        }
        int dishes = levelData.GetLevelTargetDishes();
        if (dishes > 0)
        {
            uiManager.SetTarget(dishes, 2);
            return;
        }
        int thumbs = levelData.GetLevelTargetThumbs();
        if (thumbs > 0)
            uiManager.SetTarget(thumbs, 3);
    }

    /// <summary>One order now and three more 3, 6 and 8 seconds later.</summary>
    public void SendMultipleCustomers()
    {
        SendCustomer();
        Invoke(SendCustomer, 3f);
        Invoke(SendCustomer, 6f);
        Invoke(SendCustomer, 8f);
    }

    /// <summary>Seats the order at <see cref="customerCount"/>; the customer side gives it back when no figure or seat is free.</summary>
    public void SendCustomer()
    {
        if (customerCount >= totalCustomer)
            return;
        List<string> order = levelData.RetriveCustomerData(customerCount);
        customerIDs.Clear();
        customerIDs.AddRange(order);
        itemsSprites.Clear();
        for (int i = 0; i < customerIDs.Count; i++)
        {
            // The seated customer copies the pictures at once: the lists serve the next order again.
            if (i == orderPictures.Count) orderPictures.Add(new List<Sprite>(4));
            productManager.GetIngrediantsList(customerIDs[i], orderPictures[i]);
            itemsSprites.Add(orderPictures[i]);
        }
        customerManager.SendCustomerIDs(customerIDs);
        customerCount++;
    }

    /// <summary>A customer has left, served or not.</summary>
    public void QuitCUstomer()
    {
        if (uiManager.IsTimeBase())
        {
            if (uiManager.GetRemainingTime() <= 0)
            {
                if (!isGameOver)
                {
                    isGameOver = true;
                    StartCoroutine(EndOfTime());
                }
                return;
            }
            if (isGameOver)
                return;
            SendCustomer();
            return;
        }

        customerInOut++;
        SetServerdCustomer(customerInOut);
        CheckLevelCompletion();
    }

    /// <summary>Customer-based level: decides the level once every customer has left, else sends the next order.</summary>
    public void CheckLevelCompletion()
    {
        // After a broken side target the level is decided; later departures change nothing.
        if (isGameOver)
            return;
        if (customerInOut >= totalCustomer)
        {
            uiManager.GameCompleted(false);
            return;
        }
        SendCustomer();
    }

    /// <summary>The clock has run out.</summary>
    public void timeOver()
    {
        // A level already lost by its side target keeps that result.
        if (isGameOver)
            return;
        isGameOver = true;
        StartCoroutine(EndOfTime());
    }

    private IEnumerator EndOfTime()
    {
        customerManager.resetCustomers();
        yield return new WaitForSeconds(3f);
        Log.Info("GameOver :");
        uiManager.GameCompleted(false);
    }

    /// <summary>A side target is broken: the level is lost without the continuation offer.</summary>
    public void GameOver()
    {
        if (isGameOver)
            return;
        isGameOver = true;
        uiManager.GameCompleted(true);
    }

    /// <summary>Continues a time-based level: the clock restarts and the last three orders come again.</summary>
    public void GiveMoreTimeAndStartGame(int timeSeconds)
    {
        uiManager.SetTimeOfGame(timeSeconds);
        customerCount -= Math.Min(OrdersBackForTime, customerCount);
        productManager.LoadSpriteList();
        isGameOver = false;
        SendCustomer();
        Invoke(SendCustomer, 5f);
    }

    /// <summary>Continues a customer-based level with five more customers; the argument is not used.</summary>
    public void SendMoreCustomerToTable(int customerNumber)
    {
        // Never below the first order: with fewer orders sent, as many come again as were sent,
        // and the level ends after that many departures.
        int back = Math.Min(OrdersBackForCustomers, customerCount);
        customerCount -= back;
        customerInOut = Math.Max(0, customerInOut - back);
        productManager.LoadSpriteList();
        SetServerdCustomer(customerInOut);
        SendCustomer();
        Invoke(SendCustomer, 5f);
        isGameOver = false;
        Log.Info("Customer is sent : Again");
    }

    /// <summary>Applies one boost armed on the level map: 0 no angry customer, 1 no burn, 2 instant cook, 3 double coins.</summary>
    public void activePowerUp(int boostNumber)
    {
        Log.Info("boost number : " + boostNumber.ToString(CultureInfo.InvariantCulture));
        switch (boostNumber)
        {
            case 0: customerManager.CustomerAngryBoostSet(); break;
            case 1: stoveManager.burning = false; break;
            case 2: stoveManager.instantCook = true; break;
            case 3: uiManager.doubleCoinBooster = true; break;
        }
    }

    /// <summary>The level's side-target number (0 none, 1 no angry customer, 2 no burn, 3 no trash), as read at level start.</summary>
    public int GetSideTarget() => sideTargetNumber;

    /// <summary>Level start: the side-target flags of this level, before anything can break them, and the tally's icon.</summary>
    private void SetUpSideTarget()
    {
        int number = levelData.GetLevelSideTargetNumber();
        sideTargetNumber = number;
        Log.Info(number.ToString(CultureInfo.InvariantCulture) + " is the Side Target : ");
        GameConstants.sideTargetNoCustomerAngry = false;
        GameConstants.sideTargetNoBurn = false;
        GameConstants.sideTargetNoTrash = false;
        switch (number)
        {
            case 1: GameConstants.sideTargetNoCustomerAngry = true; break;
            case 2: GameConstants.sideTargetNoBurn = true; break;
            case 3: GameConstants.sideTargetNoTrash = true; break;
        }
        uiManager.ShowSideTarget(number);
    }

    /// <summary>Routes a tapped item to its next station by its kind and state; the first row that applies decides.</summary>
    public void SendItem(GameObject obj)
    {
        var cooking = obj.GetComponent<CookingItemScr>();
        if (cooking != null)
        {
            SendCookingItem(obj, cooking);
            return;
        }

        var readyItem = obj.GetComponent<ReadyToServeItemScr>();
        if (readyItem != null)
        {
            if (!readyItem.isReadyToServe)
            {
                serveManager.SendItem(obj);
                if (readyItem == null || !readyItem.isReadyToServe)
                    return;
            }
            customerManager.SendItem(obj);
            return;
        }

        if (obj.GetComponent<ReadyToServeItemDirect>() != null)
        {
            customerManager.SendItem(obj);
            return;
        }

        if (obj.GetComponent<ItemAddOnScr>() != null)
        {
            plateManager.ReceivedItem(obj);
            SoundManager.sound.PlayServeItemSound();
            return;
        }

        var plate = obj.GetComponent<PlatesScr>();
        if (plate != null)
        {
            if (plate.howManyTaps <= 1)
            {
                plate.itemId = productManager.ReturnItemId(plate.itemsName);
                customerManager.SendItem(obj);
            }
            else
            {
                SendToTrash(obj);
            }
        }
    }

    private void SendCookingItem(GameObject obj, CookingItemScr cooking)
    {
        if (!cooking.isCooked && !cooking.isBurned)
        {
            stoveManager.SendItem(obj);
            return;
        }
        if (cooking.isBurned)
        {
            SendToTrash(obj);
            stoveManager.FreeTheStove(cooking.itemOnStove);
            SoundManager.sound.PlayTrashSound();
            return;
        }
        if (cooking is Item_Mince_Table2)
        {
            itemManager.ReceivedItem(obj);
            SoundManager.sound.PlayItemPlacementSound();
            return;
        }
        if (cooking is Item_Dough_Table2 dough && !dough.isdoughPressed)
        {
            var t = obj.transform;
            if (t.childCount > 0 && t.GetChild(0).GetComponent<Item_Mince_Table2>() != null)
            {
                makerManager.ReceivedItem(obj);
                SoundManager.sound.PlayItemPlacementSound();
            }
            return;
        }
        plateManager.ReceivedItem(obj);
        SoundManager.sound.PlayItemPlacementSound();
    }

    public void SendToTrash(GameObject obj) => trashManager.SendItems(obj);

    public void SendReward(int reward, int otherReward) => uiManager.SendReward(reward, otherReward);

    public void SendTargetToCustomer(int num) => customerManager.SetCustomerTarget(num);

    public int GetLevelKey() => levelData.GetLevelKey();

    /// <summary>A served glass frees its place and restarts its machine.</summary>
    public void FreeSpace4ReadyToServeItem(ReadyToServeItemScr rts)
    {
        rts.holderObj.isFree = true;
        rts.maker.StartMaking();
    }

    public void StopCooking(StoveScr stove) => stove.StopCooking();

    public void FreePlate(PlatesScr plate, bool destroy) => plate.OnServingAction(destroy);

    public bool IsStoveFreeForMince() => stoveManager.StoveMinceAvaliable();

    public bool IsStoveFreeForDough() => stoveManager.StoveDoughAvaliable();

    public CookingItemScr? IsRotiCooked() => stoveManager.IsRotiCooked();

    public bool IsPlateFreeForTaco() => plateManager.IsPlateFreeForTaco();

    /// <summary>The remaining-customer display shows <see cref="totalCustomer"/> minus <paramref name="n"/>.</summary>
    public void SetServedCustomer(int n) => uiManager.SetServedCustomer(totalCustomer - n);

    /// <summary>Twin of <see cref="SetServedCustomer"/>.</summary>
    public void SetServerdCustomer(int n) => uiManager.SetServedCustomer(totalCustomer - n);
}
