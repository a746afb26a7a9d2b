using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Shell;

namespace Sizzle.Game.Restaurant;

/// <summary>The steak source and every steak made by it.</summary>
public class ItemSteakScr : CookingItemScr
{
    protected override void Start() => StartAsStation(GameConstants.steak, GameEconomy.Instance.steakValue, true);

    /// <summary>The source makes a raw steak for a stove; a steak on a stove is sent on once its stove let it (cooked or burnt).</summary>
    public override void OnPointerClick()
    {
        StationKit.PlayState(gameObject, TapAnimationState);
        if (isInstantiateable)
        {
            MakeSteak();
            return;
        }
        if (!isEnableTap) return;
        var stove = transform.parent;
        SendItem(gameObject);
        // A cooked steak with every plate taken stays where it is.
        if (stove != null && !isBurned) AnswerIfUntaken(transform, stove);
    }

    private void MakeSteak()
    {
        // The source's first child is the raw-steak template.
        var template = transform.GetChild(0).GetComponent<ItemSteakScr>()!;
        var copy = Instantiate(template, transform);
        var t = copy.transform;
        StationKit.ShowSprite(t.GetChild(CookedOverlay).gameObject, StationKit.Pick(cookedSprite, upgradeNumber), false);
        StationKit.ShowSprite(t.GetChild(BurntOverlay).gameObject, StationKit.Pick(burnSprite, upgradeNumber), false);
        StationKit.SetImageEnabled(copy.gameObject, true);
        copy.gameObject.name = GameConstants.steak;
        StationKit.ShowSprite(copy.gameObject, StationKit.Pick(updatesSprites, upgradeNumber), true);
        t.localScale = Vector3.One;
        SendItem(copy.gameObject);
        SoundManager.sound.ButtonSound();
        AnswerIfUntaken(t, transform);
    }
}
