using System.Collections.Immutable;
using Sizzle.Game.Data;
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

    /// <summary>Optional scene object shown in the source's place while a lockable source is locked.</summary>
    public GameObject lockVisual = null!;

    /// <summary>The state every source and item plays on a tap.</summary>
    public const string TapAnimationState = "steak_anime";

    public virtual void ServeItem() { }

    /// <summary>Hands <paramref name="obj"/> to the ingredient dispatcher, which passes it to the level controller.</summary>
    public void SendItem(GameObject obj) => itemManager.sendItem(obj);

    /// <summary>
    /// Start of a source or of an item it made: the station name, its upgrade number and price; a source
    /// also shows its raw look.
    /// </summary>
    protected void StartAsStation(string stationName, ImmutableArray<int> valueTable, bool nativeSize, bool showRaw = true)
    {
        gameObject.name = stationName;
        upgradeNumber = StationKit.ReadUpgrade(stationName);
        price = StationKit.Value(valueTable, upgradeNumber);
        if (isInstantiateable && showRaw)
            StationKit.ShowSprite(gameObject, StationKit.Pick(rawSprites, upgradeNumber), nativeSize);
    }

    /// <summary>
    /// A lockable source opens only once more than <paramref name="threshold"/> levels were played and the
    /// level being played is above it; a locked one is hidden and takes no taps.
    /// </summary>
    protected void ApplyUnlockRule(int threshold)
    {
        bool open = Platform.Storage.SavedState.GetInt(GameConstants.totalLevelPlayed, 0) > threshold
            && LevelData.currentLevel > threshold;
        isLocked = !open;
        StationKit.SetImageEnabled(gameObject, open);
        if (lockVisual != null) lockVisual.SetActive(!open);
    }

    /// <summary>
    /// Tap on an add-on source: the tap animation, then (unless locked) a copy of the whole source, with the
    /// source's made look, handed to the level controller.
    /// </summary>
    protected void MakeAddOnCopy(string stationName)
    {
        StationKit.PlayState(gameObject, TapAnimationState);
        if (isLocked) return;
        var copy = CopyOfSource(stationName, updatesSprites);
        SendItem(copy.gameObject);
        AnswerIfUntaken(copy.transform, transform);
    }

    /// <summary>
    /// A copy of the whole source at its place, under it: no longer a source, taking no taps, named
    /// <paramref name="stationName"/> and showing <paramref name="look"/> at the source's upgrade number.
    /// </summary>
    protected ItemScr CopyOfSource(string stationName, Sprite[] look)
    {
        var copy = Instantiate(this, transform.position, 0f, transform);
        copy.isInstantiateable = false;
        StationKit.SetHitTesting(copy.gameObject, false);
        copy.gameObject.name = stationName;
        StationKit.ShowSprite(copy.gameObject, StationKit.Pick(look, upgradeNumber), true);
        return copy;
    }
}
