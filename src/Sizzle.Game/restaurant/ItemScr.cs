using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>An item source or an item made by one.</summary>
public class ItemScr : Tap
{
    public ItemManagerScr itemManager = null!;
    public int price;
    public int upgradeNumber;
    public Sprite[] rawSprites = [];
    public Sprite[] updatesSprites = [];
    public Sprite[] plateSprite = [];
    public bool isInstantiateable;
    public bool isLocked;
    public Sprite? lockSprite;

    public virtual void ServeItem() { }

    /// <summary>Hands <paramref name="obj"/> to the ingredient dispatcher, which passes it to the level controller.</summary>
    public void SendItem(GameObject obj) => itemManager.sendItem(obj);
}
