using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The customer side: pool, seats, matching.</summary>
public class CustomerManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public CustomerScr[] customer = [];
    public CustomerPositionScr[] customerPosition = [];
    public List<CustomerScr> customerOnTable = new();

    public void SetCustomerWaitingTime(int waitingTime) { }
    public void SetCustomerTarget(int num) { }
    public void CustomerAngryBoostSet() { }
    public void SendCustomerIDs(List<string> customerIDs) { }
    public void SendItem(GameObject obj) { }
    public void QuitCustomer(CustomerScr cust) { }
    public void SendReward(int reward, int otherReward) { }
    public void resetCustomers() { }
    public void GameOver() { }
}
