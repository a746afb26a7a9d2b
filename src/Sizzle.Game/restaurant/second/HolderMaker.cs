using System.Collections;
using System.Numerics;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A machine whose tap starts a run that ends with one raw item in its holder: the dough and mince machines.</summary>
public abstract class HolderMaker : MakerScr, ITapHandler
{
    public void OnTap() => OnPointerClick();

    /// <summary>Squashes; starts a run unless busy (a run, or its item still waiting in the holder).</summary>
    public abstract void OnPointerClick();

    protected void Run(CookingItemScr template, ReadyToServeItemHolderScr holder, bool unitScale)
    {
        Squash(transform);
        if (isBusy) return;
        isBusy = true;
        StartTimer();
        StartCoroutine(Fill(template, holder, unitScale));
    }

    // The machine stays busy until the item leaves its holder for a stove.
    private IEnumerator Fill(CookingItemScr template, ReadyToServeItemHolderScr holder, bool unitScale)
    {
        yield return new WaitForSeconds(readyTime + DeliverySlack);
        if (timerObj != null) timerObj.SetActive(false);
        var copy = Instantiate(template, transform);
        copy.gameObject.SetActive(true);
        if (holder != null && holder.isFree && !holder.isLocked)
        {
            var t = copy.transform;
            t.SetParent(holder.transform, true);
            t.localPosition = Vector3.Zero;
            holder.isFree = false;
            if (unitScale) t.localScale = new Vector3(1f, 1f, t.localScale.Z);
        }
        if (timerBarImage != null) timerBarImage.fillAmount = 0f;
    }
}
