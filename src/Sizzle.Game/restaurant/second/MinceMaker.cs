using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The mince machine: a tap while idle fills its holder with one raw mince.</summary>
public class MinceMaker : MakerScr, ITapHandler
{
    public CookingItemScr item_mince = null!;
    public ReadyToServeItemHolderScr minceHolder = null!;

    protected override void Start() => StartAsMachine(GameConstants.minceMaker_Table2, GameEconomy.Instance.minceMakerTime_T2);

    public void OnTap() => OnPointerClick();

    /// <summary>Squashes; starts a run unless busy (a run, or its mince still waiting in the holder).</summary>
    public void OnPointerClick()
    {
        Squash(transform);
        if (isBusy) return;
        isBusy = true;
        StartTimer();
        StartCoroutine(HolderRun.Fill(this, item_mince, minceHolder, false));
    }
}
