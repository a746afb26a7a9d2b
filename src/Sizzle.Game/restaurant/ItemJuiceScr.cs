using Sizzle.Game.Data;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The juice glass: made by the juice machine, servable a quarter of a second after it lands in a place.</summary>
public class ItemJuiceScr : ReadyToServeItemScr
{
    public Transform resetTransform = null!;

    /// <summary>The juice item id.</summary>
    public const string JuiceItemId = "T1_J";

    protected override void Start()
    {
        resetTransform = transform;
        gameObject.name = GameConstants.juice;
        upgradeNumber = StationKit.ReadUpgrade(GameConstants.juice);
        price = StationKit.Value(GameEconomy.Instance.juiceValue, upgradeNumber);
        StationKit.ShowSprite(gameObject, StationKit.Pick(updateSprites, upgradeNumber), true);
        itemId = JuiceItemId;
    }

    /// <summary>A placed glass that may be served goes to the level controller, which serves it to a waiting customer.</summary>
    public override void OnPointerClick()
    {
        if (isEnableTap)
        {
            StationKit.PlayState(gameObject, "glass_anime");
            SendItem(gameObject);
        }
        base.OnPointerClick();
    }
}
