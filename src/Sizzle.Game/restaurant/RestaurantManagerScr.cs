using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Results;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The level controller.</summary>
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
    public bool isGameOver;

    public void SendItem(GameObject obj) { }
    public void SendToTrash(GameObject obj) { }
    public void QuitCUstomer() { }
    public void SendReward(int reward, int otherReward) { }
    public void SendTargetToCustomer(int num) { }
    public int GetLevelKey() => 0;
    public int GetSideTarget() => 0;
    public void timeOver() { }
    public void GameOver() { }
    public void GiveMoreTimeAndStartGame(int timeSeconds) { }
    public void SendMoreCustomerToTable(int customerNumber) { }
    public void activePowerUp(int boostNumber) { }
    public void FreeSpace4ReadyToServeItem(ReadyToServeItemScr rts) { }
    public void StopCooking(StoveScr stove) { }
    public void FreePlate(PlatesScr plate, bool destroy) { }
    public bool IsStoveFreeForMince() => false;
    public bool IsStoveFreeForDough() => false;
    public CookingItemScr? IsRotiCooked() => null;
    public bool IsPlateFreeForTaco() => false;
    public void SetServedCustomer(int n) { }
    public void SetServerdCustomer(int n) { }
    public void SendMultipleCustomers() { }
    public void SendCustomer() { }
    public void CheckLevelCompletion() { }
}
