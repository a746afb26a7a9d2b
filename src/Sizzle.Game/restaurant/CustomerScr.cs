using System.Collections;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Platform.Tweens;
using Sizzle.Game.Results;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>
/// One customer figure: walks to its seat, shows its order, runs its patience bar, receives dishes, pays and
/// walks out. The stage changes and the departure run on timed routines; the tweens only draw them.
/// </summary>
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

    /// <summary>The figure's own picture; shows the mood of the patience stage.</summary>
    public Image figureImage = null!;

    /// <summary>Happy, impatient, angry: one per patience stage.</summary>
    public Sprite[] moodSprites = [];

    /// <summary>Where an idle figure stands, off-screen.</summary>
    public static readonly Vector3 StartPosition = new(-1893f, 85f, 0f);

    private const int Slots = 3;
    private const int PicturesPerSlot = 4;
    private const float ExitX = 1600f;

    // The routines' fixed waits, made once: every visit yields them.
    private static readonly WaitForSeconds FlySeconds = new(0.3f), MarkGrowSeconds = new(0.2f), MarkFadeSeconds = new(0.8f),
        HalfSecond = new(0.5f), OneSecond = new(1f);

    private Coroutine? walkIn;
    private Coroutine? patience;

    /// <summary>Takes the order and walks to the seat; patience starts on arrival.</summary>
    public void GoToTable(List<string> ids)
    {
        orderIDs.AddRange(ids);
        SetItemSprites(customerManager.resturantManager.itemsSprites);
        SetWaitigTIme();
        Tween.MoveTo(transform, customerPosition.transform.position, customerPosition.reachTIme).SetEase(Ease.Linear);
        walkIn = StartCoroutine(WalkIn(customerPosition.reachTIme));
    }

    private IEnumerator WalkIn(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        walkIn = null;
        WaitTime();
    }

    /// <summary>Shows the dish pictures of each slot (at most three slots of four pictures).</summary>
    public void SetItemSprites(List<List<Sprite>> sprites)
    {
        ResetImagesOfOrder();
        var box = orderListObject.transform;
        for (int i = 0; i < sprites.Count && i < Slots && i < box.childCount; i++)
        {
            var slot = box.GetChild(i);
            var pictures = sprites[i];
            for (int j = 0; j < pictures.Count && j < PicturesPerSlot && j < slot.childCount; j++)
            {
                var image = slot.GetChild(j).GetComponent<Image>();
                if (image == null)
                    continue;
                image.sprite = pictures[j];
                image.enabled = true;
                image.SetNativeSize();
                image.transform.localScale = new Vector3(1f, 1f, 0.8f);
            }
        }
    }

    /// <summary>Patience of this visit: a third of "Customer Time" for one dish, half for two, all of it for three.</summary>
    public void SetWaitigTIme()
    {
        totalWaitingTime = customerTime;
        if (orderIDs.Count == 1)
            totalWaitingTime /= 3f;
        else if (orderIDs.Count == 2)
            totalWaitingTime /= 2f;
    }

    /// <summary>Seated: the order box opens and patience starts, unless the no-angry-customer boost is on.</summary>
    public void WaitTime()
    {
        Tween.ScaleTo(orderListObject.transform, 0.7f, 0.5f);
        SoundManager.sound.PlayOrderBoxSound();
        isWaiting = true;
        SetBarStage(0);
        if (customerAngryBoost)
            return;
        patience = StartCoroutine(Patience(totalWaitingTime / 3f));
    }

    private IEnumerator Patience(float stage)
    {
        var wait = new WaitForSeconds(stage);
        Tween.FillTo(timeBar, 0.7f, stage);
        yield return wait;
        SetBarStage(1);
        Tween.FillTo(timeBar, 0.35f, stage);
        yield return wait;
        // The customer is angry from here on.
        SetBarStage(2);
        if (GameConstants.sideTargetNoCustomerAngry)
            customerManager.GameOver();
        Tween.FillTo(timeBar, 0f, stage);
        yield return wait;
        patience = null;
        if (isWaiting)
            QuitCustomer();
    }

    private void SetBarStage(int stage)
    {
        if (stage < timeBarSprtrites.Length)
            timeBar.sprite = timeBarSprtrites[stage];
        if (stage < moodSprites.Length && figureImage != null)
            figureImage.sprite = moodSprites[stage];
    }

    /// <summary>Flies a matched item to order slot <paramref name="slot"/>; the customer side has already marked the slot served.</summary>
    public void DeliverItem(int slot, GameObject item)
    {
        var animator = item.GetComponent<Animator>();
        if (animator != null)
            Destroy(animator);
        // A dish in flight takes no more taps: a tap on a flying plate copy would serve it twice.
        var graphic = item.GetComponent<Graphic>();
        if (graphic != null)
            graphic.raycastTarget = false;
        Tween.ScaleTo(item.transform, 0.3f, 0.2f);
        var trail = item.GetComponent<Trail>();
        if (trail != null)
            trail.enabled = true;
        var target = orderListObject.transform.GetChild(slot);
        Tween.MoveTo(item.transform, target.position, 0.3f);
        StartCoroutine(Arrive(slot, item));
    }

    private IEnumerator Arrive(int slot, GameObject item)
    {
        yield return FlySeconds;
        Destroy(item);
        SoundManager.sound.PlayServeItemSound();
        DisableSPritesOfOrder(slot);
        var markObject = orderListObject.transform.GetChild(slot);
        var mark = markObject.GetComponent<Image>();
        if (mark == null)
            yield break;
        mark.enabled = true;
        Tween.ScaleTo(markObject, 1f, 0.2f);
        yield return MarkGrowSeconds;
        Tween.ScaleTo(markObject, 0.6f, 0.4f);
        Tween.FadeTo(mark, 0f, 0.8f);
        yield return MarkFadeSeconds;
        mark.enabled = false;
        Tween.FadeTo(mark, 1f, 0.01f);
    }

    /// <summary>Hides the pictures of a served slot and checks whether the order is complete.</summary>
    public void DisableSPritesOfOrder(int orderIndex)
    {
        HideSlotPictures(orderIndex);
        CheckOrdersCompletion();
    }

    /// <summary>Every slot served: a thumbs customer served while the bar is above half gives a thumb; then it leaves.</summary>
    public void CheckOrdersCompletion()
    {
        for (int i = 0; i < orderIDs.Count; i++)
        {
            if (orderIDs[i].Length > 0)
                return;
        }
        if (isTumbupTarget && timeBar.fillAmount > 0.5f)
            thumbRewardAmount++;
        QuitCustomer();
    }

    /// <summary>Leaves the seat and pays for what was received; once per visit.</summary>
    public void QuitCustomer()
    {
        if (!isWaiting)
            return;
        SoundManager.sound.PlayRewardSound();
        StopPatience();
        if (customerPosition != null)
        {
            customerPosition.isAvailable = true;
            outTime = customerPosition.outTime;
            customerPosition = null!;
        }
        Tween.ScaleTo(orderListObject.transform, 0f, 0.5f).SetDelay(0.3f);
        if (HasUnservedSlot())
            LevelOutcome.CountLostCustomer();
        GiveReward();
        isWaiting = false;
        customerManager.QuitCustomer(this);
        StartCoroutine(WalkOut(outTime));
        StartCoroutine(ResetBarLater());
    }

    private bool HasUnservedSlot()
    {
        for (int i = 0; i < orderIDs.Count; i++)
        {
            if (orderIDs[i].Length > 0)
                return true;
        }
        return false;
    }

    private IEnumerator WalkOut(float seconds)
    {
        yield return HalfSecond;
        Tween.LocalMoveXTo(transform, ExitX, seconds);
        yield return new WaitForSeconds(seconds);
        ResetCustomer();
    }

    private IEnumerator ResetBarLater()
    {
        yield return OneSecond;
        ResetTimeBar();
    }

    private void StopPatience()
    {
        if (patience != null)
        {
            StopCoroutine(patience);
            patience = null;
        }
        Tween.Kill(timeBar);
    }

    /// <summary>Pays this visit: coins, and thumbs or dishes when the level counts them (−1: coins only).</summary>
    public void GiveReward()
    {
        int other = isTumbupTarget ? thumbRewardAmount : isDishesTarget ? dishesRewardAmount : -1;
        customerManager.SendReward(coinRewardAmount, other);
    }

    /// <summary>Back to idle off-screen, free for the next order.</summary>
    public void ResetCustomer()
    {
        if (walkIn != null)
        {
            StopCoroutine(walkIn);
            walkIn = null;
        }
        // The walk-out tween may still be due this frame; it must not move the figure back.
        Tween.Kill(transform);
        transform.localPosition = StartPosition;
        orderIDs.Clear();
        isSent = false;
        isWaiting = false;
        ResetTimeBar();
        coinRewardAmount = 0;
        thumbRewardAmount = 0;
        dishesRewardAmount = 0;
        ResetImagesOfOrder();
    }

    /// <summary>Bar tweens stopped, stage 1 picture, full.</summary>
    public void ResetTimeBar()
    {
        Tween.Kill(timeBar);
        SetBarStage(0);
        timeBar.fillAmount = 1f;
    }

    /// <summary>Hides all twelve order pictures.</summary>
    public void ResetImagesOfOrder()
    {
        int slots = Math.Min(Slots, orderListObject.transform.childCount);
        for (int i = 0; i < slots; i++)
            HideSlotPictures(i);
    }

    private void HideSlotPictures(int slotIndex)
    {
        var box = orderListObject.transform;
        if (slotIndex >= box.childCount)
            return;
        var slot = box.GetChild(slotIndex);
        int pictures = Math.Min(PicturesPerSlot, slot.childCount);
        for (int j = 0; j < pictures; j++)
        {
            var image = slot.GetChild(j).GetComponent<Image>();
            if (image != null)
                image.enabled = false;
        }
    }
}
