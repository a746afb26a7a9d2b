using Sizzle.Game.Results;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;

namespace Sizzle.Game.Restaurant;

/// <summary>
/// The customer side: seats a free figure for each order the level controller sends, matches every served
/// item to a waiting customer, and relays payments and departures back to the controller.
/// </summary>
public class CustomerManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public CustomerScr[] customer = [];
    public CustomerPositionScr[] customerPosition = [];
    public List<CustomerScr> customerOnTable = new();

    private readonly List<CustomerScr> freeFigures = new();

    /// <summary>The level's patience ("Customer Time") for every figure.</summary>
    public void SetCustomerWaitingTime(int waitingTime)
    {
        for (int i = 0; i < customer.Length; i++)
            customer[i].customerTime = waitingTime;
    }

    /// <summary>Which kind every figure reports: 1 coins, 2 dishes, 3 thumbs.</summary>
    public void SetCustomerTarget(int num)
    {
        for (int i = 0; i < customer.Length; i++)
        {
            customer[i].isDishesTarget = num == 2;
            customer[i].isTumbupTarget = num == 3;
        }
    }

    /// <summary>No customer's patience runs down for the rest of the level.</summary>
    public void CustomerAngryBoostSet()
    {
        for (int i = 0; i < customer.Length; i++)
            customer[i].customerAngryBoost = true;
        Log.Info("custoer angry boost");
    }

    /// <summary>Seats a random free figure at the first free seat; with none, gives the order back to the controller.</summary>
    public void SendCustomerIDs(List<string> customerIDs)
    {
        freeFigures.Clear();
        for (int i = 0; i < customer.Length; i++)
        {
            if (!customer[i].isSent)
                freeFigures.Add(customer[i]);
        }
        CustomerPositionScr? seat = null;
        for (int i = 0; i < customerPosition.Length; i++)
        {
            if (customerPosition[i].isAvailable)
            {
                seat = customerPosition[i];
                break;
            }
        }
        if (freeFigures.Count == 0 || seat == null)
        {
            resturantManager.customerCount -= 1;
            return;
        }

        var figure = freeFigures[Rand.Range(0, freeFigures.Count)];
        figure.isSent = true;
        seat.isAvailable = false;
        customerOnTable.Add(figure);
        figure.customerPosition = seat;
        figure.GoToTable(customerIDs);
    }

    /// <summary>
    /// Gives a served item to the first waiting customer, in seating order, with an unserved slot of its item id.
    /// Unwanted: a glass stays in its place, a plate copy is destroyed with the error sound, a direct-serve copy silently.
    /// </summary>
    public void SendItem(GameObject obj)
    {
        var served = obj.GetComponent<OrderServeScr>();
        if (served == null)
            return;
        string id = served.itemId;
        if (id.Length > 0)
        {
            for (int c = 0; c < customerOnTable.Count; c++)
            {
                var cust = customerOnTable[c];
                if (!cust.isWaiting)
                    continue;
                for (int slot = 0; slot < cust.orderIDs.Count; slot++)
                {
                    if (cust.orderIDs[slot] == id)
                    {
                        Serve(cust, slot, obj, served);
                        return;
                    }
                }
            }
        }

        if (served is ReadyToServeItemScr)
            return;
        if (served is PlatesScr)
            SoundManager.sound.PlayErrorSound();
        Destroy(obj);
    }

    private void Serve(CustomerScr cust, int slot, GameObject obj, OrderServeScr served)
    {
        cust.orderIDs[slot] = "";
        cust.coinRewardAmount += served.price;
        if (served is ReadyToServeItemScr readyItem)
        {
            resturantManager.FreeSpace4ReadyToServeItem(readyItem);
        }
        else if (served is PlatesScr)
        {
            // The served copy hangs under the plate that was tapped.
            var parent = obj.transform.parent;
            var plate = parent == null ? null : parent.GetComponent<PlatesScr>();
            if (plate != null)
            {
                resturantManager.FreePlate(plate, false);
                plate.howManyTaps = 0;
            }
        }
        if (cust.isDishesTarget)
            cust.dishesRewardAmount++;
        LevelOutcome.CountDish();
        cust.DeliverItem(slot, obj);
    }

    /// <summary>A customer leaves: off the table list, and the controller counts the departure.</summary>
    public void QuitCustomer(CustomerScr cust)
    {
        customerOnTable.Remove(cust);
        resturantManager.QuitCUstomer();
    }

    public void SendReward(int reward, int otherReward) => resturantManager.SendReward(reward, otherReward);

    /// <summary>End of time: every waiting customer leaves now, paying for what it has received.</summary>
    public void resetCustomers()
    {
        for (int i = 0; i < customer.Length; i++)
        {
            if (customer[i].isWaiting)
                customer[i].QuitCustomer();
        }
        // Each leaver took itself off the list; a figure still walking in stays on it, so it can be
        // served if the level goes on.
    }

    /// <summary>A customer broke the no-angry-customer side target.</summary>
    public void GameOver() => resturantManager.GameOver();
}
