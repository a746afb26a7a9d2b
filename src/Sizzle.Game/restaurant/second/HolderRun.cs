using System.Collections;
using System.Numerics;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The end of a dough or mince run: one raw item into the machine's holder.</summary>
internal static class HolderRun
{
    private const float DeliverySlack = 0.1f;

    // The machine stays busy until the item leaves its holder for a stove.
    public static IEnumerator Fill(MakerScr machine, CookingItemScr template, ReadyToServeItemHolderScr holder, bool unitScale)
    {
        yield return new WaitForSeconds(machine.readyTime + DeliverySlack);
        if (machine.timerObj != null) machine.timerObj.SetActive(false);
        var copy = Sizzle.Platform.Objects.Object.Instantiate(template, machine.transform);
        copy.gameObject.SetActive(true);
        if (holder != null && holder.isFree && !holder.isLocked)
        {
            var t = copy.transform;
            t.SetParent(holder.transform, true);
            t.localPosition = Vector3.Zero;
            holder.isFree = false;
            if (unitScale) t.localScale = new Vector3(1f, 1f, t.localScale.Z);
        }
        if (machine.timerBarImage != null) machine.timerBarImage.fillAmount = 0f;
    }
}
