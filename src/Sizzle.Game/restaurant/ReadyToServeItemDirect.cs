using System.Collections.Immutable;
using System.Numerics;
using Sizzle.Platform.Media;

namespace Sizzle.Game.Restaurant;

/// <summary>Base of the direct-serve sources and their copies.</summary>
public class ReadyToServeItemDirect : OrderServeScr
{
    public int upgradeNumber;
    public Sprite[] updateSprites = [];
    public bool isInstantiatable;

    /// <summary>The squash of every direct-serve source but the cupcake's second step.</summary>
    protected static readonly Vector2 SquashFirst = new(0.9f, 1.1f), SquashSecond = new(1.1f, 0.8f);

    /// <summary>Where a tap's copy is made.</summary>
    protected enum CopyPlace
    {
        /// <summary>At the source's position, as its child.</summary>
        UnderSource,

        /// <summary>At the source's position, hung under the source's grandparent.</summary>
        UnderGrandparent,
    }

    /// <summary>Source start: the station name, its upgrade number, price, look and item id.</summary>
    protected void StartDirect(string stationName, ImmutableArray<int> valueTable, string id)
    {
        gameObject.name = stationName;
        upgradeNumber = StationKit.ReadUpgrade(stationName);
        price = StationKit.Value(valueTable, upgradeNumber);
        StationKit.ShowSprite(gameObject, StationKit.Pick(updateSprites, upgradeNumber), false);
        itemId = id;
    }

    /// <summary>
    /// Tap: the squash, then (on a source only) a copy carrying the item id and price, sent straight to the
    /// customers, who take it or let it go.
    /// </summary>
    protected void ServeCopy(float squashDelay, Vector2 second, CopyPlace place)
    {
        StationKit.Squash(transform, squashDelay, SquashFirst, 0.1f, second, 0.1f, 0.1f);
        if (!isInstantiatable) return;
        var copy = Instantiate(this, transform.position, 0f, transform);
        if (place == CopyPlace.UnderGrandparent)
        {
            // Away from the source, so the source's squash does not bend the copy on its way out.
            var parent = transform.parent;
            var grandparent = parent == null ? null : parent.parent;
            copy.transform.SetParent(grandparent, true);
        }
        copy.isInstantiatable = false;
        copy.isEnableTap = false;
        copy.transform.localScale = Vector3.One;
        StationKit.SetHitTesting(copy.gameObject, false);
        SendItem(copy.gameObject);
    }
}
