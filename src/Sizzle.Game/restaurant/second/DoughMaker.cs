using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The dough machine: a tap while idle fills its holder with one raw dough.</summary>
public class DoughMaker : MakerScr, ITapHandler
{
    public CookingItemScr item_dough = null!;
    public ReadyToServeItemHolderScr doughHolder = null!;

    protected override void Start()
    {
        StartAsMachine(GameConstants.doughMaker_Table2, GameEconomy.Instance.doughMakerTime_T2);
        StationKit.ShowSprite(gameObject, StationKit.Pick(upgradeSprites, upgradeNumber), false);
    }

    public void OnTap() => OnPointerClick();

    /// <summary>Squashes; starts a run unless busy (a run, or its dough still waiting in the holder).</summary>
    public void OnPointerClick()
    {
        Squash(transform);
        if (isBusy) return;
        isBusy = true;
        StartTimer();
        StartCoroutine(HolderRun.Fill(this, item_dough, doughHolder, true));
    }
}
