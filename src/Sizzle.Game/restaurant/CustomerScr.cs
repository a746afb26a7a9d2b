using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>One customer figure.</summary>
public class CustomerScr : Behaviour
{
    public CustomerManagerScr customerManager = null!;
    public CustomerPositionScr customerPosition = null!;
    public bool isSent;
    public bool isWaiting;
    public float totalWaitingTime;
    public Image timeBar = null!;
    public Sprite[] timeBarSprtrites = [];
    public GameObject orderListObject = null!;
    public List<string> orderIDs = new();
    public int coinRewardAmount;
    public int thumbRewardAmount;
    public int dishesRewardAmount;
    public bool isTumbupTarget;
    public bool isDishesTarget;
    public bool customerAngryBoost;
    public int customerTime;
    public float outTime;

    public void GoToTable(List<string> ids) { }
    public void SetItemSprites(List<List<Sprite>> sprites) { }
    public void SetWaitigTIme() { }
    public void WaitTime() { }
    public void DisableSPritesOfOrder(int orderIndex) { }
    public void CheckOrdersCompletion() { }
    public void QuitCustomer() { }
    public void GiveReward() { }
    public void ResetCustomer() { }
    public void ResetTimeBar() { }
    public void ResetImagesOfOrder() { }
}
