using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The nachos machine: every tap hands one nachos to the plates at once.</summary>
public class NachosMaker : MakerClick
{
    protected override void Start()
    {
        gameObject.name = GameConstants.nachoMaker_Table2;
        upgradeNumber = StationKit.ReadUpgrade(GameConstants.nachoMaker_Table2);
        StationKit.ShowSprite(gameObject, StationKit.Pick(upgradeSprites, upgradeNumber), true);
    }

    public override void OnPointerClick()
    {
        if (isBusy)
        {
            MakerScr.Squash(transform);
            return;
        }
        isBusy = true;
        var copy = Instantiate(readyToServeItem, transform);
        copy.gameObject.name = GameConstants.nachos_table2;
        StationKit.SetImageEnabled(copy.gameObject, true);
        copy.transform.localPosition = Vector3.Zero;
        SendItem(copy.gameObject);
        isBusy = false;
        // Every nachos plate is taken: the machine shakes instead of squashing.
        if (!AnswerIfUntaken(copy.transform, transform)) MakerScr.Squash(transform);
    }
}
